using System.Security.Cryptography;
using Platform.Storage;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>
/// The id the analytics services know this install by: random, made once and kept in the preferences under
/// "ANALYTICS/INSTALL_ID". It is never a device or advertising id, so it says nothing about the machine.
/// </summary>
public sealed class AnalyticsInstallId(PreferencesStore preferences)
{
    public const string KEY = "ANALYTICS/INSTALL_ID";

    public string Get()
    {
        var stored = preferences.GetString(KEY);
        if (stored.Length > 0) return stored;
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        preferences.SetString(KEY, made);
        preferences.Save();
        return made;
    }
}
