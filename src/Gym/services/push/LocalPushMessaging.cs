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
    private Action<string>? _onMessage;

    public bool Available { get; set; } = true;

    public void CheckDependencies(Action<string> done) => done(Available ? AVAILABLE : UNAVAILABLE);

    public void Register(Action<string> onToken, Action<string> onMessage)
    {
        _onToken = onToken;
        _onMessage = onMessage;
        onToken(Token);
    }

    public void Unregister()
    {
        _onToken = null;
        _onMessage = null;
    }

    /// <summary>Hands a message from <paramref name="sender"/> to the registered listener, as the service does when one arrives.</summary>
    public void DeliverMessage(string sender) => _onMessage?.Invoke(sender);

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
