using System.Security.Cryptography;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Util;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// The desktop stand-in of the platform's games sign-in. The install has one local account (a random id kept in
/// the preferences); the silent sign-in succeeds when the player signed in before, and otherwise the interactive
/// one asks the player. A signed-in account is vouched for with a token the game server verifies.
/// </summary>
public sealed class LocalAuthenticationSystem : IAuthenticationSystem
{
    public const string NETWORK_NAME = "GooglePlay";
    public const string ACCOUNT_KEY = "SIGN_IN/LOCAL_ACCOUNT";
    public const string SIGN_IN_REQUIRED = "SIGN_IN_REQUIRED";
    public const string CANCELED = "CANCELED";
    public static readonly IReadOnlyList<string> CATEGORIES = ["Social", "Google Play Game Services", "Authentication"];

    private readonly PreferencesStore _preferences;
    private readonly PlayerPrefsX _flags;
    private readonly ISignInAsker _asker;
    private readonly SignInTokenIssuer _tokens;
    private readonly SignInSettings _settings;
    private readonly IAnalyticsProvider? _analyticsProvider;
    private bool _signedIn;
    private int _attempt;

    public LocalAuthenticationSystem(PreferencesStore preferences, ISignInAsker asker, SignInTokenIssuer tokens, SignInSettings settings,
        IAnalyticsProvider? analyticsProvider)
    {
        _preferences = preferences;
        _flags = new PlayerPrefsX(preferences);
        _asker = asker;
        _tokens = tokens;
        _settings = settings;
        _analyticsProvider = analyticsProvider;
    }

    public string SocialNetworkName => NETWORK_NAME;

    public bool IsAuthenticated() => _signedIn;

    public string? GetUserId() => _signedIn ? AccountId : null;

    public string? GetVerifiedToken() => _signedIn ? _tokens.Issue(AccountId) : null;

    /// <summary>Forgets the sign-in in the game; the games service itself stays signed in.</summary>
    public void SignOff()
    {
        _signedIn = false;
        SetFlag(false);
    }

    public void Authenticate(Action<string>? onSucceed, Action<string>? onError)
    {
        // A newer attempt replaces the callbacks of an older one still waiting for its answer.
        int attempt = ++_attempt;
        void Finish(bool success, string reason)
        {
            if (attempt != _attempt) return;
            _signedIn = success;
            SetFlag(success);
            Report(success ? "Success" : "Fail");
            if (success) onSucceed?.Invoke(AccountId);
            else onError?.Invoke(reason);
        }

        Debug.Log("#Social# Trying to authenticate to Google Play Games...");
        if (_settings.ForcedUserId is not null || _flags.GetBool(SignInPreferences.HAS_BEEN_AUTHENTICATED))
        {
            Debug.Log("#Social# Google Play Games successfully authenticated.");
            Finish(true, "");
            return;
        }
        Debug.Log("#Social# Failed to authenticate to Google Play Games.\n - Reason: " + SIGN_IN_REQUIRED + "\n - Trying manual authentication.");
        _asker.Ask(LocalAccountName.For(AccountId), yes => Finish(yes, CANCELED));
    }

    /// <summary>The install's account id (the forced one in a debug build that asks for it).</summary>
    public string AccountId
    {
        get
        {
            if (_settings.ForcedUserId is { } forced) return forced;
            var stored = _preferences.GetString(ACCOUNT_KEY);
            if (stored.Length > 0) return stored;
            var made = LocalAccountName.PREFIX + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
            _preferences.SetString(ACCOUNT_KEY, made);
            _preferences.Save();
            return made;
        }
    }

    private void SetFlag(bool value)
    {
        _flags.SetBool(SignInPreferences.HAS_BEEN_AUTHENTICATED, value);
        _preferences.Save();
    }

    private void Report(string name) => _analyticsProvider?.SendEvent(new DesignEvent(name, new Dictionary<string, string>(), CATEGORIES));
}
