namespace Tarvolin.Template.Social;

/// <summary>
/// The player's clan operations. Each callback is called once with an <see cref="EClanOperationError"/>
/// code (or a connection code the enumeration does not name): at once for a local refusal or a cached
/// answer, otherwise when the reply arrives. A clan or list passed with any code but 1700 is null.
/// </summary>
public interface IClanSystem
{
    bool Create(string name, string description, Dictionary<string, string>? visuals, Action<IClan?, int> onServerReply);
    bool Find(string fuzzyName, Action<List<IClan>?, int> onServerReply);
    bool FindSuggestions(Action<List<IClan>?, int> onServerReply);
    bool GetClan(string clanId, Action<IClan?, int> onServerReply);
    bool Join(string clanId, Action<IClan?, int> onServerReply);
    bool Leave(string clanId, Action<int> onServerReply);
    bool KickPlayer(string clanId, string userId, Action<int> onServerReply);
    bool UpdateDetails(string? description, Dictionary<string, string>? visuals, Action<IClan?, int> onServerReply);
    bool UpdateDescription(string description, Action<IClan?, int> onServerReply);
    bool UpdateVisuals(Dictionary<string, string> visuals, Action<IClan?, int> onServerReply);
    bool CanKickPlayers();
    bool IsMember();
    bool IsMember(string memberId, string clanId);
    bool IsLeader();
    bool IsLeader(string memberId, string clanId);
    bool CanJoin();
    bool CanCreate();
    int CalculateRemainigTimeToJoin();
    void RefreshWarehouses();
}
