/*
 * Requests the player's sales without parameters of its own: OnInject sets the command, and the
 * inherited Call adds the session just before sending.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Sales/Refresh": the sales the server assigns to the player now.</summary>
public class CallRefreshSales : CallSessionBinded
{
    public const string COMMAND = "Sales/Refresh";

    public IGameDynamicModel dynamicData;
    public bool noSales;

    public CallRefreshSales(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings) =>
        this.dynamicData = dynamicData;

    /// <summary>
    /// The session is left out here because CallSessionBinded.Call adds it.
    /// </summary>
    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshSales>(callFactory, container);
}
