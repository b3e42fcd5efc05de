/*
 * Tests two ways to buy: SalesSystem, which pays through the local store and has the server grant
 * the pack, and InGameSystem, which swaps one resource for another on the server alone. The server
 * runs with a data bundle and a sales list changed for these tests, including sales that cannot be
 * completed. A sale must be loaded with RefreshSales before it is bought. Results are read from
 * the server's stored resources, the systems' last error or result, and the recorded analytics
 * events.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Funnel;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace GameServer.Tests.Client;

/// <summary>Sale purchases and in-game exchanges from the real client against the real reference server over loopback.</summary>
public sealed class SalesAndExchangesAgainstReferenceServerTests : IDisposable
{
    private const string KEY = "test-store-key";
    private const string BUNDLE = "gamedata_exchanges";
    private readonly RegisteredClient _session = new("gym-sales-", options =>
    {
        options.StoreReceiptKey = KEY;
        // SALE_1 points at a usable pack. The others break at different points: a pack missing
        // from the game data, a pack in the data that the store does not list, and no pack at all.
        options.Sales = JObject.Parse("""
            {"SALE_1": {"inApp": "GEMS_SMALL"}, "SALE_NO_PACK": {"inApp": "NO_SUCH_PACK"}, "SALE_NO_STORE": {"inApp": "GHOST_PACK"},
             "SALE_NULL": {"inApp": null}}
            """);
        var bundle = JObject.Parse(BundleWithWarehouses.Text());
        // A pack whose store id the store does not list.
        bundle["gameData"]!["inApps"]!["GHOST_PACK"] = JObject.Parse("""{"id": "GHOST_PACK", "sku": "ghost", "resource1": "gems", "amount1": 5}""");
        // One exchange takes 20 gems and gives 500 money; the exchange test's amounts follow from
        // these numbers.
        bundle["gameData"]!["inGames"] = JObject.Parse("""{"MONEY_PACK": {"id": "MONEY_PACK", "code": "MONEY", "resource": "gems", "amount": 20, "result_resource": "money", "amount_result": 500}}""");
        options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
        options.BundleNameOverride = BUNDLE;
    });
    private readonly QueuedStoreCashier _cashier = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly LocalStore _store;
    private readonly SalesSystem _sales;
    private readonly InGameSystem _exchanges;

    public SalesAndExchangesAgainstReferenceServerTests()
    {
        _session.Register();
        string catalogue = File.ReadAllText(Path.Combine(GameServerOptions.FindContentRoot(), StoreCatalogue.FILE));
        _store = new LocalStore(() => catalogue, _cashier, new StoreReceiptSigner(KEY), new StoreOrderBook(null));
        _store.Initialize();
        var client = _session.Client;
        _sales = new SalesSystem(client.Get<CallFactory>(), client.Get<CoreGameDynamicModel>(), new StaticInAppCatalog(client.Get<CoreGameStaticModel>()),
            _analytics, new RestartManager(), _store, client.Get<UserModel>(), new MemoryTextPreferences(), new ManualDelayedCalls(), new DeviceIdentity(),
            new FunnelSystem(new FunnelSettings { funnelNames = ["ORGANIC", "PAID"] }, client.Get<UserModel>));
        _exchanges = new InGameSystem(client.Get<CallFactory>(), _analytics);
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    /// <summary>
    /// Parsed anew on each call, so a value read before a purchase is not changed by it.
    /// </summary>
    private JObject Stored() => JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson);

    private void RefreshSales()
    {
        bool done = false;
        // Either callback ends the wait, so this shows only that the refresh finished; whether the
        // sales arrived shows in the tests that use them.
        _sales.Refresh(() => done = true, () => done = true);
        Assert.True(_session.Client.RunUntil(() => done));
    }

    [Fact]
    public void A_refreshed_sale_is_bought_through_the_store_and_granted_by_the_server()
    {
        RefreshSales();
        Assert.Equal("GEMS_SMALL", _sales.Sales["SALE_1"].Pack?.id);
        int before = (int)Stored()["gems"]!;
        CallPurchaseSale? granted = null;

        // A failure throws at once with the system's error in the message, instead of leaving the
        // wait below to run out.
        _sales.Purchase("SALE_1", call => granted = call, () => Assert.Fail("the sale failed: " + _sales.LastOperationError));
        Assert.True(_session.Client.RunUntil(() => granted is not null));

        Assert.Equal(before + 100, (int)Stored()["gems"]!);
        Assert.Equal(SalesSystem.EError.NONE, _sales.LastOperationError);
        Assert.Empty(_store.PendingOrders);
        // A granted sale reports a business event for the SALE screen, and a design event must
        // record that the sale was assigned.
        Assert.Contains(_analytics.Events.OfType<BusinessEvent>(), e => e.Screen == "SALE");
        Assert.Contains(_analytics.Events.OfType<DesignEvent>(), e => e.Name == "SALE_1" && e.Categories.SequenceEqual(["Sales", "Assigned"]));
    }

    [Fact]
    public void A_cancelled_sale_fails_as_native_cancelled_and_an_unknown_one_fails_at_once()
    {
        RefreshSales();
        _cashier.Enqueue(StoreOutcome.Cancel);
        int failures = 0;

        _sales.Purchase("SALE_1", _ => { }, () => failures++);
        // Checked without running the client, because a cancel in the store ends the purchase
        // before Purchase returns.
        Assert.Equal(SalesSystem.EError.NATIVE_CANCELED, _sales.LastOperationError);
        _sales.Purchase("NO_SUCH_SALE", _ => { }, () => failures++);

        Assert.Equal(2, failures);
        // After the unknown sale the error still reads NATIVE_CANCELED, so the failure callback,
        // counted above, is what reveals the second failure.
        Assert.Equal(SalesSystem.EError.NATIVE_CANCELED, _sales.LastOperationError);
    }

    /// <summary>
    /// The funnel number is a zero-based index into the names ORGANIC and PAID: 1 gives PAID, while
    /// 5 lies past the end and gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(1, "PAID")]
    [InlineData(5, "")]
    public void A_cancelled_sale_of_a_user_in_a_funnel_is_reported_under_the_funnels_name(int funnel, string name)
    {
        RefreshSales();
        // Set after the sales system was built, so the funnel has to be read when the event is
        // reported.
        User.funnel = funnel;
        _cashier.Enqueue(StoreOutcome.Cancel);

        _sales.Purchase("SALE_1", _ => { }, () => { });

        var cancelled = _analytics.Events.OfType<DesignEvent>().Where(e => e.Name == "SALE_1" && e.Categories[^1] == "Canceled");
        // The cancel is reported twice in a fixed order, first in general and then under the
        // funnel's name. An unknown funnel still sends the second event, with an empty category.
        Assert.Equal([["Sales", "Canceled"], ["Sales", name, "Canceled"]], cancelled.Select(e => e.Categories.ToArray()));
    }

    [Theory]
    [InlineData("SALE_NO_PACK")]
    [InlineData("SALE_NO_STORE")]
    [InlineData("SALE_NULL")]
    public void A_sale_whose_pack_the_data_or_the_store_lacks_fails_as_a_store_error_and_grants_nothing(string saleId)
    {
        RefreshSales();
        int before = (int)Stored()["gems"]!;
        int failures = 0;

        _sales.Purchase(saleId, _ => Assert.Fail("granted"), () => failures++);

        // Each of these sales fails within the Purchase call, so no wait is needed, and the
        // failure callback must run exactly once.
        Assert.Equal(1, failures);
        Assert.Equal(SalesSystem.EError.NATIVE_ERROR, _sales.LastOperationError);
        Assert.Equal(before, (int)Stored()["gems"]!);
        Assert.Empty(_store.PendingOrders);
    }

    [Fact]
    public void An_exchange_is_priced_by_the_server_and_refused_when_the_user_is_too_poor()
    {
        var exchange = _session.Client.Get<CoreGameStaticModel>().GetInGame("MONEY_PACK")!;
        // With 30 gems the first exchange leaves 10, which is too little for the second at a price
        // of 20.
        _session.Server.Database!.SetResources(User.id_user, """{"gems":30,"money":0}""");
        var results = new List<CallInGame>();

        _exchanges.Purchase(exchange, "SHOP", (CallInGame call) => results.Add(call));
        // The second exchange must wait for the first answer, so that the server has already taken
        // the 20 gems when it checks the balance again.
        Assert.True(_session.Client.RunUntil(() => results.Count == 1));
        _exchanges.Purchase(exchange, "SHOP", (CallInGame call) => results.Add(call));
        Assert.True(_session.Client.RunUntil(() => results.Count == 2));

        Assert.Equal(1, results[0].result);
        Assert.Equal(802, results[1].errorCode);
        Assert.Equal(PURCHASE_RESULT.ERROR, _exchanges.LastPurchaseResult);
        // Compares the JSON by content. The refused exchange must change nothing: 30 - 20 = 10
        // gems and 0 + 500 = 500 money.
        Assert.Equal(JObject.Parse("""{"gems":10,"money":500}"""), Stored(), JToken.EqualityComparer);
        Assert.Equal(500, User.GetResource("money")!.Value);
    }
}
