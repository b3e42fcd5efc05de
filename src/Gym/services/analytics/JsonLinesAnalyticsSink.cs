using System.Globalization;
using System.Text;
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
/// <remarks>
/// The file stays open between calls and each line is handed to the system as soon as it is written, so a quit or a
/// crash loses nothing; a line is written as it is stripped, with no copy of its fields.
/// </remarks>
public sealed class JsonLinesAnalyticsSink : IDisposable
{
    /// <summary>Folder inside the data folder that holds one file per service.</summary>
    public const string FOLDER_NAME = "analytics";

    public const string DEFAULT_SERVICE = "game_analytics";

    private const string TIME = "time";
    private const string USER_ID = "userId";

    private readonly Func<DateTime> _clock;
    private readonly ConsentGate _consent;
    private readonly object _writeLock = new();
    private StreamWriter? _file;
    private JsonTextWriter? _json;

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
        var time = _clock().ToString("o", CultureInfo.InvariantCulture);
        try
        {
            lock (_writeLock)
            {
                var json = Open();
                WriteLine(json, kind, name, fields, time);
                _file!.Write('\n');
                _file.Flush();
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#Analytics# Could not record the " + Service + " call " + kind + ": " + exception.Message);
            // A line cut short stays in the file as a broken line; the next call starts on a fresh writer.
            Close();
            return false;
        }
    }

    public void Dispose()
    {
        lock (_writeLock) Close();
    }

    // Kind and name first, the fields in their order (a "time" or, with a user id, a "userId" among them takes the
    // line's value in its place), then the time and the user id where the fields had none.
    private void WriteLine(JsonTextWriter json, string kind, string name, JObject? fields, string time)
    {
        json.WriteStartObject();
        json.WritePropertyName("kind");
        json.WriteValue(kind);
        json.WritePropertyName("name");
        json.WriteValue(name);
        var (timeWritten, userWritten) = (false, false);
        for (var property = fields?.First as JProperty; property is not null; property = property.Next as JProperty)
        {
            if (property.Name == TIME) timeWritten = WriteText(json, TIME, time);
            else if (property.Name == USER_ID && UserId.Length > 0) userWritten = WriteText(json, USER_ID, UserId);
            else if (!PersonalDataFilter.IsStripped(property))
            {
                json.WritePropertyName(property.Name);
                PersonalDataFilter.WriteStripped(json, property.Value);
            }
        }
        if (!timeWritten) WriteText(json, TIME, time);
        if (!userWritten && UserId.Length > 0) WriteText(json, USER_ID, UserId);
        json.WriteEndObject();
        json.Flush();
    }

    private static bool WriteText(JsonTextWriter json, string name, string value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
        return true;
    }

    // Opened at the first line and kept; each line goes at the file's end as it is then, so another writer of the
    // same file (a second sink, another run of the game) is never written over, and a file removed meanwhile is made
    // again as a write that opened it each time would.
    private JsonTextWriter Open()
    {
        if (_json is not null && File.Exists(FilePath))
        {
            _file!.BaseStream.Seek(0, SeekOrigin.End);
            return _json;
        }
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        _file = new StreamWriter(stream, new UTF8Encoding(false), bufferSize: 1024);
        _json = new JsonTextWriter(_file) { CloseOutput = false, Formatting = Formatting.None };
        return _json;
    }

    private void Close()
    {
        var file = _file;
        (_file, _json) = (null, null);
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What it held could not be written; the failed call already said so.
        }
    }
}
