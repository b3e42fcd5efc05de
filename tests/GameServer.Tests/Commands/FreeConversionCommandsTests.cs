/*
 * Checks that an amount priced at 0 gems cannot be had by conversion or by filling a warehouse.
 * The fixture serves a bundle with wood's price steps and capacity changed, and the constructor
 * gives the user the amounts in STORED. Two tests expect a refusal that leaves STORED as it was,
 * and the third buys exactly the threshold amount to show where the refusal ends.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// A stepped table prices an amount below its first threshold at 0; such an amount is not for sale,
/// or it would be handed out for free. Here wood's first threshold is 10 and its warehouse holds 5.
/// </summary>
public sealed class FreeConversionCommandsTests : IDisposable
{
    /// <summary>
    /// Both the starting state and the expected state after a refusal. The 50 gems rule out a lack
    /// of gems as the cause.
    /// </summary>
    private const string STORED = """{"gems":50,"wood":0}""";

    private readonly ServerFixture _fixture = new(options =>
    {
        // Wood's capacity of 5 lies below the first threshold of 10 set next, so even a complete
        // fill from 0 buys an amount priced at 0.
        JObject bundle = JObject.Parse(BundleWithWarehouses.Text(("wood", 5)));
        bundle["gameData"]!["resources"]!["wood"]!["premium_conversion_range"] = new JArray(10, 100, 1000);
        options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
        options.BundleNameOverride = BundleWithWarehouses.NAME;
    });
    private readonly ServerSession _user;

    public FreeConversionCommandsTests()
    {
        _user = new ServerSession(_fixture);
        _fixture.Server.Database!.SetResources(_user.IdUser, STORED);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Converting_an_amount_below_the_first_threshold_is_refused_and_changes_nothing()
    {
        JObject reply = _user.Post(ConvertResourceCommands.CONVERT, new JObject { ["resource"] = "wood", ["amount"] = 5 });

        Assert.Equal(ServerErrorCodes.USER_UNKNOWN_RESOURCE, (int)reply["errorCode"]!);
        Assert.Equal(JObject.Parse(STORED), _user.StoredResources(), JToken.EqualityComparer);
    }

    [Fact]
    public void Filling_a_warehouse_by_less_than_the_first_threshold_is_refused_and_changes_nothing()
    {
        // Without a percentage the fill aims at the full capacity: 5 - 0 = 5 wood, still below 10.
        JObject reply = _user.Post(FillWarehouseCommands.FILL, new JObject { ["resource"] = "wood" });

        Assert.Equal(ServerErrorCodes.USER_UNKNOWN_RESOURCE, (int)reply["errorCode"]!);
        Assert.Equal(JObject.Parse(STORED), _user.StoredResources(), JToken.EqualityComparer);
    }

    [Fact]
    public void An_amount_at_the_first_threshold_is_sold_at_its_price()
    {
        JObject reply = _user.Post(ConvertResourceCommands.CONVERT, new JObject { ["resource"] = "wood", ["amount"] = 10 });

        Assert.Equal(1, (int)reply["result"]!);
        // 10 wood cost 1 gem, so 50 - 1 = 49.
        Assert.Equal(JObject.Parse("""{"gems":49,"wood":10}"""), _user.StoredResources(), JToken.EqualityComparer);
    }
}
