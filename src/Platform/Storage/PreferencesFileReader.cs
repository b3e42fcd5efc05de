using System.Globalization;
using System.Numerics;
using System.Text;
using Newtonsoft.Json;

namespace Platform.Storage;

/// <summary>How a preferences file read: absent, whole, read in part, or not readable at all.</summary>
internal enum PreferencesFileState
{
    Missing,
    Good,
    Damaged,
    Unreadable,
}

/// <summary>What reading one preferences file gave: its state, every entry that could be read, and what was wrong.</summary>
internal sealed record PreferencesReadResult(PreferencesFileState State, PreferenceValues Values, IReadOnlyList<string> Problems);

/// <summary>
/// Reads a preferences file entry by entry, so that one bad value costs that entry only, and a file cut off or
/// broken midway still gives every entry before the break. A file that cannot be opened or read (permissions, a
/// lock, an I/O error, a directory or a pipe in its place) is reported as unreadable, never as empty.
/// </summary>
internal static class PreferencesFileReader
{
    public const string INTS = "ints";
    public const string FLOATS = "floats";
    public const string STRINGS = "strings";

    public static PreferencesReadResult Read(string path, TimeSpan readTimeout)
    {
        var values = new PreferenceValues();
        if (Directory.Exists(path))
            return new PreferencesReadResult(PreferencesFileState.Unreadable, values, ["a directory is in its place"]);
        if (!File.Exists(path))
            return new PreferencesReadResult(PreferencesFileState.Missing, values, []);
        string text;
        try
        {
            text = ReadBounded(path, readTimeout);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new PreferencesReadResult(PreferencesFileState.Unreadable, values, [e.Message]);
        }
        var problems = new List<string>();
        Parse(text, values, problems);
        return new PreferencesReadResult(problems.Count == 0 ? PreferencesFileState.Good : PreferencesFileState.Damaged, values, problems);
    }

    // A pipe in the file's place, or a network share that stopped answering, would block the first frame forever:
    // the read gets a bounded time and counts as unreadable when it takes longer.
    private static string ReadBounded(string path, TimeSpan timeout)
    {
        var read = System.Threading.Tasks.Task.Run(() => File.ReadAllBytes(path));
        try
        {
            if (!read.Wait(timeout))
                throw new IOException("the read did not finish within " + timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        catch (AggregateException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
        return new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(read.Result);
    }

    private static void Parse(string text, PreferenceValues values, List<string> problems)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                problems.Add("the file is not a JSON object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var section = (string)reader.Value!;
                reader.Read();
                if (section is not (INTS or FLOATS or STRINGS))
                    reader.Skip();
                else if (reader.TokenType != JsonToken.StartObject)
                {
                    problems.Add($"section '{section}' is not an object");
                    reader.Skip();
                }
                else
                    ReadEntries(reader, section, values, problems);
            }
            if (reader.TokenType != JsonToken.EndObject)
                problems.Add("the file ends before its last entry");
            else if (reader.Read())
                problems.Add("text follows the end of the file's object");
        }
        catch (JsonReaderException e)
        {
            problems.Add($"the file breaks off at line {e.LineNumber}, position {e.LinePosition}");
        }
    }

    private static void ReadEntries(JsonTextReader reader, string section, PreferenceValues values, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            reader.Read();
            if (!TryStore(section, key, reader, values))
            {
                problems.Add($"entry '{key}' of '{section}' holds a value of the wrong kind ({reader.TokenType}); skipped");
                reader.Skip();
            }
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw new JsonReaderException($"section '{section}' is cut off", reader.Path, reader.LineNumber, reader.LinePosition, null);
    }

    private static bool TryStore(string section, string key, JsonTextReader reader, PreferenceValues values)
    {
        switch (section)
        {
            case INTS when reader.TokenType == JsonToken.Integer && AsLong(reader.Value) is { } whole
                           && whole is >= int.MinValue and <= int.MaxValue:
                values.SetInt(key, (int)whole);
                return true;
            case FLOATS when reader.TokenType is JsonToken.Integer or JsonToken.Float && AsFloat(reader.Value) is { } number:
                values.SetFloat(key, number);
                return true;
            case STRINGS when reader.TokenType is JsonToken.String or JsonToken.Null:
                values.SetString(key, reader.Value as string ?? "");
                return true;
            default:
                return false;
        }
    }

    private static long? AsLong(object? value) => value switch
    {
        long whole => whole,
        int small => small,
        _ => null,
    };

    private static float? AsFloat(object? value)
    {
        double number = value switch
        {
            double d => d,
            long l => l,
            int i => i,
            decimal m => (double)m,
            BigInteger => double.NaN,
            _ => double.NaN,
        };
        var single = (float)number;
        return float.IsFinite(single) ? single : null;
    }
}
