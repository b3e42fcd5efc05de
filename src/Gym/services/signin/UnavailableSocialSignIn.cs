namespace Tarvolin.Services.SignIn;

/// <summary>The sign-in on a machine without the platform's games service: never signed in, every attempt refused.</summary>
public sealed class UnavailableSocialSignIn : ISocialSignIn
{
    public const string UNAVAILABLE = "sign-in is unavailable on this platform";

    public bool IsAuthenticated => false;

    public void Authenticate(Action<string> onVerifiedToken, Action<string> onError) => onError(UNAVAILABLE);

    public void SignOff() { }
}
