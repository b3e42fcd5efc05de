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

/// <summary>An in-memory preferences store (tests and hosts without one).</summary>
public sealed class MemoryTextPreferences : ITextPreferences
{
    private readonly Dictionary<string, string> _values = new();

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);
}
