using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>The server polices the video gem prize: the bundle's wait (with the clock skew) and its day maximum.</summary>
public sealed class VideoPrizeLimitTests : IDisposable
{
    private const int WAIT = 14400;
    private const int DAILY_MAXIMUM = 20;
    // Midnight of a server day, so a day's claims fit before the next one.
    private static readonly DateTimeOffset DAY_START = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000L / 86400 * 86400);

    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;
    private long _offset;

    public VideoPrizeLimitTests()
    {
        _fixture = new ServerFixture(options => options.Clock = new ServerClock(() => DAY_START.AddSeconds(_offset)));
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    private JObject Claim() => _user.Post(GameCallCommands.CLAIM_VIDEO_PRIZE, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") });

    private int Gems() => (int)_user.StoredResources()["gems"]!;

    [Theory]
    [InlineData(0, false)]
    // A minute's skew: 61 s before the wait's end is still inside it, 59 s before is past it.
    [InlineData(WAIT - 61, false)]
    [InlineData(WAIT - 59, true)]
    [InlineData(WAIT, true)]
    public void A_claim_inside_the_wait_less_the_skew_is_refused_and_pays_nothing(int secondsLater, bool granted)
    {
        Assert.Equal(1, (int)Claim()["result"]!);
        int before = Gems();
        _offset += secondsLater;

        JObject second = Claim();

        Assert.Equal(granted ? 1 : 2, (int)second["result"]!);
        if (!granted) Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, (int)second["errorCode"]!);
        Assert.Equal(granted ? before + 6 : before, Gems());
    }

    [Fact]
    public void Parallel_claims_with_fresh_request_ids_pay_once()
    {
        int before = Gems();

        JObject[] replies = Enumerable.Range(0, 20).AsParallel().Select(_ => Claim()).ToArray();

        Assert.Equal(1, replies.Count(reply => (int)reply["result"]! == 1));
        Assert.Equal(before + 5, Gems());
    }

    [Fact]
    public void The_days_maximum_counts_on_the_servers_clock_and_the_next_day_starts_again()
    {
        // The wait is left at zero here so that only the day's maximum decides.
        var config = (JObject)_fixture.Server.Bundle!.GameData["config"]!["config"]!;
        config["video_wait_time"] = 0;
        for (int claim = 0; claim < DAILY_MAXIMUM; claim++)
            Assert.Equal(1, (int)Claim()["result"]!);

        JObject overTheMaximum = Claim();
        _offset += 86400;
        JObject nextDay = Claim();

        Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, (int)overTheMaximum["errorCode"]!);
        Assert.Equal(1, (int)nextDay["result"]!);
    }
}
