using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The key-value preferences of the player: ints, floats and strings by key, one type per key (setting a key
/// with another type replaces it). Kept in memory and written to a JSON file atomically by <see cref="Save"/>;
/// the host saves changes at the end of a frame, at pause and at quit.
/// <para>Damage costs as little as it can: an entry that cannot be read is skipped and logged with its key; a
/// "<c>file</c>.last" copy is written before each replace and fills in what a damaged or missing file lacks;
/// every damaged file is kept aside under a name of its own (<see cref="DamagedFileKeeper"/>). A file that exists
/// but cannot be read at all is never written over during this run: <see cref="ReadError"/> says why.</para>
/// </summary>
public sealed class PreferencesStore
{
    public const string FILE_NAME = "prefs.json";
    public const string BAD_SUFFIX = DamagedFileKeeper.BAD_SUFFIX;
    public const string LAST_GOOD_SUFFIX = ".last";

    /// <summary>How long opening and reading the file may take before it counts as unreadable.</summary>
    public static readonly TimeSpan DEFAULT_READ_TIMEOUT = TimeSpan.FromSeconds(5);

    private readonly PreferenceValues _values = new();
    private readonly TimeSpan _readTimeout;
    private bool _dirty;
    private bool _saveFailedSinceChange;
    private bool _refusalLogged;

    /// <summary>Opens the store at <paramref name="filePath"/>, reading it (or its last good copy) when it exists.</summary>
    public PreferencesStore(string filePath, TimeSpan? readTimeout = null)
    {
        FilePath = filePath;
        _readTimeout = readTimeout ?? DEFAULT_READ_TIMEOUT;
        Load();
    }

    public string FilePath { get; }

    /// <summary>The copy written before each replace, read when the file is damaged or missing.</summary>
    public string LastGoodPath => FilePath + LAST_GOOD_SUFFIX;

    /// <summary>Whether there are changes not yet saved.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// Why the file could not be read at start (it exists but is locked, not permitted, a directory, a pipe, or
    /// its damaged copy could not be kept aside); null when it was read. While set, nothing is written.
    /// </summary>
    public string? ReadError { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        MarkChanged();
    }

    /// <summary>Sets a float; NaN and infinities are refused (logged) because JSON can't keep them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            EngineLog.LogError($"Preference '{key}' can't hold {value}");
            return;
        }
        _values.SetFloat(key, value);
        MarkChanged();
    }

    public void SetString(string key, string value)
    {
        _values.SetString(key, value ?? "");
        MarkChanged();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        _values.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Writes the store: first its last good copy, then the file itself (each atomically). False when the file
    /// could not be written (the old one stays) or must not be (<see cref="ReadError"/>).
    /// </summary>
    public bool Save()
    {
        if (ReadError is not null)
        {
            if (!_refusalLogged) EngineLog.LogError("Preferences not saved: " + ReadError);
            _refusalLogged = true;
            return false;
        }
        var text = Serialize();
        // The copy goes first, so that a file damaged later always has a readable twin with the same entries.
        AtomicFile.WriteAllText(LastGoodPath, text);
        var ok = AtomicFile.WriteAllText(FilePath, text);
        if (ok) _dirty = false;
        else _saveFailedSinceChange = true;
        return ok;
    }

    /// <summary>
    /// Saves when something changed since the last save. After a failed write it waits for the next change (or an
    /// explicit <see cref="Save"/>) instead of trying, and logging, every frame.
    /// </summary>
    public bool SaveIfChanged()
    {
        if (!_dirty) return true;
        if (_saveFailedSinceChange || ReadError is not null) return false;
        return Save();
    }

    private void MarkChanged()
    {
        _dirty = true;
        _saveFailedSinceChange = false;
    }

    private string Serialize()
    {
        var root = new JObject
        {
            [PreferencesFileReader.INTS] = JObject.FromObject(_values.Ints),
            [PreferencesFileReader.FLOATS] = JObject.FromObject(_values.Floats),
            [PreferencesFileReader.STRINGS] = JObject.FromObject(_values.Strings),
        };
        return root.ToString(Formatting.Indented);
    }

    private void Load()
    {
        var main = PreferencesFileReader.Read(FilePath, _readTimeout);
        switch (main.State)
        {
            case PreferencesFileState.Good:
                _values.Overlay(main.Values);
                return;
            case PreferencesFileState.Unreadable:
                Refuse($"Preferences file {FilePath} exists but could not be read ({main.Problems[0]})");
                return;
            case PreferencesFileState.Missing:
                RecoverFromLastGood(null, $"Preferences file {FilePath} is missing");
                return;
            case PreferencesFileState.Damaged:
                foreach (var problem in main.Problems)
                    EngineLog.LogError($"Preferences file {FilePath}: {problem}");
                var aside = DamagedFileKeeper.CopyAside(FilePath, out var copyError);
                if (aside is null)
                {
                    Refuse($"Preferences file {FilePath} is damaged and could not be kept aside ({copyError})");
                    return;
                }
                EngineLog.LogError($"Preferences file {FilePath} is corrupt; the damaged file was kept as {aside}");
                RecoverFromLastGood(main.Values, $"Preferences file {FilePath} was read in part ({main.Values.Count} entries)");
                return;
        }
    }

    // The last good copy fills in what the file lacks; entries the file still holds are newer and win.
    private void RecoverFromLastGood(PreferenceValues? fromFile, string situation)
    {
        var copy = PreferencesFileReader.Read(LastGoodPath, _readTimeout);
        if (copy.State is PreferencesFileState.Good or PreferencesFileState.Damaged)
        {
            if (copy.State == PreferencesFileState.Damaged)
            {
                var aside = DamagedFileKeeper.CopyAside(LastGoodPath, out _);
                EngineLog.LogError($"Preferences copy {LastGoodPath} is damaged too ({string.Join("; ", copy.Problems)}); kept as {aside ?? "(not kept)"}");
            }
            _values.Overlay(copy.Values);
            EngineLog.LogWarning($"{situation}; {copy.Values.Count} entries read from the last good copy {LastGoodPath}");
        }
        else if (fromFile is not null)
            EngineLog.LogError($"{situation}; no last good copy could be read, the other entries start empty");
        if (fromFile is not null) _values.Overlay(fromFile);
        // The repaired store replaces the damaged (or missing) file at the next save; the damage was kept aside.
        if (fromFile is not null || copy.State is PreferencesFileState.Good or PreferencesFileState.Damaged) _dirty = true;
    }

    private void Refuse(string reason)
    {
        ReadError = reason + "; it will not be written over during this run";
        EngineLog.LogError(ReadError);
    }
}
