using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The key-value preferences of the player: ints, floats and strings by key, one type per key (setting a key
/// with another type replaces it). Kept in memory and written to a JSON file by <see cref="Save"/> (the host
/// also saves at quit), atomically. A corrupt file is logged, copied aside as "<c>file</c>.bad" and read as
/// empty; a write interrupted by a crash leaves the previous file.
/// </summary>
public sealed class PreferencesStore
{
    public const string FILE_NAME = "prefs.json";
    public const string BAD_SUFFIX = ".bad";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store at <paramref name="filePath"/>, reading it when it exists.</summary>
    public PreferencesStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Whether there are changes not yet saved.</summary>
    public bool HasUnsavedChanges => _dirty;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>Sets a float; NaN and infinities are refused (logged) because JSON can't keep them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            EngineLog.LogError($"Preference '{key}' can't hold {value}");
            return;
        }
        RemoveEverywhere(key);
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        RemoveEverywhere(key);
        _strings[key] = value ?? "";
        _dirty = true;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>Writes the store to its file (atomically); false when the write failed (the old file stays).</summary>
    public bool Save()
    {
        var root = new JObject
        {
            ["ints"] = JObject.FromObject(_ints),
            ["floats"] = JObject.FromObject(_floats),
            ["strings"] = JObject.FromObject(_strings),
        };
        var ok = AtomicFile.WriteAllText(FilePath, root.ToString(Formatting.Indented));
        if (ok) _dirty = false;
        return ok;
    }

    private bool RemoveEverywhere(string key)
    {
        var removed = _ints.Remove(key);
        removed |= _floats.Remove(key);
        removed |= _strings.Remove(key);
        return removed;
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Couldn't read preferences {FilePath}: {e.Message}");
            return;
        }
        try
        {
            var root = JObject.Parse(text);
            ReadSection(root, "ints", token => _ints[token.Name] = token.Value.Value<int>());
            ReadSection(root, "floats", token => _floats[token.Name] = token.Value.Value<float>());
            ReadSection(root, "strings", token => _strings[token.Name] = token.Value.Value<string>() ?? "");
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            KeepBadCopy(e);
        }
    }

    private static void ReadSection(JObject root, string name, Action<JProperty> read)
    {
        if (root[name] is null) return;
        if (root[name] is not JObject section) throw new FormatException($"'{name}' is not an object");
        foreach (var property in section.Properties()) read(property);
    }

    private void KeepBadCopy(Exception e)
    {
        var badPath = FilePath + BAD_SUFFIX;
        try
        {
            File.Copy(FilePath, badPath, overwrite: true);
        }
        catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
        {
            badPath = "(copy failed: " + copyError.Message + ")";
        }
        EngineLog.LogError(string.Create(CultureInfo.InvariantCulture,
            $"Preferences file {FilePath} is corrupt ({e.Message}); starting empty, the file was kept as {badPath}"));
    }
}
