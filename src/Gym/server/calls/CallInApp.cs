using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "Buy/InApp": has the server grant a pack bought in the store. Beside the pack and its price
/// texts it carries the store's receipt (order id and signed token); the server verifies it and
/// grants each order once, answering a repeated order id with its first grant. The reply's
/// "player" carries the new amounts, "prizes" what was granted and "tid" the server's transaction id.
/// </summary>
public class CallInApp : CallSessionBinded
{
    public const string COMMAND = "Buy/InApp";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public JArray prizes = new();
    public string tid = "";

    public CallInApp(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    /// <summary>A granted order carries the new amounts and what was granted; without them the order stays pending.</summary>
    public override IReadOnlyList<string> RequiredReplyMembers => REQUIRED_MEMBERS;

    private static readonly string[] REQUIRED_MEMBERS = ["player", "prizes"];

    [JsonIgnore] public string inApp { set => AddParameter("inApp", value); }
    [JsonIgnore] public string QuantityStrign { set => AddParameter("quantityStrign", value); }
    [JsonIgnore] public string Quantity { set => AddParameter("quantity", value); }
    [JsonIgnore] public float QuantityFloat { set => AddParameter<float>("quantityFloat", value); }
    [JsonIgnore] public string CurrencyCode { set => AddParameter("currencyCode", value); }
    [JsonIgnore] public string PackName { set => AddParameter("packName", value); }
    [JsonIgnore] public string Idfa { set => AddParameter("idfa", value); }
    [JsonIgnore] public float Price { set => AddParameter<float>("price", value); }

    /// <summary>The store's order id; the server grants each order once.</summary>
    [JsonIgnore] public string OrderId { set => AddParameter("orderId", value); }

    /// <summary>The store's signed token of the order, which the server verifies.</summary>
    [JsonIgnore] public string PurchaseToken { set => AddParameter("purchaseToken", value); }

    /// <summary>Sets the result of a purchase that ended in the store and is handed over unsent.</summary>
    public void SetUnsentResult(int storeResult) => result = storeResult;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInApp>(callFactory, container);
}
