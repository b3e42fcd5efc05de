using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Services.Consent;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// Where one analytics service's calls go on the desktop: each call becomes one JSON line appended to
/// "analytics/&lt;service&gt;.jsonl" of the data folder, with the call's kind, its name and its mapped fields.
/// Nothing is written unless the consent gate allows collection; personal fields (advertising and device ids,
/// location, session...) are left out as the server connection leaves them out of its logs. A failing write is
/// logged and reported as not sent; it never reaches the caller.
/// </summary>
public sealed class JsonLinesAnalyticsSink
{
    /// <summary>Folder inside the data folder that holds one file per service.</summary>
    public const string FOLDER_NAME = "analytics";

    public const string DEFAULT_SERVICE = "game_analytics";

    private readonly Func<DateTime> _clock;
    private readonly ConsentGate _consent;
    private readonly object _writeLock = new();

    public JsonLinesAnalyticsSink(string dataFolder, string service, ConsentGate? consent = null, Func<DateTime>? clock = null)
    {
        Service = SafeFileName.IsValid(service) ? service : DEFAULT_SERVICE;
        FilePath = Path.Combine(dataFolder, FOLDER_NAME, Service + ".jsonl");
        _consent = consent ?? ConsentGate.Open;
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    public string Service { get; }

    public string FilePath { get; }

    /// <summary>The user id written on every line; empty leaves it out.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>Appends one line; false when the consent forbids it or the file cannot be written.</summary>
    public bool Write(string kind, string name, JObject? fields = null)
    {
        if (!_consent.AllowsCollection) return false;
        var body = fields is null ? new JObject() : JObject.Parse(PersonalDataFilter.Strip(fields.ToString(Formatting.None)));
        body.AddFirst(new JProperty("name", name));
        body.AddFirst(new JProperty("kind", kind));
        body["time"] = _clock().ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        if (UserId.Length > 0) body["userId"] = UserId;
        try
        {
            var line = body.ToString(Formatting.None) + "\n";
            lock (_writeLock)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                File.AppendAllText(FilePath, line);
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#Analytics# Could not record the " + Service + " call " + kind + ": " + exception.Message);
            return false;
        }
    }
}
