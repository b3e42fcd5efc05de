using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Competition/Participate": sends one hired athlete ("elite_id") to the running competition; the reply's "player" and "dynamicData" fill the shared models.</summary>
public sealed class CallSendEliteToCompetition : CallSessionAtConstruction
{
    public const string COMMAND = "Competition/Participate";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallSendEliteToCompetition(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>The athlete sent.</summary>
    public void SetElite(string eliteId) => AddParameter("elite_id", eliteId);

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSendEliteToCompetition>(callFactory, container);
}
