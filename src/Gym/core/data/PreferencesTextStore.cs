namespace Tarvolin.Core.Data;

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
