namespace Tarvolin.Core.Data;

/// <summary>
/// The text values of the preferences store that the game data and the server connection keep
/// (local user id, game-data cache, geo-IP reply). An absent key reads as the given default.
/// </summary>
public interface ITextPreferences
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);
}

/// <summary>
/// The platform's preferences store. Writes are saved at once: the local user id and its install
/// secret must survive a crash right after a registration.
/// </summary>
public sealed class PreferencesTextStore : ITextPreferences
{
    private readonly Platform.Storage.PreferencesStore _store;

    public PreferencesTextStore(Platform.Storage.PreferencesStore store) => _store = store;

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        _store.SetString(key, value);
        if (!_store.Save())
            Platform.Diagnostics.EngineLog.LogError("#Prefs# Unable to save the preferences after writing " + key);
    }

    public bool HasKey(string key) => _store.HasKey(key);
}

/// <summary>An in-memory preferences store (tests and hosts without one).</summary>
public sealed class MemoryTextPreferences : ITextPreferences
{
    private readonly Dictionary<string, string> _values = new();

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);
}
