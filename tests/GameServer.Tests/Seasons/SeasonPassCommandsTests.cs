/*
 * Claims season prizes through a real server and compares the replies with the gems stored for the
 * user. A session is opened on the fixture in the constructor, Claim posts one step's index, and
 * Gems reads the balance back from storage. The claims within a test build on each other, so their
 * order matters. The last test needs no session and works out seasons from a schedule directly.
 */
using GameServer.Seasons;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Seasons;

/// <summary>The season pass over loopback: each step once and in order, the premium track only with the pass.</summary>
public sealed class SeasonPassCommandsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the server is up when the session is
    /// opened on it.
    /// </summary>
    private readonly ServerFixture _fixture = new();
    private readonly ServerSession _session;

    public SeasonPassCommandsTests() => _session = new ServerSession(_fixture);

    public void Dispose() => _fixture.Dispose();

    private JObject Claim(string command, int index) => _session.Post(command, new JObject { ["prize_index"] = index });

    /// <summary>
    /// Reads storage anew on each use, so a balance to compare with must be saved before the claim.
    /// A missing entry counts as 0.
    /// </summary>
    private long Gems => (long?)_session.StoredResources()["gems"] ?? 0;

    [Fact]
    public void Free_steps_are_granted_once_and_in_order_from_the_server_data()
    {
        var before = Gems;

        // Step 1 is asked for while step 0 is still open, which breaks the order and is refused
        // without a grant.
        Assert.Equal(SeasonCommands.SEASON_CLAIM_ERROR, (int)Claim(SeasonCommands.GET_PRIZE, 1)["errorCode"]!);
        var first = Claim(SeasonCommands.GET_PRIZE, 0);
        Assert.Equal(1, (int)first["result"]!);
        // The index names the last step claimed, so it is 0, not 1, after the first claim.
        Assert.Equal(0, (int)first["player"]!["seasonFreePrizeIndex"]!);
        Assert.Equal("WINTER", (string?)first["dynamicData"]!["season"]!["staticId"]);
        // WINTER_GEMS_1: 10 gems, from the bundle.
        Assert.Equal(before + 10, Gems);

        // A repeated claim has its own error code, different from the one for a step out of order.
        Assert.Equal(SeasonCommands.SEASON_ALREADY_CLAIM, (int)Claim(SeasonCommands.GET_PRIZE, 0)["errorCode"]!);
        Assert.Equal(before + 10, Gems);

        // WINTER_TROPHY: a bronze trophy for RUNNING.
        var second = Claim(SeasonCommands.GET_PRIZE, 1);
        // The trophies of a discipline are kept as JSON text inside the reply, hence the
        // comparison with a string.
        Assert.Equal("{\"bronze\":1}", (string?)second["player"]!["trophies"]!["RUNNING"]);
    }

    [Fact]
    public void The_premium_track_needs_the_pass_and_takes_the_open_free_prize_with_it()
    {
        Assert.Equal(SeasonCommands.SEASON_CLAIM_ERROR, (int)Claim(SeasonCommands.GET_PREMIUM_PRIZE, 0)["errorCode"]!);

        // The pass is written straight into the user's stored state, so no purchase is needed
        // here.
        _fixture.Server.Database!.SetState(_session.IdUser, "premium:" + SeasonCommands.PREMIUM_RESEARCH, "1");
        var before = Gems;
        var reply = Claim(SeasonCommands.GET_PREMIUM_PRIZE, 0);

        Assert.Equal(1, (int)reply["result"]!);
        Assert.True((bool)reply["freeClaimed"]!);
        Assert.Equal(0, (int)reply["player"]!["seasonFreePrizeIndex"]!);
        Assert.Equal(0, (int)reply["player"]!["seasonPremiumPrizeIndex"]!);
        // The single premium claim also paid the open free prize of step 0, and those are the 10
        // gems.
        Assert.Equal(before + 10, Gems);

        // Step 1's free prize first, then its premium one: that claim no longer takes the free prize.
        Assert.Equal(1, (int)Claim(SeasonCommands.GET_PRIZE, 1)["result"]!);
        var premium = Claim(SeasonCommands.GET_PREMIUM_PRIZE, 1);
        Assert.False((bool)premium["freeClaimed"]!);
        // WINTER_STATUE: the season's statue.
        Assert.Equal(1, (int)premium["player"]!["statues"]!["WINTER"]!);
        Assert.Equal(SeasonCommands.SEASON_ALREADY_CLAIM, (int)Claim(SeasonCommands.GET_PREMIUM_PRIZE, 1)["errorCode"]!);
    }

    [Fact]
    public void The_schedule_repeats_its_seasons_back_to_back()
    {
        // Seasons of one day starting at 1000: A runs from 1000, B from 87400, and A again from
        // 173800. A season's end is already the start of the next one, and before the first start
        // there is none.
        var schedule = new SeasonSchedule { FirstStart = 1000, DurationInDays = 1, Seasons = ["A", "B"] };

        Assert.Null(schedule.At(999));
        Assert.Equal(new ScheduledSeason("A", 1000, 1000 + 86400), schedule.At(1000));
        Assert.Equal("B", schedule.At(1000 + 86400)!.Value.StaticId);
        Assert.Equal("A", schedule.At(1000 + 2 * 86400)!.Value.StaticId);
    }
}
