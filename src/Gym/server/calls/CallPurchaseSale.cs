using Tarvolin.Core.Data;
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"Sales/Purchase": a store purchase of an assigned sale; every parameter of "Buy/InApp" plus "saleId".</summary>
public class CallPurchaseSale : CallInApp
{
    public new const string COMMAND = "Sales/Purchase";

    /// <summary>The reply's "noSales": the player has no sales left.</summary>
    public bool noSales;

    public CallPurchaseSale(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    public override void OnInject()
    {
        base.OnInject();
        command = COMMAND;
    }

    [JsonIgnore] public string saleId { set => AddParameter("saleId", value); }

    public new sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallPurchaseSale>(callFactory, container);
}
