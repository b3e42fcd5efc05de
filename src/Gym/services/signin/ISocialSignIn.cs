namespace Tarvolin.Services.SignIn;

/// <summary>
/// The platform's games sign-in as the menus use it. A success hands over the verified token of the
/// signed-in player (never a bare platform id); a failure hands over the reason.
/// </summary>
public interface ISocialSignIn
{
    /// <summary>True while a player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Tries to sign the player in; exactly one of the callbacks runs.</summary>
    void Authenticate(Action<string> onVerifiedToken, Action<string> onError);

    /// <summary>Signs the player out.</summary>
    void SignOff();
}
