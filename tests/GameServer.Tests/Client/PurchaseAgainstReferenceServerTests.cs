/*
 * Drives the client's purchase path end to end: InAppSystem asks a LocalStore for a signed
 * receipt, the real server checks it and pays the gems, and the store then drops the order.
 * QueuedStoreCashier scripts how the store answers, and ManualDelayedCalls lets a test move the
 * timeout clock by hand. The order book outlives each store, so Restart can model a new launch
 * with orders still waiting. Tests compare the server's stored gems with the client's model,
 * because a purchase can succeed on one side and fail on the other.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace GameServer.Tests.Client;

/// <summary>Pack purchases from the real client through the local store to the real reference server over loopback.</summary>
public sealed class PurchaseAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// Given to the server's options and to the store's signer, so receipts verify; signing with
    /// another key makes the server answer BAD_SIGN.
    /// </summary>
    private const string KEY = "test-store-key";
    private readonly RegisteredClient _session = new("gym-purchase-", options => options.StoreReceiptKey = KEY);
    private readonly QueuedStoreCashier _cashier = new();
    private readonly StoreOrderBook _orders = new(null);
    private readonly ManualDelayedCalls _delayed = new();
    private readonly List<PurchaseEndedEvent> _ended = new();
    private LocalStore _store = null!;
    private InAppSystem _inApps = null!;

    public PurchaseAgainstReferenceServerTests()
    {
        _session.Register();
        // Subscribed once on the client's bus, which each Restart hands to the new InAppSystem, so
        // events from before and after a restart gather in the same list.
        _session.Client.Get<IMessageBus>().Subscribe<PurchaseEndedEvent>(_ended.Add);
        Restart(KEY);
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private InAppStaticModel Pack => _session.Client.Get<CoreGameStaticModel>().GetInApp("GEMS_SMALL")!;
    /// <summary>
    /// Reads the server's database afresh on each call, so it shows what was really paid and not
    /// what the client displays.
    /// </summary>
    private int StoredGems() => (int)JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson)["gems"]!;

    // A new start of the game: a new store and purchase system over the same kept orders.
    private void Restart(string key)
    {
        string catalogue = File.ReadAllText(Path.Combine(GameServerOptions.FindContentRoot(), StoreCatalogue.FILE));
        _store = new LocalStore(() => catalogue, _cashier, new StoreReceiptSigner(key), _orders);
        _store.Initialize();
        _inApps = new InAppSystem(_store, new PurchaseReports(_session.Client.Get<IAnalyticsProvider>()), new RestartManager(),
            _session.Client.Get<CallFactory>(), _delayed, new StaticInAppCatalog(_session.Client.Get<CoreGameStaticModel>()),
            _session.Client.Get<IMessageBus>(), new DeviceIdentity());
    }

    /// <summary>
    /// Runs one purchase to its end, with the outcome taken from the cashier's queue. When nothing
    /// is queued the store approves the purchase, which is why the plain success test enqueues
    /// nothing.
    /// </summary>
    private CallInApp Buy()
    {
        CallInApp? ended = null;
        _inApps.Purchase(Pack, "SHOP", (CallInApp call) => ended = call);
        // The wait also stops when the result leaves IN_PROCESS, so an early end in the store
        // doesn't hang it. The returned call is set only once the callback has run, and the tests
        // rely on that.
        Assert.True(_session.Client.RunUntil(() => ended is not null || _inApps.LastPurchaseResult != PURCHASE_RESULT.IN_PROCESS));
        return ended!;
    }

    [Fact]
    public void A_bought_pack_is_granted_once_by_the_server_and_the_order_is_acknowledged_after_the_grant()
    {
        int before = StoredGems();

        var call = Buy();

        Assert.Equal(1, call.result);
        Assert.Equal(PURCHASE_RESULT.SUCCESS, _inApps.LastPurchaseResult);
        Assert.Equal(before + 100, StoredGems());
        Assert.Equal(before + 100, User.GetResource("gems")!.Value);
        Assert.StartsWith("T.LOCAL.", call.tid);
        // An order leaves the pending list only when it is acknowledged, so an empty list here
        // shows that the grant was followed through to the store.
        Assert.Empty(_store.PendingOrders);
        Assert.Equal(PURCHASE_RESULT.SUCCESS, Assert.Single(_ended).Result);
    }

    /// <summary>
    /// Each row pairs a scripted store outcome with the call's result code and the system's final
    /// state: Cancel, for example, must give -1 on the call and CANCEL both in LastPurchaseResult
    /// and in the one published event.
    /// </summary>
    [Theory]
    [InlineData(StoreOutcome.Cancel, -1, PURCHASE_RESULT.CANCEL)]
    [InlineData(StoreOutcome.Unavailable, -2, PURCHASE_RESULT.PURCHASING_UNAVAILABLE)]
    [InlineData(StoreOutcome.Error, 2, PURCHASE_RESULT.ERROR)]
    public void A_purchase_that_ends_in_the_store_sends_nothing_and_ends_every_wait(StoreOutcome outcome, int result, PURCHASE_RESULT expected)
    {
        int before = StoredGems();
        _cashier.Enqueue(outcome);

        var call = Buy();

        Assert.Equal(result, call.result);
        Assert.Equal(expected, _inApps.LastPurchaseResult);
        // Must be checked before the second purchase below, which publishes an event of its own
        // and would break the single-event check.
        Assert.Equal(expected, Assert.Single(_ended).Result);
        Assert.Equal(before, StoredGems());
        // The next purchase is accepted and granted.
        Assert.Equal(1, Buy().result);
    }

    [Fact]
    public void A_store_that_never_answers_times_out_as_failed_and_does_not_block_the_next_purchase()
    {
        _cashier.Enqueue(StoreOutcome.NoAnswer);
        CallInApp? ended = null;
        // Calls Purchase directly because Buy would wait for an end that only comes when the
        // delayed calls are advanced.
        _inApps.Purchase(Pack, "SHOP", (CallInApp call) => ended = call);
        Assert.Equal(PURCHASE_RESULT.IN_PROCESS, _inApps.LastPurchaseResult);

        // The timeout runs inside Advance, so the result can be checked straight afterwards
        // without running the client. It ends with code 2, the same as a store error.
        _delayed.Advance(InAppSystem.STORE_TIMEOUT_SECONDS);

        Assert.Equal(2, ended!.result);
        Assert.Equal(PURCHASE_RESULT.ERROR, _inApps.LastPurchaseResult);
        Assert.Equal(1, Buy().result);
    }

    [Fact]
    public void An_order_whose_grant_failed_is_granted_at_the_next_start_and_a_repeated_order_is_not_paid_twice()
    {
        int before = StoredGems();
        // The server does not know this install's key: the receipt is refused and the order stays with the store.
        Restart("another-key");
        var refused = Buy();
        Assert.Equal(GameServer.Protocol.ServerErrorCodes.BAD_SIGN, refused.errorCode);
        var order = Assert.Single(_store.PendingOrders);
        Assert.Equal(before, StoredGems());

        // The next start re-signs nothing: the kept order carries its own token, so sign it with the right key.
        _orders.Remove(order.OrderId);
        // The token covers the order id and the SKU. Copying the record keeps both unchanged, so
        // the server sees the same order with a signature it accepts.
        var signed = order with { Token = new StoreReceiptSigner(KEY).Sign(order.OrderId, order.Sku) };
        _orders.Add(signed);
        Restart(KEY);
        _inApps.RetryPendingOrders();
        // RetryPendingOrders takes no callback, so the emptied pending list is the sign that the
        // server accepted the order.
        Assert.True(_session.Client.RunUntil(() => _store.PendingOrders.Count == 0));
        Assert.Equal(before + 100, StoredGems());

        // Sent once more (a grant whose acknowledgement was lost): answered with the first grant, nothing added.
        _orders.Add(signed);
        _inApps.RetryPendingOrders();
        Assert.True(_session.Client.RunUntil(() => _store.PendingOrders.Count == 0));
        // A second payment would make this before + 200. The repeated order still left the pending
        // list, so the server answered it as a success and not as a refusal.
        Assert.Equal(before + 100, StoredGems());
        Assert.Equal(before + 100, User.GetResource("gems")!.Value);
    }

    [Theory]
    [InlineData("player")]
    [InlineData("prizes")]
    public void A_successful_reply_without_the_players_amounts_or_the_prizes_fails_and_the_order_stays_pending(string dropped)
    {
        // A server that grants but answers without a member the client needs.
        _session.Server.Commands.TryGet(CallInApp.COMMAND, out var grant);
        // The wrapper runs the captured real handler first and only then strips the member, so the
        // server's side of the grant is done before the client finds the reply incomplete.
        _session.Server.Commands.Add(CallInApp.COMMAND, context =>
        {
            var reply = grant(context);
            reply.Remove(dropped);
            return reply;
        });
        // Only the client's amount is compared, since the server's handler has run and its stored
        // gems may already have grown.
        int gemsBefore = User.GetResource("gems")!.Value;

        var call = Buy();

        Assert.NotEqual(1, call.result);
        Assert.Equal(PURCHASE_RESULT.ERROR, _inApps.LastPurchaseResult);
        // Keeping the order pending lets a later retry fetch the complete reply.
        Assert.Single(_store.PendingOrders);
        Assert.Equal(gemsBefore, User.GetResource("gems")!.Value);
    }
}
