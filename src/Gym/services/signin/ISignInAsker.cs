namespace Tarvolin.Services.SignIn;

/// <summary>Who answers the stand-in's interactive sign-in: the window's dialog, or queued answers headless.</summary>
public interface ISignInAsker
{
    /// <summary>Asks the player to sign in as <paramref name="accountName"/>; the answer may come at once, late or never.</summary>
    void Ask(string accountName, Action<bool> answer);
}
