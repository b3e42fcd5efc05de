namespace Tarvolin.Template.Social;

/// <summary>
/// The eight clan requests as the server connection sends them. Each reports success once the
/// reply's "player" and "dynamicData" were filled into the live profile and game data, or the
/// failed reply's error code (the connection's own codes included); a failed reply may still have
/// filled them.
/// </summary>
public interface IClanRequests
{
    void CreateClan(string clanId, string name, string description, Dictionary<string, string>? visuals, Action onSuccess, Action<int> onFailure);

    /// <summary>Reports the reply's "clanIds", null when it carried none.</summary>
    void FindClan(string fuzzyName, Action<List<string>?> onSuccess, Action<int> onFailure);

    void FindSuggestions(Action<List<string>?> onSuccess, Action<int> onFailure);

    void GetClanInfo(string clanId, Action onSuccess, Action<int> onFailure);

    void JoinClan(string clanId, Action onSuccess, Action<int> onFailure);

    void KickPlayer(string clanId, string memberId, Action onSuccess, Action<int> onFailure);

    void LeaveClan(string clanId, Action onSuccess, Action<int> onFailure);

    /// <summary>Sends "description" and "visuals" only when given (null leaves them out); the player's own clan.</summary>
    void UpdateClanDetails(string? description, Dictionary<string, string>? visuals, Action onSuccess, Action<int> onFailure);
}
