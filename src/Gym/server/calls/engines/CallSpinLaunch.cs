/*
 * Spins one gacha wheel: the caller sets spin and sends the call, and the reply fills the prizes
 * and the shared models. On success the prizes go out on the message bus, then the base class
 * finishes the call.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/Spin/Launch": spins a gacha wheel.
/// </summary>
public class CallSpinLaunch : CallSessionAtConstruction
{
    public const string COMMAND = "/Spin/Launch";

    /// <summary>
    /// Holds this spin's result only, since it belongs to the call object.
    /// </summary>
    public List<GachaPrizesModel> prizes = new();
    public UserModel player;
    public IGameDynamicModel dynamicData;
    public IGameStaticModel gameData;

    public CallSpinLaunch(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
        this.gameData = gameData;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string spin { set => AddParameter("spin", value); }

    /// <summary>Publishes the prizes before the base success handling runs the creator's callback.</summary>
    public override void OnTerminatedOk()
    {
        // There is no count check, so an empty list is passed to Publish too.
        PrizeAnnouncement.Publish(Services.MessageBus, prizes);
        // Without this call the creator's success callback would not run.
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSpinLaunch>(callFactory, container);
}
