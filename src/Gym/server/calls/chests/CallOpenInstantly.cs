using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/ChestsService/OpenInstantly": opens a chest at once, for premium currency.
/// </summary>
public class CallOpenInstantly : CallChestsBase
{
    public const string COMMAND = "/ChestsService/OpenInstantly";

    public List<GachaPrizesModel> prizes = new();

    public CallOpenInstantly(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings, player, dynamicData, gameData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>Publishes the prizes before the base success handling runs the creator's callback.</summary>
    public override void OnTerminatedOk()
    {
        PrizeAnnouncement.Publish(Services.MessageBus, prizes);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallOpenInstantly>(callFactory, container);
}
