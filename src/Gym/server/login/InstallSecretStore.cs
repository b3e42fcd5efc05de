using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// The per-install secret the server hands out at registration and asks for at every login, so
/// that knowing a user id is not enough to take the account. Kept in the preferences store, never logged.
/// </summary>
public sealed class InstallSecretStore
{
    public const string KEY = "lpsecret";

    private readonly ITextPreferences _preferences;

    public InstallSecretStore(ITextPreferences preferences) => _preferences = preferences;

    public string Secret
    {
        get => _preferences.GetString(KEY);
        set
        {
            // Written at once: losing it to a crash would lock this install out of its account.
            _preferences.SetString(KEY, value ?? "");
            _preferences.Flush();
        }
    }
}
