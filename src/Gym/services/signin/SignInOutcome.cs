namespace Tarvolin.Services.SignIn;

/// <summary>How the stand-in's games service answers one sign-in path.</summary>
public enum SignInOutcome
{
    Success,
    Failure,
    /// <summary>The service never answers.</summary>
    NoAnswer,
}
