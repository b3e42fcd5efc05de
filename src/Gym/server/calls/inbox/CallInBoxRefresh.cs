/*
 * Reloads the inbox. It has no parameters of its own, so it can be sent as soon as it is created.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/InBox/Refresh": the inbox, in the reply's "dynamicData".
/// </summary>
public class CallInBoxRefresh : CallSessionAtConstruction
{
    public const string COMMAND = "/InBox/Refresh";

    public UserModel player;
    /// <summary>
    /// The reply fills this shared model, so the messages are read from it and not from the call.
    /// </summary>
    public IGameDynamicModel dynamicData;

    public CallInBoxRefresh(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInBoxRefresh>(callFactory, container);
}
