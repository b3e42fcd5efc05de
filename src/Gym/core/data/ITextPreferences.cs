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
