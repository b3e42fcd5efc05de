namespace Tarvolin.Core.Data;

/// <summary>
/// The text values of the preferences store that the game data and the server connection keep
/// (local user id, install secret, geo-IP reply). An absent key reads as the given default. Changes
/// are written with the frame's other changes; <see cref="Flush"/> writes them at once.
/// </summary>
public interface ITextPreferences
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes the store now (for values that must survive a crash right after they were set); false when it could not.</summary>
    bool Flush();

    /// <summary>Why the stored preferences could not be read at start (nothing is then written); null when they were read.</summary>
    string? ReadError { get; }
}
