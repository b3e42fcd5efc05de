/*
 * Checks the period arithmetic of ranking seasons and the choice of a reward for a ranking row.
 * The constructor joins a real SeasonSystem and its warehouses to fixed rankings and two hand-set
 * clocks. Period tests register a season through AddSeason, set the moment with At and then query
 * the system. The reward test fills the rewards, the season and the ranking first, resolves the
 * references and then selects.
 */
using Gym.Tests.Server.Support;
using Tarvolin.Core.Util;
using Tarvolin.Template;
using Tarvolin.Template.Seasons;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Template.Progress;

/// <summary>The template's ranking seasons: their periods on the device's UTC date and the rewards a ranking row earns.</summary>
public sealed class RankingSeasonTests
{
    private readonly FakeDeviceClock _device = new();
    private readonly ServerClock _server = new();
    private readonly FixedRankings _rankings = new();
    private readonly SeasonRewardsWarehouse _rewards = new();
    private readonly SeasonsWarehouse _seasons;
    private readonly SeasonSystem _system;

    public RankingSeasonTests()
    {
        _seasons = new SeasonsWarehouse(_rewards);
        _system = new SeasonSystem(_seasons, _rankings, _server, _device);
    }

    /// <summary>
    /// Sets the device clock and the server clock to the same instant, so a test does not depend on
    /// which of them a calculation reads. The argument must be of UTC kind, or the conversion to
    /// Unix seconds would apply the local offset.
    /// </summary>
    private void At(DateTime utc)
    {
        _device.UtcNow = utc;
        _server.Time = (int)new DateTimeOffset(utc).ToUnixTimeSeconds();
    }

    private static long Unix(int year, int month, int day) => new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Registers the season under the id S. Its prize prefix S_ is what ties it to a reward
    /// registered as S_1.
    /// </summary>
    private ISeason AddSeason(string period, int preSeason = 0, params string[] rankings)
    {
        var season = new Season(new SeasonStaticModel { id = "S", start = period, prizes_prefix = "S_", pre_season_duration = preSeason, ranking_names = rankings });
        _seasons.Register("S", season);
        return season;
    }

    /// <summary>
    /// The time of day is 15:30, so the expected midnight start also shows that the hours are
    /// dropped. The end is the start plus 7 × 86400 seconds.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 5, 2026, 1, 5)]   // a Monday starts that Monday
    [InlineData(2026, 1, 11, 2026, 1, 5)]  // a Sunday starts six days earlier
    [InlineData(2026, 1, 7, 2026, 1, 5)]
    public void A_weekly_season_runs_from_the_latest_monday_for_seven_days(int y, int m, int d, int sy, int sm, int sd)
    {
        var season = AddSeason("WEEKLY");
        At(new DateTime(y, m, d, 15, 30, 0, DateTimeKind.Utc));
        Assert.Equal((Unix(sy, sm, sd), Unix(sy, sm, sd) + 7 * 86400), (_system.PeriodStart(season), _system.PeriodEnd(season)));
        Assert.False(_system.HasFinished("S"));
    }

    /// <summary>
    /// The switch comes at midnight as 31 January begins: one second earlier the season still runs.
    /// With the sole season finished, the search for an unfinished one gives null.
    /// </summary>
    [Fact]
    public void A_monthly_season_counts_as_finished_during_the_whole_last_day_of_its_month()
    {
        AddSeason("MONTHLY");
        At(new DateTime(2026, 1, 30, 23, 59, 59, DateTimeKind.Utc));
        Assert.False(_system.HasFinished("S"));
        At(new DateTime(2026, 1, 31, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(_system.HasFinished("S"));
        Assert.Null(_system.GetFirstNotFinishedSeason());
    }

    /// <summary>
    /// The period began at 00:00 and the pre-season lasts 3600 seconds, so at 00:30 there are 1800
    /// left and the season has not started. The remaining time runs to the end of the period: 86400
    /// − 3600 + 1800 = 84600 seconds, the 23.5 hours until midnight.
    /// </summary>
    [Fact]
    public void Half_an_hour_into_a_daily_period_with_an_hour_of_pre_season_leaves_1800_s_of_it()
    {
        AddSeason("DAILY", preSeason: 3600);
        At(new DateTime(2026, 3, 2, 0, 30, 0, DateTimeKind.Utc));
        Assert.Equal((true, 1800L, false), (_system.IsPreSeason("S"), _system.CalculatePreSeasonSecondsRemaining("S"), _system.HasStarted("S")));
        Assert.Equal((3600L, 86400L - 3600 + 1800), (_system.CalculatePreSeasonDuration("S"), _system.CalculateSecondsRemaining("S")));
        // An unknown season id answers zero and false and does not throw.
        Assert.Equal((0L, false), (_system.CalculateDuration("missing", true), _system.IsPreSeason("missing")));
    }

    /// <summary>
    /// The percentage cases fit index / (rows − 1): with 11 rows, index 1 is 10 % and passes, index
    /// 2 is 20 % and fails. A position of 3 admits indexes 0 to 2. The last case would pass on its
    /// 50 percent, since index 0 is at the top, but the elo limits are looked at first and refuse
    /// it.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, bool> Rewards => new()
    {
        // rows, user's index, percent, position, min elo, max elo -> qualifies
        { "11 rows, index 1, top 10 %", 11, 1, 10, 0, 0, true },
        { "11 rows, index 2, top 10 %", 11, 2, 10, 0, 0, false },
        { "1 row, top 100 % (0 / 0)", 1, 0, 100, 0, 0, false },
        { "index 2 in the first 3", 5, 2, 0, 3, 0, true },
        { "index 3 in the first 3", 5, 3, 0, 3, 0, false },
        { "score 98 in 90..99", 5, 2, 0, 0, 90, true },
        { "min elo 100 and max 0 is never met", 5, 0, 50, 0, 100, false },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_is_decided_by_elo_else_position_else_percentage(string _, int rows, int index, int percent, int position, int minElo, bool qualifies)
    {
        // The one case with a minimum of 90 gets the upper bound 99; index 2 scores 100 − 2 = 98
        // and lies inside.
        int maxElo = minElo == 90 ? 99 : 0;
        _rewards.Register("S_1", new SeasonReward(new SeasonRewardStaticModel { id = "S_1", percent = percent, position = position, min_elo = minElo, max_elo = maxElo }));
        AddSeason("DAILY", 0, "", "league");
        // Runs after both the reward and the season are registered, so that the season can find
        // its reward.
        _seasons.ResolveAllReferences();
        _rankings.Add("league", rows);

        ISeasonReward? chosen = _system.SelectReward("u" + index, "league", "S");
        Assert.Equal(qualifies, chosen is not null);
        // The list version is expected to hold one entry for the league, which is null when no
        // reward was earned.
        Assert.Equal([chosen], _system.SelectRewards("u" + index, "S"));
    }

    private sealed class ServerClock : ITimeProvider
    {
        public int Time { get; set; }
    }

    private sealed class FixedRankings : IRankingController
    {
        private readonly Dictionary<string, RankingModel> _rankings = new();

        /// <summary>A ranking of users u0..u(n-1), scores 100 down by one.</summary>
        public void Add(string id, int rows) => _rankings[id] = new RankingModel
        {
            ranking = Enumerable.Range(0, rows).Select(i => new RankingItemModel { id_user = "u" + i, ranking_score = 100 - i }).ToList(),
        };

        /// <summary>
        /// An unknown ranking id gives null.
        /// </summary>
        public IRankingModel? GetRanking(string rankingId) => _rankings.GetValueOrDefault(rankingId);
        public bool IsRankingExpired(string rankingId) => false;
        public void RefreshRanking(string rankingId, Action? successCallback, Action? errorCallback) { }
    }
}
