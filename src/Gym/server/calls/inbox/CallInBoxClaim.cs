/*
 * Claims one inbox message's rewards: the caller sets MessageId and sends the call, the reply
 * updates the shared profile and dynamic data, and the prizes stay on the call.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/InBox/Claim": claims the rewards of an inbox message.
/// </summary>
public class CallInBoxClaim : CallSessionAtConstruction
{
    public const string COMMAND = "/InBox/Claim";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    /// <summary>
    /// Nothing in this class publishes the list, unlike CallSpinLaunch, so the sender reads the
    /// prizes from here.
    /// </summary>
    public List<GachaPrizesModel> prizes = new();

    public CallInBoxClaim(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string MessageId { set => AddParameter("message_id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInBoxClaim>(callFactory, container);
}
