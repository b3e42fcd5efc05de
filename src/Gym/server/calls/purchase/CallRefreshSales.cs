/*
 * Asks for the current sales with no parameters of its own. The call holds references to the user
 * and dynamic data given to the constructor, so code that receives the finished call can reach
 * both through it.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "Sales/Refresh": the sales on offer, in the reply's "dynamicData".
/// </summary>
public class CallRefreshSales : CallSessionAtCreation
{
    public const string COMMAND = "Sales/Refresh";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public bool noSales;

    public CallRefreshSales(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshSales>(callFactory, container);
}
