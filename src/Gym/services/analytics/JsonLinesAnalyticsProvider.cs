using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// Stand-in for one analytics service on the desktop: every event it takes becomes one JSON line
/// appended to "analytics/&lt;service&gt;.jsonl" in the application data folder, with the event's
/// class as "kind" and its fields beside "name". Personal fields (advertising and device ids,
/// location, session...) are left out as the server connection leaves them out of its logs. A
/// failing write is logged and reported as not sent; it never reaches the caller.
/// </summary>
public sealed class JsonLinesAnalyticsProvider : IAnalyticsProvider
{
    /// <summary>Folder inside the application data folder that holds one file per service.</summary>
    public const string FOLDER_NAME = "analytics";

    /// <summary>The service name used when none is given.</summary>
    public const string DEFAULT_SERVICE = "game_analytics";

    private static readonly JsonSerializer _serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() },
        NullValueHandling = NullValueHandling.Include,
    });

    private readonly string _filePath;
    private readonly Func<DateTime> _clock;
    private readonly Func<IAnalyticsEvent, bool> _accepts;
    private readonly object _writeLock = new();
    private string _userId = string.Empty;
    private string _currencyCode = string.Empty;

    /// <summary>Where the lines go.</summary>
    public string FilePath => _filePath;

    /// <summary>The service this stand-in plays ("game_analytics", "app_events", ...).</summary>
    public string Service { get; }

    /// <param name="dataFolder">The application data folder.</param>
    /// <param name="clock">Time source of the lines' stamps (UTC); the wall clock when missing.</param>
    /// <param name="service">The service's name, which names its file.</param>
    /// <param name="accepts">The event classes the service maps; the others are answered false and not written.</param>
    public JsonLinesAnalyticsProvider(string dataFolder, Func<DateTime>? clock = null, string service = DEFAULT_SERVICE, Func<IAnalyticsEvent, bool>? accepts = null)
    {
        Service = SafeFileName.IsValid(service) ? service : DEFAULT_SERVICE;
        _filePath = Path.Combine(dataFolder, FOLDER_NAME, Service + ".jsonl");
        _clock = clock ?? (() => DateTime.UtcNow);
        _accepts = accepts ?? (_ => true);
    }

    public void Initialize() => Write("INITIALIZE", new JObject());

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    public void SetCurrencyCode(string currencyCode) => _currencyCode = currencyCode ?? string.Empty;

    public void Resume() => Write("RESUME", new JObject());

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (analyticsEvent is null || !_accepts(analyticsEvent)) return false;
        JObject body;
        try
        {
            body = JObject.FromObject(analyticsEvent, _serializer);
        }
        catch (JsonException exception)
        {
            EngineLog.LogWarning("#Analytics# Could not describe the event " + analyticsEvent.GetType().Name + ": " + exception.Message);
            body = new JObject();
        }
        body.Remove("Name");
        body["name"] = analyticsEvent.Name;
        body = JObject.Parse(PersonalDataFilter.Strip(body.ToString(Formatting.None)));
        return Write(analyticsEvent.GetType().Name, body);
    }

    private bool Write(string kind, JObject body)
    {
        body["kind"] = kind;
        body["time"] = _clock().ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        if (_userId.Length > 0) body["userId"] = _userId;
        if (_currencyCode.Length > 0) body["currency"] ??= _currencyCode;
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
