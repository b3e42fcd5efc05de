using Platform.Hosting;
using Tarvolin.Core.Util;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Seasons;

/// <summary>
/// The template's ranking seasons: each period's start and end from the device's UTC date, the pre-season at the
/// start of each period, the time elapsed and left on the server clock, and the rewards a user qualifies for in the
/// cached rankings. All values are seconds since 1970.
/// </summary>
public sealed class SeasonSystem
{
    private const long SECONDS_PER_DAY = 86400;

    private readonly IWarehouse<ISeason> _seasons;
    private readonly IRankingController _rankings;
    private readonly ITimeProvider _serverClock;
    private readonly IDeviceClock _deviceClock;

    public SeasonSystem(IWarehouse<ISeason> seasons, IRankingController rankings, ITimeProvider serverClock, IDeviceClock deviceClock)
    {
        _seasons = seasons;
        _rankings = rankings;
        _serverClock = serverClock;
        _deviceClock = deviceClock;
    }

    public long CalculateDuration(string seasonId, bool includePreSeason) =>
        _seasons.Find(seasonId) is { } season ? PeriodEnd(season) - Start(season, includePreSeason) : 0;

    public long CalculatePreSeasonDuration(string seasonId) => CalculateDuration(seasonId, true) - CalculateDuration(seasonId, false);

    public long CalculateSecondsElapsed(string seasonId, bool includePreSeason) =>
        _seasons.Find(seasonId) is { } season ? _serverClock.Time - Start(season, includePreSeason) : 0;

    public long CalculateSecondsRemaining(string seasonId) => CalculateDuration(seasonId, false) - CalculateSecondsElapsed(seasonId, false);

    public long CalculatePreSeasonSecondsRemaining(string seasonId) =>
        Math.Max(0, CalculatePreSeasonDuration(seasonId) - CalculateSecondsElapsed(seasonId, true));

    public bool HasStarted(string seasonId) => _seasons.Find(seasonId) is not null && CalculateSecondsElapsed(seasonId, false) >= 0;

    public bool IsPreSeason(string seasonId) =>
        _seasons.Find(seasonId) is not null && CalculateSecondsElapsed(seasonId, true) < CalculatePreSeasonDuration(seasonId);

    public bool HasFinished(string seasonId) => _seasons.Find(seasonId) is { } season && _serverClock.Time >= PeriodEnd(season);

    public ISeason? GetFirstNotFinishedSeason() => _seasons.FirstOrDefault(season => !HasFinished(season.Id));

    /// <summary>For each ranking of the season in order (empty names skipped), the reward the user gets in it, or null.</summary>
    public IEnumerable<ISeasonReward?> SelectRewards(string userId, string seasonId)
    {
        if (_seasons.Find(seasonId) is not { } season) yield break;
        for (var i = 0; i < season.RankingsCount; i++)
        {
            string rankingId = season.GetRankingName(i);
            if (!string.IsNullOrEmpty(rankingId))
                yield return SelectReward(userId, rankingId, seasonId);
        }
    }

    /// <summary>The season's first reward, in its order, that the user's row in the ranking qualifies for; null when none.</summary>
    public ISeasonReward? SelectReward(string userId, string rankingId, string seasonId)
    {
        if (_seasons.Find(seasonId) is not { } season || _rankings.GetRanking(rankingId) is not { } ranking)
            return null;
        int index = IndexOf(ranking, userId);
        return index < 0 ? null : season.FirstOrDefault(reward => Qualifies(reward, ranking, index));
    }

    /// <summary>The period's start (with or without the pre-season); public for the displays that show the period.</summary>
    public long Start(ISeason season, bool includePreSeason) => PeriodStart(season) + (includePreSeason ? 0 : season.PreSeasonDuration);

    public long PeriodStart(ISeason season)
    {
        DateTime today = _deviceClock.UtcNow.Date;
        return season.Period switch
        {
            ESeasonPeriod.WEEKLY => Seconds(today.AddDays(-(((int)today.DayOfWeek + 6) % 7))),
            ESeasonPeriod.MONTHLY => Seconds(new DateTime(today.Year, today.Month, 1, 0, 0, 0, DateTimeKind.Utc)),
            _ => Seconds(today),
        };
    }

    /// <summary>The period's end; a monthly season ends at the start of its month's last day, as the server counts it.</summary>
    public long PeriodEnd(ISeason season)
    {
        long start = PeriodStart(season);
        return season.Period switch
        {
            ESeasonPeriod.WEEKLY => start + 7 * SECONDS_PER_DAY,
            ESeasonPeriod.MONTHLY => Seconds(new DateTime(_deviceClock.UtcNow.Year, _deviceClock.UtcNow.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1).AddDays(-1)),
            _ => start + SECONDS_PER_DAY,
        };
    }

    private static bool Qualifies(ISeasonReward reward, IRankingModel ranking, int index)
    {
        if (reward.MinElo > 0 || reward.MaxElo > 0)
        {
            int score = ranking.GetRankingItem(index).ranking_score;
            return reward.MinElo <= score && score < reward.MaxElo;
        }
        if (reward.Position > 0)
            return index <= reward.Position - 1;
        if (reward.Percentage > 0)
        {
            // A ranking of one row has no spread to take a percentage of (0 / 0): no percentage reward.
            int rows = ranking.GetRankingCount();
            return rows > 1 && index / (float)(rows - 1) * 100f <= reward.Percentage;
        }
        return false;
    }

    private static int IndexOf(IRankingModel ranking, string userId)
    {
        for (var i = 0; i < ranking.GetRankingCount(); i++)
        {
            if (ranking.GetRankingItem(i).id_user == userId)
                return i;
        }
        return -1;
    }

    private static long Seconds(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeSeconds();
}
