/*
 * Buys wood with gems through the server and checks both the reply and what the database holds
 * afterwards. The constructor registers a fresh user and keeps its session and id; xUnit builds a
 * new instance per test case, so no case sees another's purchases. Convert sends the command,
 * while Stored and StoredRecord read the database directly, so a reply that is right over a wrong
 * stored state still fails.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>"User/ConvertResource" as the server answers it, posted straight to it.</summary>
public sealed class ConvertResourceCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new();
    private readonly string _session;
    private readonly string _idUser;

    public ConvertResourceCommandsTests()
    {
        JObject registered = _fixture.Post("User/Register", Common(new JObject()));
        _session = (string)registered["session"]!;
        _idUser = (string)registered["player"]!["id_user"]!;
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Writes the common fields into the object it is given and returns that same object, so a
    /// request can be built and posted in one expression.
    /// </summary>
    private static JObject Common(JObject data)
    {
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["time_zone_diff"] = 0;
        return data;
    }

    /// <summary>
    /// Resource and amount are JTokens so that a wrongly typed value, such as the text "100" or
    /// 1.5, can reach the server. A null session falls back to the registered user's.
    /// </summary>
    private JObject Convert(JToken resource, JToken amount, string? session = null) =>
        _fixture.Post("User/ConvertResource", Common(new JObject { ["session"] = session ?? _session, ["resource"] = resource, ["amount"] = amount }));

    private JObject Stored() => JObject.Parse(_fixture.Server.Database!.FindUser(_idUser)!.ResourcesJson);

    /// <summary>
    /// The refusal tests compare the record from before the request with the one after it, not the
    /// resources alone.
    /// </summary>
    private GameServer.Storage.UserRecord StoredRecord() => _fixture.Server.Database!.FindUser(_idUser)!;

    [Fact]
    public void A_conversion_is_priced_by_the_server_stored_and_answered_with_the_new_amounts()
    {
        // The served bundle prices 100 wood at 5 gems; a price sent along is not read.
        JObject reply = _fixture.Post("User/ConvertResource",
            Common(new JObject { ["session"] = _session, ["resource"] = "wood", ["amount"] = 100, ["price"] = 0 }));

        Assert.Equal(1, (int)reply["result"]!);
        // The user starts with 50 gems, so 50 - 5 = 45; had the posted price of 0 counted, 50
        // would remain.
        Assert.Equal(45, (int)reply["player"]!["resources"]!["gems"]!);
        Assert.Equal(100, (int)reply["player"]!["resources"]!["wood"]!);
        Assert.Equal(45, (int)Stored()["gems"]!);
        Assert.Equal(100, (int)Stored()["wood"]!);
    }

    [Fact]
    public void The_player_in_a_conversion_reply_keeps_the_stored_avatar()
    {
        // Written straight to the database, so the reply can hold this avatar only if the server
        // reads the stored state.
        _fixture.Server.Database!.SetState(_idUser, ProfileCommands.AVATAR_STATE, "avatar_07");

        JObject reply = Convert("wood", 100);

        Assert.Equal("avatar_07", (string?)reply["player"]!["avatar"]);
    }

    [Fact]
    public void A_user_who_cannot_pay_more_than_the_price_is_refused_and_keeps_the_amounts()
    {
        // The gems equal the price of 100 wood exactly. Conversion needs a balance above the
        // price, so even this is refused.
        _fixture.Server.Database!.SetResources(_idUser, """{"gems":5,"wood":0}""");

        JObject exact = Convert("wood", 100);
        JObject poor = Convert("wood", 1000);

        Assert.Equal(2, (int)exact["result"]!);
        Assert.Equal(ServerErrorCodes.INSUFFICIENT_PREMIUM, (int)exact["errorCode"]!);
        Assert.Equal(ServerErrorCodes.INSUFFICIENT_PREMIUM, (int)poor["errorCode"]!);
        Assert.Equal(JObject.Parse("""{"gems":5,"wood":0}"""), Stored(), JToken.EqualityComparer);
    }

    [Fact]
    public void An_unknown_session_is_refused()
    {
        var before = StoredRecord();
        JObject reply = Convert("wood", 100, session: "nope");
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)reply["errorCode"]!);
        Assert.Equal(before, StoredRecord());
    }

    /// <summary>
    /// An amount that is not a positive whole number within int range (4,000,000,000 is above
    /// 2,147,483,647), or an empty resource name, gives BAD_PARAMETERS. A well-formed request for
    /// something that is not sold, gems included, gives USER_UNKNOWN_RESOURCE.
    /// </summary>
    public static TheoryData<JToken, JToken, int> Refusals => new()
    {
        { "wood", 0, ServerErrorCodes.BAD_PARAMETERS },
        { "wood", -100, ServerErrorCodes.BAD_PARAMETERS },
        { "wood", 1.5, ServerErrorCodes.BAD_PARAMETERS },
        { "wood", "100", ServerErrorCodes.BAD_PARAMETERS },
        { "wood", 4_000_000_000L, ServerErrorCodes.BAD_PARAMETERS },
        { "", 100, ServerErrorCodes.BAD_PARAMETERS },
        { "stone", 100, ServerErrorCodes.USER_UNKNOWN_RESOURCE },
        { "gems", 10, ServerErrorCodes.USER_UNKNOWN_RESOURCE },
        { "none", 10, ServerErrorCodes.USER_UNKNOWN_RESOURCE },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Amounts_and_resources_that_cannot_be_bought_are_refused_and_change_nothing(JToken resource, JToken amount, int errorCode)
    {
        var before = StoredRecord();
        JObject reply = Convert(resource, amount);
        Assert.Equal(2, (int)reply["result"]!);
        Assert.Equal(errorCode, (int)reply["errorCode"]!);
        Assert.Equal(before, StoredRecord());
    }
}
