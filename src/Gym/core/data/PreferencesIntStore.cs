/*
 * Hands every call straight to the injected store and keeps no copy of its own, so a read follows
 * whatever that store holds.
 */
namespace Tarvolin.Core.Data;

/// <summary><see cref="IIntPreferences"/> over the platform's preferences store, saved after each write.</summary>
public sealed class PreferencesIntStore(Platform.Storage.PreferencesStore store) : IIntPreferences
{
    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        store.SetInt(key, value);
        // A failed save is only logged: the caller gets no result, and the value has already been
        // handed to the store.
        if (!store.Save())
            Platform.Diagnostics.EngineLog.LogError("#Prefs# Unable to save the preferences after writing " + key);
    }

    public bool HasKey(string key) => store.HasKey(key);
}
