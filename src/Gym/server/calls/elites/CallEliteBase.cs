using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// An elite athlete's request: the session and "elite_id"; the reply's "dynamicData" (the elite records) and
/// "player" (the gems among others) fill the live models.
/// </summary>
public abstract class CallEliteBase : CallSessionAtConstruction
{
    public UserModel player;
    public IGameDynamicModel dynamicData;

    protected CallEliteBase(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    /// <summary>The athlete the request is about.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string EliteId
    {
        get => callParameters.TryGetValue("elite_id", out var id) ? id as string ?? "" : "";
        set => AddParameter("elite_id", value);
    }

    public override IReadOnlyList<string> RequiredReplyMembers => REQUIRED_MEMBERS;

    private static readonly string[] REQUIRED_MEMBERS = ["dynamicData"];
}
