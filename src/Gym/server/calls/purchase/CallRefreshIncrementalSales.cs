/*
 * Asks for the incremental sales on offer and needs no parameters beyond those of its base class.
 * It shares its ending with the purchase call: a set noIncrementalSales flag empties the local
 * sales through IncrementalSalesReset.
 */
using Tarvolin.Core.Data;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "IncrementalSales/Refresh": the incremental sales on offer.
/// </summary>
public class CallRefreshIncrementalSales : CallSessionAtCreation
{
    public const string COMMAND = "IncrementalSales/Refresh";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public bool noIncrementalSales;

    private readonly IWarehouse<IIncrementalSale>? _incrementalSales;

    public CallRefreshIncrementalSales(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IWarehouse<IIncrementalSale>? incrementalSales = null) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
        _incrementalSales = incrementalSales;
    }

    protected override string Command => COMMAND;

    /// <summary>When the reply says no incremental sales are left, drops them all before the base success handling.</summary>
    public override void OnTerminatedOk()
    {
        // Running the reset before the base handling means that whatever the base triggers already
        // sees the sales gone. With three ids listed, all three are removed and then the
        // warehouse, if there is one, is cleared.
        if (noIncrementalSales)
            IncrementalSalesReset.Apply(dynamicData, _incrementalSales);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshIncrementalSales>(callFactory, container);
}
