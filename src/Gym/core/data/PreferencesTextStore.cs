/*
 * Passes text reads, writes and deletions straight to the injected store. Neither SetString nor
 * DeleteKey calls Save, so a caller can group several changes and must then call Flush to have
 * them saved.
 */
namespace Tarvolin.Core.Data;

/// <summary>The platform's preferences store, seen through its text values.</summary>
public sealed class PreferencesTextStore : ITextPreferences
{
    private readonly Platform.Storage.PreferencesStore _store;

    public PreferencesTextStore(Platform.Storage.PreferencesStore store) => _store = store;

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetString(string key, string value) => _store.SetString(key, value);

    public bool HasKey(string key) => _store.HasKey(key);

    public void DeleteKey(string key) => _store.DeleteKey(key);

    public bool Flush()
    {
        // Failure is both logged and returned, so the caller can react to it.
        if (_store.Save())
            return true;
        Platform.Diagnostics.EngineLog.LogError("#Prefs# Unable to save the preferences now");
        return false;
    }

    public string? ReadError => _store.ReadError;
}
