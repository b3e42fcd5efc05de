using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// Stand-in for the analytics services on the desktop: every event becomes one JSON line
/// appended to a file (by default "analytics.jsonl" in the application data folder). A failing
/// write is logged and reported as not sent; it never reaches the caller.
/// </summary>
public sealed class JsonLinesAnalyticsProvider : IAnalyticsProvider
{
    /// <summary>File name used inside the application data folder.</summary>
    public const string FILE_NAME = "analytics.jsonl";

    private readonly string _filePath;
    private readonly Func<DateTime> _clock;
    private readonly object _writeLock = new();
    private string _userId = string.Empty;
    private string _currencyCode = string.Empty;

    /// <summary>Where the lines go.</summary>
    public string FilePath => _filePath;

    /// <param name="dataFolder">The application data folder.</param>
    /// <param name="clock">Time source of the lines' stamps (UTC); the wall clock when missing.</param>
    public JsonLinesAnalyticsProvider(string dataFolder, Func<DateTime>? clock = null)
    {
        _filePath = Path.Combine(dataFolder, FILE_NAME);
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    public void Initialize() => Write("INITIALIZE", new JObject());

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    public void SetCurrencyCode(string currencyCode) => _currencyCode = currencyCode ?? string.Empty;

    public void Resume() => Write("RESUME", new JObject());

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (analyticsEvent is null) return false;
        var body = analyticsEvent switch
        {
            ErrorEvent error => new JObject { ["severity"] = error.Severity.ToString(), ["message"] = error.Message },
            DesignEvent design => new JObject
            {
                ["value"] = design.Value is { } value ? new JValue(value) : JValue.CreateNull(),
                ["categories"] = new JArray(design.Categories),
            },
            _ => new JObject(),
        };
        body["name"] = analyticsEvent.Name;
        return Write(analyticsEvent.GetType().Name, body);
    }

    private bool Write(string kind, JObject body)
    {
        body["kind"] = kind;
        body["time"] = _clock().ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        if (_userId.Length > 0) body["userId"] = _userId;
        if (_currencyCode.Length > 0) body["currency"] = _currencyCode;
        try
        {
            var line = body.ToString(Formatting.None) + "\n";
            lock (_writeLock)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
                File.AppendAllText(_filePath, line);
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#Analytics# Could not record the event " + kind + ": " + exception.Message);
            return false;
        }
    }
}
