/*
 * Buys a step of the incremental sale whose id is set before sending. On success, OnTerminatedOk
 * first checks noIncrementalSales and, if it is set, clears the local sales before the base class
 * finishes the call.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "IncrementalSales/Purchase": buys the next step of an incremental sale.
/// </summary>
public class CallPurchaseIncrementalSale : CallSessionAtCreation
{
    public const string COMMAND = "IncrementalSales/Purchase";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public bool noIncrementalSales;
    /// <summary>
    /// Both maps start empty rather than null, so they can be read when nothing was created.
    /// </summary>
    public Dictionary<string, string> characters_created = new();
    public Dictionary<string, string> items_created = new();

    /// <summary>
    /// May be null, as the constructor parameter is optional; the reset then clears just the
    /// dynamic data.
    /// </summary>
    private readonly IWarehouse<IIncrementalSale>? _incrementalSales;

    public CallPurchaseIncrementalSale(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IWarehouse<IIncrementalSale>? incrementalSales = null) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
        _incrementalSales = incrementalSales;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string incrementalSaleId { set => AddParameter("incrementalSaleId", value); }

    /// <summary>When the reply says no incremental sales are left, drops them all before the base success handling.</summary>
    public override void OnTerminatedOk()
    {
        // The flag defaults to false, so the local sales stay untouched unless it was set.
        if (noIncrementalSales)
            IncrementalSalesReset.Apply(dynamicData, _incrementalSales);
        base.OnTerminatedOk();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallPurchaseIncrementalSale>(callFactory, container);
}
