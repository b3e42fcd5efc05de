/*
 * Tests the limits on drawing and claiming VIP gems against a server clock that the test moves by
 * hand. The clock adds an offset field to a fixed midnight, so raising the field lets hours pass
 * at once. A draw fixes a prize and a claim pays it, and the two must alternate for a new prize to
 * be drawn. The last test calls the wait calculation directly, without posting anything.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>
/// The server polices the VIP visitor's gem prize: one draw per visit kept until claimed, the VIP table's shortest
/// wait (120 s, "start_time" of the bundle's records, less 10 s of skew) with one visit per gym inside it, and 50
/// draws a day on its own clock.
/// </summary>
public sealed class VipPrizeLimitTests : IDisposable
{
    // Midnight of a server day, so a day's draws fit before the next one.
    private static readonly DateTimeOffset DAY_START = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000L / 86400 * 86400);

    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;
    private long _offset;

    public VipPrizeLimitTests()
    {
        // The lambda reads the offset each time the server asks for the time, so a change to the
        // field takes effect on the next command.
        _fixture = new ServerFixture(options => options.Clock = new ServerClock(() => DAY_START.AddSeconds(_offset)));
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The request is empty: it names neither a gym nor an amount, so the server alone decides
    /// both.
    /// </summary>
    private JObject Draw() => _user.Post(VipCommands.DRONE_KILL, new JObject());

    private JObject Claim() => _user.Post(VipCommands.DRONE_CLAIM, new JObject());

    private int Gems() => (int)_user.StoredResources()["gems"]!;

    private static int Code(JObject reply) => (int?)reply["errorCode"] ?? 0;

    [Fact]
    public void A_draw_is_kept_until_claimed_so_drawing_again_answers_the_same_gems_and_the_claim_pays_them_once()
    {
        int before = Gems();

        // ToArray waits for all twelve draws to end before the claims start. Without that, a claim
        // could fall between two draws and allow a second prize.
        int[] prizes = Enumerable.Range(0, 12).AsParallel().Select(_ => (int)Draw()["prizeGems"]!).ToArray();
        JObject[] claims = Enumerable.Range(0, 12).AsParallel().Select(_ => Claim()).ToArray();

        Assert.Single(prizes.Distinct());
        Assert.Equal(1, claims.Count(reply => (int)reply["result"]! == 1));
        Assert.All(claims.Where(reply => (int)reply["result"]! != 1), reply => Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, Code(reply)));
        Assert.Equal(before + prizes[0], Gems());
    }

    /// <summary>
    /// The limit is 120 s less 10 s of skew: 109 is refused and 110 is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(109, false)]
    [InlineData(110, true)]
    [InlineData(600, true)]
    public void Inside_the_shortest_wait_a_second_gyms_visit_is_drawn_and_a_third_visit_is_refused(int secondsLater, bool drawn)
    {
        Assert.Equal(1, (int)Draw()["result"]!);
        Assert.Equal(1, (int)Claim()["result"]!);
        _offset += 1;
        // The season gym's visitor, in the main gym's wait.
        Assert.Equal(1, (int)Draw()["result"]!);
        Assert.Equal(1, (int)Claim()["result"]!);
        // The seconds count from the first draw, and one has passed already. For 110 the offset
        // goes 0, 1, 110.
        _offset += secondsLater - 1;
        int before = Gems();

        JObject third = Draw();
        JObject claim = Claim();

        Assert.Equal(drawn ? 0 : ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, Code(third));
        // A refused draw leaves no prize waiting, so the claim after it is refused too.
        Assert.Equal(drawn ? 0 : ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, Code(claim));
        Assert.Equal(drawn ? before + (int)third["prizeGems"]! : before, Gems());
    }

    [Fact]
    public void The_days_maximum_of_fifty_draws_counts_on_the_servers_clock_and_the_next_day_starts_again()
    {
        for (int draw = 0; draw < 50; draw++)
        {
            Assert.Equal(1, (int)Draw()["result"]!);
            Assert.Equal(1, (int)Claim()["result"]!);
            // Steps by exactly the shortest accepted wait, so only the day's count can stop a
            // draw. Fifty steps take 5500 s, well inside one day.
            _offset += 110;
        }

        JObject overTheMaximum = Draw();
        // Set and not added, which puts the clock at the next midnight exactly.
        _offset = 86400;
        JObject nextDay = Draw();

        Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, Code(overTheMaximum));
        Assert.Equal(1, (int)nextDay["result"]!);
    }

    [Fact]
    public void The_shortest_wait_is_the_smallest_of_the_vip_records_waits_and_ignores_other_records()
    {
        var gameData = JObject.Parse("""
            {"bonusCars": {
              "VIP_0": {"start_time": 300, "min_wait_time": [240, 200], "min_wait_time_no_ads": [480]},
              "SEASON_VIP_0": {"start_time": 180, "min_wait_time": [150], "min_wait_time_no_ads": [600]},
              "VANS": {"start_time": 0, "min_wait_time": [5]}}}
            """);

        // The smallest VIP value is 150, from a min_wait_time list. The 0 and 5 under "VANS" are
        // lower but do not count.
        Assert.Equal(150, VipPrizeLimit.ShortestWait(gameData));
        Assert.Equal(0, VipPrizeLimit.ShortestWait(new JObject()));
    }
}
