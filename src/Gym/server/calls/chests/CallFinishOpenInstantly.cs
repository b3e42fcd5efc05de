using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/ChestsService/FinishOpenInstantly": finishes opening a chest for premium currency.
/// </summary>
public class CallFinishOpenInstantly : CallChestsBase
{
    public const string COMMAND = "/ChestsService/FinishOpenInstantly";

    public List<GachaPrizesModel> prizes = new();

    public CallFinishOpenInstantly(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings, player, dynamicData, gameData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>Publishes the prizes before the base success handling runs the creator's callback.</summary>
    public override void OnTerminatedOk()
    {
        PrizeAnnouncement.Publish(Services.MessageBus, prizes);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFinishOpenInstantly>(callFactory, container);
}
