using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/FreeChestsService/FinishOpen": opens a free chest.
/// </summary>
public class CallFinishOpenFree : CallChestsBase
{
    public const string COMMAND = "/FreeChestsService/FinishOpen";

    public List<GachaPrizesModel> prizes = new();

    public CallFinishOpenFree(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings, player, dynamicData, gameData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>Publishes the prizes before the base success handling runs the creator's callback.</summary>
    public override void OnTerminatedOk()
    {
        PrizeAnnouncement.Publish(Services.MessageBus, prizes);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFinishOpenFree>(callFactory, container);
}
