/*
 * Tops up a warehouse for gems and checks the amount bought, its price and what is stored. The
 * amount is the target less what the user holds, where the target is the full capacity or a
 * percentage of it rounded down. Tests set the starting amounts with Store, which writes to the
 * database, then send the command through Fill and read the result back from the reply and the
 * database.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>"User/FillWarehouse" posted straight to the server; wood's warehouse holds 500 and 100 to 999 wood cost 5 gems.</summary>
public sealed class FillWarehouseCommandsTests : IDisposable
{
    /// <summary>
    /// The expected amounts below, such as 250, 52 and 500, are worked out from this capacity and
    /// change with it.
    /// </summary>
    private readonly ServerFixture _fixture = new(options => BundleWithWarehouses.Use(options, ("wood", 500)));
    private readonly ServerSession _user;

    public FillWarehouseCommandsTests() => _user = new ServerSession(_fixture);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Replaces the whole set of amounts, so a resource left out of the text is not stored at all.
    /// </summary>
    private void Store(string resources) => _fixture.Server.Database!.SetResources(_user.IdUser, resources);

    /// <summary>
    /// A null percentage leaves the key out of the request rather than sending a JSON null, which
    /// asks for a full warehouse. The JToken type lets a test send the text "50" as well.
    /// </summary>
    private JObject Fill(JToken resource, JToken? percentage = null)
    {
        var parameters = new JObject { ["resource"] = resource };
        if (percentage != null)
            parameters["percentage"] = percentage;
        return _user.Post(FillWarehouseCommands.FILL, parameters);
    }

    [Fact]
    public void A_fill_tops_the_warehouse_up_priced_by_the_server_and_answers_the_new_amounts()
    {
        Store("""{"gems":50,"wood":20,"money":100}""");

        // A price sent along is not read: 480 wood cost 5 gems by the bundle's table.
        JObject reply = _user.Post(FillWarehouseCommands.FILL, new JObject { ["resource"] = "wood", ["price"] = 0 });

        Assert.Equal(1, (int)reply["result"]!);
        Assert.Equal(45, (int)reply["player"]!["resources"]!["gems"]!);
        Assert.Equal(500, (int)reply["player"]!["resources"]!["wood"]!);
        // Compares the whole object, so the money must still be 100 after wood was bought for
        // gems.
        Assert.Equal(JObject.Parse("""{"gems":45,"wood":500,"money":100}"""), _user.StoredResources(), JToken.EqualityComparer);
    }

    /// <summary>
    /// 10.5 percent of 500 is 52.5, rounded down to 52 wood, which costs 1 gem and leaves 49. The
    /// shares of 250 and 500 wood both fall in the step of 5 gems and leave 45.
    /// </summary>
    [Theory]
    [InlineData(50, 250, 45)]
    [InlineData(10.5, 52, 49)]
    [InlineData(100, 500, 45)]
    public void A_percentage_fills_that_share_of_the_capacity(double percentage, int wood, int gems)
    {
        Store("""{"gems":50,"wood":0}""");

        Assert.Equal(1, (int)Fill("wood", percentage)["result"]!);

        Assert.Equal(wood, (int)_user.StoredResources()["wood"]!);
        Assert.Equal(gems, (int)_user.StoredResources()["gems"]!);
    }

    [Fact]
    public void A_user_who_can_pay_exactly_the_price_fills_and_one_who_cannot_is_refused()
    {
        // One gem short of the price of 5. The second half stores exactly 5 and succeeds with 0
        // left, unlike a conversion, which needs more than the price.
        Store("""{"gems":4,"wood":0}""");
        Assert.Equal(ServerErrorCodes.INSUFFICIENT_PREMIUM, (int)Fill("wood")["errorCode"]!);
        Assert.Equal(JObject.Parse("""{"gems":4,"wood":0}"""), _user.StoredResources(), JToken.EqualityComparer);

        Store("""{"gems":5,"wood":0}""");
        Assert.Equal(1, (int)Fill("wood")["result"]!);
        Assert.Equal(JObject.Parse("""{"gems":0,"wood":500}"""), _user.StoredResources(), JToken.EqualityComparer);
    }

    /// <summary>
    /// USER_FILL_ALREADY_MAX is due when the stored amount has reached the target: 300 wood is
    /// above 50 percent of 500, which is 250. A percentage has to be a number above 0 and no more
    /// than 100, or the answer is BAD_PARAMETERS.
    /// </summary>
    public static TheoryData<string, JToken, JToken?, int> Refusals => new()
    {
        { """{"gems":50,"wood":500}""", "wood", null, ServerErrorCodes.USER_FILL_ALREADY_MAX },
        { """{"gems":50,"wood":900}""", "wood", null, ServerErrorCodes.USER_FILL_ALREADY_MAX },
        { """{"gems":50,"wood":300}""", "wood", 50, ServerErrorCodes.USER_FILL_ALREADY_MAX },
        // Money's warehouse has no capacity in this bundle.
        { """{"gems":50,"money":0}""", "money", null, ServerErrorCodes.USER_FILL_ALREADY_MAX },
        { """{"gems":50}""", "stone", null, ServerErrorCodes.USER_UNKNOWN_RESOURCE },
        { """{"gems":50}""", "gems", null, ServerErrorCodes.USER_UNKNOWN_RESOURCE },
        { """{"gems":50}""", "", null, ServerErrorCodes.BAD_PARAMETERS },
        { """{"gems":50}""", "wood", 0, ServerErrorCodes.BAD_PARAMETERS },
        { """{"gems":50}""", "wood", -10, ServerErrorCodes.BAD_PARAMETERS },
        { """{"gems":50}""", "wood", 150, ServerErrorCodes.BAD_PARAMETERS },
        { """{"gems":50}""", "wood", "50", ServerErrorCodes.BAD_PARAMETERS },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Fills_that_cannot_be_made_are_refused_and_change_nothing(string stored, JToken resource, JToken? percentage, int errorCode)
    {
        Store(stored);

        JObject reply = Fill(resource, percentage);

        Assert.Equal(2, (int)reply["result"]!);
        Assert.Equal(errorCode, (int)reply["errorCode"]!);
        // The stored text doubles as the expected result, so a refusal that still took gems would
        // show here.
        Assert.Equal(JObject.Parse(stored), _user.StoredResources(), JToken.EqualityComparer);
    }
}
