using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>
/// The accounts this install has used, each with its install secret, kept beside the current account's secret in
/// the preferences. "Relogin" may switch only to one of these: a user id alone never opens an account.
/// </summary>
public sealed class KnownAccounts
{
    public const string KEY = "dev_known_accounts";

    private readonly ITextPreferences _preferences;

    public KnownAccounts(ITextPreferences preferences) => _preferences = preferences;

    public string? SecretOf(string userId) => Read().TryGetValue(userId, out var secret) && secret.Length > 0 ? secret : null;

    public void Remember(string userId, string secret)
    {
        if (userId.Length == 0 || secret.Length == 0) return;
        var accounts = Read();
        accounts[userId] = secret;
        _preferences.SetString(KEY, JsonConvert.SerializeObject(accounts));
        _preferences.Flush();
    }

    private Dictionary<string, string> Read()
    {
        var text = _preferences.GetString(KEY);
        if (text.Length == 0) return new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            Platform.Diagnostics.EngineLog.LogWarning("#GameEditor# The list of known accounts is unreadable; it starts empty");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
