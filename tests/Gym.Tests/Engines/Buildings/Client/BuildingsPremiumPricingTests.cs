/*
 * Checks that resource prices in premium currency come from the conversion tables in the static
 * game data, and that a conversion through the user controller obeys them. The constructor loads
 * those tables and gives the user 10 gems and no wood before each case. Some tests ask the
 * resolved pricing service directly. The others call the controller, then compare the user's
 * amounts and the requests that reached the fake network.
 */
using BuildingRules;
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;

namespace Gym.Tests.Engines.Buildings.Client;

/// <summary>The premium conversion priced by the building engine's warehouse, loaded from the static game data.</summary>
public sealed class BuildingsPremiumPricingTests : IDisposable
{
    /// <summary>
    /// One record per kind of pricing: a premium resource, a stepped table, an interpolated table
    /// and an empty table. Wood is stepped, so 1 to 99 costs 1, 100 to 999 costs 5 and 1000 or more
    /// costs 30.
    /// </summary>
    private const string RESOURCES = """
        {
          "gems": { "id": "gems", "initial": 50, "premium": true, "interpolate_conversion": false, "premium_conversion_range": [], "premium_conversion_value": [] },
          "wood": { "id": "wood", "premium": false, "interpolate_conversion": false, "premium_conversion_range": [1, 100, 1000], "premium_conversion_value": [1, 5, 30] },
          "time": { "id": "time", "premium": false, "interpolate_conversion": true, "premium_conversion_range": [60, 3600], "premium_conversion_value": [1, 10] },
          "money": { "id": "money", "premium": false, "interpolate_conversion": true, "premium_conversion_range": [], "premium_conversion_value": [] }
        }
        """;

    private readonly ServerRig _rig = new(services =>
    {
        services.AddSingleton(new BuildingsController());
        new DIPremiumPricingInstaller().InstallBindings(services);
    });

    public BuildingsPremiumPricingTests()
    {
        FillResources(RESOURCES);
        JsonConvert.PopulateObject("""{"resources":{"gems":10,"wood":0}}""", _rig.User);
    }

    public void Dispose() => _rig.Dispose();

    private IPremiumResourcePricing Pricing => _rig.Get<IPremiumResourcePricing>();
    private UserController Controller => _rig.Get<UserController>();

    private void FillResources(string table)
    {
        foreach (var (id, record) in JObject.Parse(table))
            _rig.StaticData.SetResource(id, (JObject)record!);
    }

    /// <summary>
    /// Time is interpolated: 1830 lies halfway between 60 and 3600, giving 5.5 between the prices 1
    /// and 10, and the expected price is the whole number 6. Below the first range the first price
    /// holds, and beyond the last one the price keeps growing.
    /// </summary>
    [Theory]
    [InlineData("wood", 1, 1)]
    [InlineData("wood", 99, 1)]
    [InlineData("wood", 100, 5)]
    [InlineData("wood", 5000, 30)]
    [InlineData("time", 30, 1)]
    [InlineData("time", 1830, 6)]
    [InlineData("time", 7200, 20)]
    public void Amounts_are_priced_by_the_tables_of_the_static_definitions(string resource, int amount, int expected)
    {
        Assert.IsType<BuildingsPremiumPricing>(Pricing);
        Assert.Equal(expected, Pricing.GetPremiumForResource(resource, amount));
    }

    /// <summary>
    /// Covers the premium resource itself, an empty table, ids without a definition, and amounts of
    /// zero or less.
    /// </summary>
    [Theory]
    [InlineData("gems", 5)]
    [InlineData("money", 500)]
    [InlineData("stone", 5)]
    [InlineData("none", 5)]
    [InlineData("wood", 0)]
    [InlineData("wood", -5)]
    public void What_cannot_be_bought_with_premium_currency_has_no_price(string resource, int amount)
    {
        Assert.Equal(BuildingsPremiumPricing.NOT_FOR_SALE, Pricing.GetPremiumForResource(resource, amount));
    }

    /// <summary>
    /// The same service must notice each change of the static data: it first prices against no
    /// definitions, then the full table, then a wood record whose last step is 9.
    /// </summary>
    [Fact]
    public void Definitions_filled_or_changed_after_the_first_price_are_loaded_again()
    {
        _rig.StaticData.Clear();
        Assert.Equal(BuildingsPremiumPricing.NOT_FOR_SALE, Pricing.GetPremiumForResource("wood", 100));

        FillResources(RESOURCES);
        Assert.Equal(5, Pricing.GetPremiumForResource("wood", 100));

        FillResources("""{ "wood": { "premium_conversion_range": [1, 100], "premium_conversion_value": [2, 9] } }""");
        Assert.Equal(9, Pricing.GetPremiumForResource("wood", 100));
    }

    /// <summary>
    /// 100 wood costs 5, so a user holding exactly 5 gems is refused: the balance must exceed the
    /// price.
    /// </summary>
    [Fact]
    public void A_conversion_priced_at_exactly_the_premium_amount_is_refused_and_nothing_is_sent()
    {
        JsonConvert.PopulateObject("""{"resources":{"gems":5}}""", _rig.User);

        Assert.False(Controller.ConvertResourcesFromPremium("gems", "wood", 100));

        Assert.Equal(5, Controller.GetResourceAmount("gems"));
        Assert.Equal(0, Controller.GetResourceAmount("wood"));
        // The frames give a delayed request time to appear; the wait's result is ignored because
        // running out of frames is the expected outcome.
        _rig.RunUntil(() => _rig.Network.Requests.Count > 0, maxFrames: 5);
        Assert.Empty(_rig.Network.Requests);
    }

    /// <summary>
    /// The 10 gems stay untouched, so a negative amount can't be used to turn wood back into gems.
    /// </summary>
    [Theory]
    [InlineData("gems", 3)]
    [InlineData("money", 100)]
    [InlineData("wood", -100)]
    public void A_conversion_of_what_is_not_for_sale_is_refused_and_nothing_is_sent(string resource, int amount)
    {
        Assert.False(Controller.ConvertResourcesFromPremium("gems", resource, amount));

        Assert.Equal(10, Controller.GetResourceAmount("gems"));
        Assert.Equal(0, Controller.GetResourceAmount("wood"));
        _rig.RunUntil(() => _rig.Network.Requests.Count > 0, maxFrames: 5);
        Assert.Empty(_rig.Network.Requests);
    }

    [Fact]
    public void A_conversion_the_user_can_pay_spends_the_warehouse_price_and_tells_the_server()
    {
        Assert.True(Controller.ConvertResourcesFromPremium("gems", "wood", 100));

        Assert.Equal(5, Controller.GetResourceAmount("gems"));
        Assert.Equal(100, Controller.GetResourceAmount("wood"));
        // The request goes out in a later frame than the local change, hence the wait. It carries
        // the amount but no price.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        var request = _rig.Network.Pending.Single();
        Assert.EndsWith(CallUserConvertResource.COMMAND, request.Url);
        Assert.Equal(100, (int)request.Parameters["amount"]!);
        Assert.Null(request.Parameters["price"]);
    }
}
