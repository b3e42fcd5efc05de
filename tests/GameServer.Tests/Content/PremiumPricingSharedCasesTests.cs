using BuildingRules;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Engines.Buildings;
using Tarvolin.Template.Social;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace GameServer.Tests.Content;

/// <summary>
/// The client prices a conversion with the building engine's warehouse and the server with its own
/// routine; one table of cases pins both to the same prices, and both agree on the served bundle.
/// </summary>
public sealed class PremiumPricingSharedCasesTests
{
    /// <summary>
    /// Each record exercises one rule: wood steps, time interpolates, gold has a single point with
    /// a huge value, stone repeats a threshold, iron lacks an id, money has no points and debt has
    /// a negative price. The two arrays of a record are read in pairs, so they must stay equally
    /// long.
    /// </summary>
    private const string RESOURCES = """
        {
          "gems": { "id": "gems", "premium": true, "interpolate_conversion": false, "premium_conversion_range": [], "premium_conversion_value": [] },
          "wood": { "id": "wood", "interpolate_conversion": false, "premium_conversion_range": [0, 60, 3600], "premium_conversion_value": [1, 5, 20] },
          "time": { "id": "time", "interpolate_conversion": true, "premium_conversion_range": [60, 3600], "premium_conversion_value": [1, 10] },
          "gold": { "id": "gold", "interpolate_conversion": true, "premium_conversion_range": [100], "premium_conversion_value": [1000000] },
          "stone": { "id": "stone", "interpolate_conversion": false, "premium_conversion_range": [10, 10, 20], "premium_conversion_value": [1, 2, 3] },
          "iron": { "interpolate_conversion": false, "premium_conversion_range": [1], "premium_conversion_value": [7] },
          "money": { "id": "money", "interpolate_conversion": true, "premium_conversion_range": [], "premium_conversion_value": [] },
          "debt": { "id": "debt", "interpolate_conversion": false, "premium_conversion_range": [1], "premium_conversion_value": [-4] }
        }
        """;

    /// <summary>
    /// Negative because a price of zero or more counts as for sale in the bundle test below.
    /// </summary>
    private const int NOT_FOR_SALE = -1;

    /// <summary>Resource, amount, price; the one table both sides answer.</summary>
    public static TheoryData<string, int, int> Cases => new()
    {
        { "wood", 1, 1 }, { "wood", 59, 1 }, { "wood", 60, 5 }, { "wood", 3599, 5 }, { "wood", 3600, 20 }, { "wood", 5000, 20 },
        { "time", 30, 1 }, { "time", 60, 1 }, { "time", 1830, 6 }, { "time", 3600, 10 }, { "time", 7200, 20 },
        { "gold", 50, 500000 }, { "gold", 100, 1000000 }, { "gold", int.MaxValue, int.MaxValue },
        { "stone", 5, NOT_FOR_SALE }, { "stone", 10, 2 }, { "stone", 25, 3 },
        { "iron", 3, 7 },
        { "gems", 10, NOT_FOR_SALE }, { "money", 100, NOT_FOR_SALE }, { "debt", 5, NOT_FOR_SALE },
        { "unknown", 10, NOT_FOR_SALE }, { "none", 10, NOT_FOR_SALE }, { "wood", 0, NOT_FOR_SALE }, { "wood", -5, NOT_FOR_SALE },
    };

    /// <summary>
    /// Wood takes the value of the highest threshold reached: 59 costs 1, 60 costs 5. Time 1830
    /// lies halfway between 60 and 3600, so 1 + 9 / 2 = 5.5, charged as 6; beyond the last point
    /// the price grows in proportion, 7200 costing 20. Gold at int.MaxValue would overflow and is
    /// held at int.MaxValue. Stone 10 takes the later of its two equal thresholds, and 5 lies below
    /// the first, so it is not for sale.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Client_and_server_give_the_same_price(string resource, int amount, int price)
    {
        var gameData = new JObject { ["resources"] = JObject.Parse(RESOURCES) };
        Assert.Equal(price, ClientPricing(gameData).GetPremiumForResource(resource, amount));
        Assert.Equal(price, new PremiumPricing(gameData).Price(resource, amount));
    }

    [Fact]
    public void Both_sides_agree_on_every_resource_of_the_served_bundle()
    {
        var bundle = GameDataBundle.FromFolder(Path.Combine(GameServerOptions.FindContentRoot(), GameServerOptions.BUNDLE_FOLDER));
        var client = ClientPricing(bundle.GameData);
        var server = new PremiumPricing(bundle.GameData);
        var resources = ((JObject)bundle.GameData["resources"]!).Properties().Select(p => p.Name).ToList();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Contains("time", resources);
        Assert.Equal("gems", server.PremiumResourceId);
        foreach (string resource in resources)
        {
            // The amounts sit on and beside round thresholds, and int.MaxValue checks that both
            // sides treat a very large amount alike.
            foreach (int amount in new[] { 1, 59, 60, 100, 999, 1000, 3600, 10_000, 86_400, 1_000_000, int.MaxValue })
                Assert.True(client.GetPremiumForResource(resource, amount) == server.Price(resource, amount), resource + " x " + amount);
        }
        // The served resources other than the premium currency are for sale.
        Assert.All(resources.Where(r => r != "gems"), r => Assert.True(server.Price(r, 100) >= 0, r));
    }

    /// <summary>The client's adapter over a static model filled with the given "gameData".</summary>
    private static BuildingsPremiumPricing ClientPricing(JObject gameData)
    {
        // The model needs all these services to be constructed, but the prices come only from the
        // resources set below.
        var staticModel = new CoreGameStaticModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())),
            new NoDigest(), new NoAnalytics(), new MemoryTextPreferences(), new NoTexts(), new MemoryGameDataCache());
        // Records are registered under their key in the object, not under their "id" field, which
        // is how iron can be priced without one.
        foreach (var (id, record) in (JObject)gameData["resources"]!)
            staticModel.SetResource(id, (JObject)record!);
        return new BuildingsPremiumPricing(new BuildingsController(), staticModel);
    }

    private sealed class NoDigest : IStaticDataDigest
    {
        /// <summary>
        /// A constant digest is enough, as these tests compare prices only.
        /// </summary>
        public string Md5(string sourceString) => "";
    }

    private sealed class NoTexts : IBuiltInTexts
    {
        public string? Load(string path) => null;
    }

    private sealed class NoAnalytics : IAnalyticsProvider
    {
        public void Initialize() { }
        public void SetUserId(string userId) { }
        public void SetCurrencyCode(string currencyCode) { }
        public void Resume() { }
        public bool SendEvent(IAnalyticsEvent analyticsEvent) => true;
    }
}
