using System.Security.Cryptography;
using Platform.Storage;

namespace Tarvolin.Services.Push;

/// <summary>
/// The desktop stand-in of the push-messaging service: one stable random token per install (kept in the
/// preferences under "PUSH/LOCAL_TOKEN"), handed out on registration, and an availability that tests can switch off.
/// </summary>
public sealed class LocalPushMessaging(PreferencesStore preferences) : IPushMessagingService
{
    public const string AVAILABLE = "available";
    public const string UNAVAILABLE = "unavailable";
    public const string TOKEN_KEY = "PUSH/LOCAL_TOKEN";

    private Action<string>? _onToken;

    public bool Available { get; set; } = true;

    public void CheckDependencies(Action<string> done) => done(Available ? AVAILABLE : UNAVAILABLE);

    public void Register(Action<string> onToken)
    {
        _onToken = onToken;
        onToken(Token);
    }

    public void Unregister() => _onToken = null;

    /// <summary>Hands the current token out again, as the service does when it renews one.</summary>
    public void Redeliver() => _onToken?.Invoke(Token);

    public string Token
    {
        get
        {
            var stored = preferences.GetString(TOKEN_KEY);
            if (stored.Length > 0) return stored;
            var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
            preferences.SetString(TOKEN_KEY, made);
            preferences.Save();
            return made;
        }
    }
}
