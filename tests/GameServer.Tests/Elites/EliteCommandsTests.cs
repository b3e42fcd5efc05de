/*
 * Drives hiring, training and paid finishing through a logged-in session, with time supplied by
 * the _now field. Training moves through a fixed order: Hire, Start, then either End once the time
 * is up or ForceEnd for gems. The Start and ForceEnd helpers send deliberately wrong client times,
 * so a server that believed them would fail the expected times and prices. Error and Record pick
 * the refusal code or the athlete's record out of a reply.
 */
using GameServer.Elites;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Elites;

/// <summary>The elite commands over loopback, on a server clock the test moves; the client's own times are lies.</summary>
public sealed class EliteCommandsTests : IDisposable
{
    private const string ELITE = "ELITE_SPRINTER";
    private const int START = 1_800_000_000;
    /// <summary>
    /// The server's clock reads this field at each call, so assigning it is how a test lets time
    /// pass.
    /// </summary>
    private int _now = START;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;

    public EliteCommandsTests()
    {
        _fixture = new ServerFixture(options =>
        {
            options.Clock = new ServerClock(() => DateTimeOffset.FromUnixTimeSeconds(_now));
            // Training lasts 3600 seconds at level 1 and 600 more per further level, so 4200 at
            // level 2. The levels trained here stay below the 7200 maximum.
            options.EliteTraining = new EliteTrainingRule { BaseSeconds = 3600, SecondsPerLevel = 600, MaxSeconds = 7200 };
        });
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    private JObject Post(string command, JObject parameters) => _user.Post(command, parameters);
    private JObject Hire(string id = ELITE) => Post(EliteCommands.HIRE, new JObject { ["elite_id"] = id });
    /// <summary>
    /// The start_time sent is 99,999 seconds in the past; if it were used, the training would
    /// already be over.
    /// </summary>
    private JObject Start(string attribute, string id = ELITE) =>
        Post(EliteCommands.START_TRAINING, new JObject { ["elite_id"] = id, ["attribute"] = attribute, ["start_time"] = START - 99_999 });
    private JObject End() => Post(EliteCommands.END_TRAINING, new JObject { ["elite_id"] = ELITE });
    private JObject ForceEnd() => Post(EliteCommands.FORCE_END_TRAINING, new JObject { ["elite_id"] = ELITE, ["current_time"] = START + 99_999 });
    /// <summary>
    /// A reply without an error code gives -1, so an unexpected success cannot match an expected
    /// refusal.
    /// </summary>
    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? -1;
    private static JObject Record(JObject reply) => (JObject)reply["dynamicData"]!["elite"]![ELITE]!;
    private long Gems() => (long)_user.StoredResources()["gems"]!;

    [Fact]
    public void A_training_ends_by_the_servers_clock_and_raises_its_attribute_only_once_it_has_ended()
    {
        Assert.Equal(1, (int)Hire()["result"]!);
        JObject started = Start("STR");

        // The rule's length for level 1, from the server's own time, not the client's start_time.
        Assert.Equal(START, (int)Record(started)["trainingStart"]!);
        Assert.Equal(START + 3600, (int)Record(started)["trainingEnd"]!);
        Assert.Equal("STR", (string)Record(started)["attributeTraining"]!);
        Assert.Equal(1, (int)Record(started)["attributes"]!["STR"]!);

        // One second short of the hour is refused, and the exact end second is accepted.
        _now = START + 3599;
        Assert.Equal(EliteErrorCodes.TRAINING_NOT_FINISHED, Error(End()));
        _now = START + 3600;
        JObject ended = End();
        Assert.Equal(2, (int)Record(ended)["attributes"]!["STR"]!);
        Assert.Equal("NONE", (string)Record(ended)["attributeTraining"]!);
        Assert.NotNull(ended["player"]);
        // The first End has cleared the training, so a second one cannot raise the attribute
        // again.
        Assert.Equal(EliteErrorCodes.NOT_IN_TRAINING, Error(End()));

        // Level 2 trains longer by the rule; a login's dynamic data hands the stored records back.
        Assert.Equal(START + 3600 + 4200, (int)Record(Start("STR"))["trainingEnd"]!);
        // Builds a context by hand to call the reply builder directly, without a login request.
        var context = new CommandContext(new JObject(), _fixture.Server.Database!, _fixture.Options, _fixture.Server.Bundle!, _fixture.Options.Clock);
        Assert.Equal("STR", (string)GameServer.Commands.PlayerReply.DynamicData(context, _user.IdUser)["elite"]![ELITE]!["attributeTraining"]!);
    }

    [Fact]
    public void Finishing_now_charges_the_servers_price_of_its_own_time_left_and_refuses_a_player_short_of_gems()
    {
        Hire();
        Start("AGI");
        _now = START + 1800;
        // Half of the 3600 seconds is left, so the expected price is that of 1800 units of the
        // time resource, from the bundle's own data.
        int price = new PremiumPricing(_fixture.Server.Bundle!.GameData).Price(EliteCommands.TIME_RESOURCE, 1800);
        Assert.True(price > 0);
        JObject resources = _user.StoredResources();
        // One gem too few must be refused with the balance untouched, which shows that the check
        // comes before the charge.
        resources["gems"] = price - 1;
        _fixture.Server.Database!.SetResources(_user.IdUser, resources.ToString());

        Assert.Equal(EliteErrorCodes.NOT_ENOUGH_PREMIUM_CURRENCY, Error(ForceEnd()));
        Assert.Equal(price - 1, Gems());

        // The price plus five leaves exactly 5, in the database as well as in the reply. Reusing
        // the same object keeps the other resources as they were.
        resources["gems"] = price + 5;
        _fixture.Server.Database!.SetResources(_user.IdUser, resources.ToString());
        JObject finished = ForceEnd();
        Assert.Equal(5, Gems());
        Assert.Equal(5, (long)finished["player"]!["resources"]!["gems"]!);
        Assert.Equal(2, (int)Record(finished)["attributes"]!["AGI"]!);
        Assert.Equal("NONE", (string)Record(finished)["attributeTraining"]!);
        // The end is moved from START + 3600 to the moment of payment.
        Assert.Equal(START + 1800, (int)Record(finished)["trainingEnd"]!);
    }

    [Fact]
    public void Each_refusal_answers_its_own_code()
    {
        Assert.Equal(EliteErrorCodes.ELITE_ID_NOT_FOUND, Error(Hire("NOBODY")));
        // The refused hire of an unknown id left nothing behind, and ELITE itself is not hired
        // yet.
        Assert.Equal(EliteErrorCodes.NOT_HIRED, Error(Start("STR")));
        Assert.Equal(EliteErrorCodes.NOT_HIRED, Error(ForceEnd()));
        Hire();
        Assert.Equal(EliteErrorCodes.ALREADY_HIRED, Error(Hire()));
        Assert.Equal(EliteErrorCodes.NOT_IN_TRAINING, Error(ForceEnd()));
        // An unknown attribute is refused without starting anything; otherwise the RES training
        // below could not begin.
        Assert.Equal(EliteErrorCodes.ATRIBUTE_NOT_FOUND, Error(Start("LUCK")));
        Start("RES");
        // An athlete trains one attribute at a time, so even a different one is refused.
        Assert.Equal(EliteErrorCodes.ATRIBUTE_ALREADY_TRAINING, Error(Start("SPD")));
        // The athlete is already hired, yet the answer is about the session: that is checked
        // before the command's own rules.
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, Error(_user.Post(EliteCommands.HIRE, new JObject { ["elite_id"] = ELITE }, "no-such-session")));
    }
}
