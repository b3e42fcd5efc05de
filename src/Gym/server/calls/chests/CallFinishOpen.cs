using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/ChestsService/FinishOpen": opens a chest whose time is over.
/// </summary>
public class CallFinishOpen : CallChestsBase
{
    public const string COMMAND = "/ChestsService/FinishOpen";

    public List<GachaPrizesModel> prizes = new();

    public CallFinishOpen(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings, player, dynamicData, gameData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>Publishes the prizes before the base success handling runs the creator's callback.</summary>
    public override void OnTerminatedOk()
    {
        PrizeAnnouncement.Publish(Services.MessageBus, prizes);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFinishOpen>(callFactory, container);
}
