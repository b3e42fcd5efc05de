/*
 * Buys packs from the bundle through a local store and checks what the server grants, both in the
 * client's models and in the database. The constructor registers the session, initialises the
 * store from the catalogue file, and builds the two purchase systems by hand on the client's own
 * call factory, so their calls belong to the registered user. Packs from the store go through Buy
 * and the in-app system, while money packs paid in gems go through the in-game system. Ownership
 * is tested by emptying the local research list and registering again, which leaves the server as
 * the source.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.Core.Analytics;
using Tarvolin.Template.Data;

namespace GameServer.Tests.Client;

/// <summary>The bundle's offer and money packs bought by the game's client (with the game's own data) from the reference server over loopback.</summary>
public sealed class OfferPacksAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// Shared by the server's options and the store's receipt signer, so receipts are signed with
    /// the key the server was given.
    /// </summary>
    private const string KEY = "test-store-key";
    /// <summary>
    /// The installer supplies the game's own static and dynamic models, which Buy and Owned ask the
    /// client for by their concrete types.
    /// </summary>
    private readonly RegisteredClient _session = new("gym-offers-", options => options.StoreReceiptKey = KEY,
        new DIGameDataInstaller<GymGameStaticModel, GymGameDynamicModel>());
    private readonly QueuedStoreCashier _cashier = new();
    private readonly InAppSystem _inApps;
    private readonly InGameSystem _exchanges;

    public OfferPacksAgainstReferenceServerTests()
    {
        _session.Register();
        string catalogue = File.ReadAllText(Path.Combine(GameServerOptions.FindContentRoot(), StoreCatalogue.FILE));
        var store = new LocalStore(() => catalogue, _cashier, new StoreReceiptSigner(KEY), new StoreOrderBook(null));
        // The store is initialised before the purchase system is built on it.
        store.Initialize();
        var client = _session.Client;
        _inApps = new InAppSystem(store, new PurchaseReports(client.Get<IAnalyticsProvider>()), new RestartManager(), client.Get<CallFactory>(),
            new ManualDelayedCalls(), new StaticInAppCatalog(client.Get<ICoreStaticRecords>()), client.Get<IMessageBus>(), new DeviceIdentity());
        _exchanges = new InGameSystem(client.Get<CallFactory>(), client.Get<IAnalyticsProvider>());
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private GymGameDynamicModel Owned => _session.Client.Get<GymGameDynamicModel>();
    private JObject Stored() => JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson);

    /// <summary>
    /// Starts the purchase and pumps the client until its callback reports; null stands for a
    /// purchase that has not ended. The pack id must exist in the loaded data, as a missing pack is
    /// not handled here.
    /// </summary>
    private PURCHASE_RESULT Buy(string packId)
    {
        PURCHASE_RESULT? ended = null;
        _inApps.Purchase(_session.Client.Get<GymGameStaticModel>().GetInApp(packId)!, "TEST", (PURCHASE_RESULT result) => ended = result);
        Assert.True(_session.Client.RunUntil(() => ended is not null));
        return ended!.Value;
    }

    [Theory]
    [InlineData("gym_no_ads_10", "ADS_DISABLE", 0)]
    [InlineData("gym_golden_statue", "GOLDEN_STATUE", 500)]
    [InlineData("gym_general_manager", "GENERAL_MANAGER", 0)]
    [InlineData("gym_season_pass", "PREMIUM_SEASON", 0)]
    public void An_offer_pack_grants_its_premium_research_and_gems_and_the_next_login_still_owns_it(string packId, string researchId, int gems)
    {
        // Read before buying, so the check is on the difference: the statue pack must add 500,
        // while a pack listed with 0 must leave the amount as it was.
        int before = (int)Stored()["gems"]!;

        Assert.Equal(PURCHASE_RESULT.SUCCESS, Buy(packId));

        Assert.Equal(1, Owned.GetPremiumResearch(researchId)?.level);
        Assert.Equal(before + gems, User.GetResource("gems")!.Value);
        Assert.Equal(before + gems, (int)Stored()["gems"]!);
        // With the local list emptied, a research found after the next login can only have come
        // from the server.
        Owned.premiumResearches.Clear();
        _session.Register();
        Assert.Equal(1, Owned.GetPremiumResearch(researchId)?.level);
    }

    [Fact]
    public void The_season_sale_pack_grants_its_gems_with_the_golden_statue_and_no_ads_the_sale_menu_promises()
    {
        int before = (int)Stored()["gems"]!;

        Assert.Equal(PURCHASE_RESULT.SUCCESS, Buy("gym_season_sale"));

        Assert.Equal(before + 500, (int)Stored()["gems"]!);
        // The keys are sorted because a dictionary promises no order; the comparison also rules
        // out a third research.
        Assert.Equal(["ADS_DISABLE", "GOLDEN_STATUE"], Owned.premiumResearches.Keys.Order());
        Owned.premiumResearches.Clear();
        _session.Register();
        Assert.Equal(1, Owned.GetPremiumResearch("GOLDEN_STATUE")?.level);
        Assert.Equal(1, Owned.GetPremiumResearch("ADS_DISABLE")?.level);
    }

    [Fact]
    public void A_gem_pack_of_the_shop_grants_its_gems_and_no_research()
    {
        int before = (int)Stored()["gems"]!;

        Assert.Equal(PURCHASE_RESULT.SUCCESS, Buy("GEMS_MEDIUM"));

        Assert.Equal(before + 550, (int)Stored()["gems"]!);
        Assert.Empty(Owned.premiumResearches);
    }

    [Fact]
    public void A_money_pack_takes_only_its_gem_price_and_is_refused_to_a_player_who_cannot_pay()
    {
        var pack = _session.Client.Get<GymGameStaticModel>().GetInGame("MONEY_1H")!;
        // Five gems more than the price pay for one pack and not for two. With a price of 20, the
        // stock of 25 falls to 5 and the second purchase is refused, which holds as long as the
        // price is above 5.
        _session.Server.Database!.SetResources(User.id_user, "{\"gems\":" + (pack.amount + 5) + "}");
        var results = new List<CallInGame>();

        // One callback receives both outcomes; the call object itself tells them apart by result
        // and errorCode.
        _exchanges.Purchase(pack, "SHOP", (CallInGame call) => results.Add(call));
        // The first answer is awaited before the second purchase, so results[0] is the paid one
        // and results[1] the refused one.
        Assert.True(_session.Client.RunUntil(() => results.Count == 1));
        _exchanges.Purchase(pack, "SHOP", (CallInGame call) => results.Add(call));
        Assert.True(_session.Client.RunUntil(() => results.Count == 2));

        Assert.Equal(1, results[0].result);
        Assert.Equal(802, results[1].errorCode);
        // The whole stored object is compared, so this also shows that the server added no money
        // entry for the pack.
        Assert.Equal(JObject.Parse("""{"gems":5}"""), Stored(), JToken.EqualityComparer);
        Assert.Equal(5, User.GetResource("gems")!.Value);
    }
}
