/*
 * Presents a season definition as a live object that also holds its rewards in the order they were
 * added. Mode and Period are parsed from the definition's text when AssociateWith runs, while the
 * other settings are read from Template on each access. Replacing the definition leaves the
 * gathered rewards in place.
 */
using System.Collections;
using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>The live model of a ranking season over its definition, with the rewards the warehouse gave it in order.</summary>
public class Season : ISeason
{
    private readonly List<ISeasonReward> _rewards = new();

    public Season(SeasonStaticModel template) => AssociateWith(template);

    /// <summary>A season known only by its prize prefix.</summary>
    public Season(string prizesPrefix) : this(new SeasonStaticModel { prizes_prefix = prizesPrefix })
    {
    }

    public SeasonStaticModel Template { get; private set; } = null!;
    public ESeasonMode Mode { get; set; }
    public ESeasonPeriod Period { get; set; }

    public void AssociateWith(SeasonStaticModel template)
    {
        Template = template;
        // Mode and Period are copies: a later change to the definition's text is not seen until
        // the next AssociateWith, which also overwrites values set by hand.
        Mode = Parse(template.mode, ESeasonMode.Synchronous);
        Period = Parse(template.start, ESeasonPeriod.DAILY);
    }

    public bool ReduceEloOnRestart => Template.elo_reduction;
    public string PrizesPrefix => Template.prizes_prefix;
    public string MessagesLanguageKey => Template.language_key;
    public bool DeleteRankingOnRestart => Template.delete_ranking;
    public int RestartBaseElo => Template.elo_base;
    public float RestartEloFactor => Template.elo_reduce;
    public int RankingsCount => Template.ranking_names.Length;
    public int PreSeasonDuration => Template.pre_season_duration;
    public int RewardCount => _rewards.Count;
    public IReadOnlyList<ISeasonReward> Rewards => _rewards;

    public string Id
    {
        get => Template.id;
        // Writes into the definition itself, so everything sharing that object sees the new id.
        set => Template.id = value;
    }

    public string GetRankingName(int index) =>
        index >= 0 && index < Template.ranking_names.Length ? Template.ranking_names[index] : string.Empty;

    public bool IsWeekDayIgnored(int day) => Template.ignore_week_days.Contains(day);

    public void AddReward(ISeasonReward? reward)
    {
        if (reward is not null) _rewards.Add(reward);
    }

    public bool HasReward(ISeasonReward? reward) => reward is not null && _rewards.Contains(reward);

    public IEnumerator<ISeasonReward> GetEnumerator() => _rewards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Names must match case exactly, so "weekly" falls back to DAILY while "WEEKLY" parses.
    /// TryParse also accepts digits: "1" gives WEEKLY, but "7" parses to an undefined value, which
    /// IsDefined turns into the fallback.
    /// </summary>
    private static T Parse<T>(string text, T fallback) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value) ? value : fallback;
}
