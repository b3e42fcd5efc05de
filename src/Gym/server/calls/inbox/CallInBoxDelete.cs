/*
 * Deletes one inbox message, chosen by MessageId, which must be set before sending. The injected
 * models are the shared ones, so the reply's changes show up wherever they are used.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/InBox/Delete": deletes an inbox message.
/// </summary>
public class CallInBoxDelete : CallSessionAtConstruction
{
    public const string COMMAND = "/InBox/Delete";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallInBoxDelete(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Uses the same "message_id" parameter as CallInBoxClaim, but no rewards are collected by this
    /// call.
    /// </summary>
    [JsonIgnore] public string MessageId { set => AddParameter("message_id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInBoxDelete>(callFactory, container);
}
