namespace Tarvolin.Services.SignIn;

/// <summary>The platform's games sign-in, as the start-up, the settings menu and the account link use it.</summary>
public interface IAuthenticationSystem
{
    /// <summary>The network's name as the server knows it.</summary>
    string SocialNetworkName { get; }

    /// <summary>Signs in; <paramref name="onSucceed"/> gets the platform user id, <paramref name="onError"/> a reason. One of them runs, maybe late.</summary>
    void Authenticate(Action<string>? onSucceed, Action<string>? onError);

    bool IsAuthenticated();

    /// <summary>The signed-in platform user id; null when not signed in.</summary>
    string? GetUserId();

    /// <summary>The signed-in account's token the game server verifies; null when not signed in. The account calls send it, never the bare id.</summary>
    string? GetVerifiedToken();

    void SignOff();
}
