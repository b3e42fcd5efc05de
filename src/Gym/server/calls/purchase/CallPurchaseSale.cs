using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Sales/Purchase": a store purchase of a sale's pack, sent with every parameter of a purchase plus "saleId".</summary>
public class CallPurchaseSale : CallInApp
{
    public new const string COMMAND = "Sales/Purchase";

    public bool noSales;

    public CallPurchaseSale(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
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
