using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>A ranking season of the template and the rewards gathered for it.</summary>
public interface ISeason : IEnumerable<ISeasonReward>
{
    SeasonStaticModel Template { get; }
    void AssociateWith(SeasonStaticModel template);
    ESeasonMode Mode { get; set; }
    bool ReduceEloOnRestart { get; }

    /// <summary>The text every reward id of this season contains.</summary>
    string PrizesPrefix { get; }

    ESeasonPeriod Period { get; set; }
    string MessagesLanguageKey { get; }
    bool DeleteRankingOnRestart { get; }
    int RestartBaseElo { get; }
    float RestartEloFactor { get; }
    int RankingsCount { get; }
    string GetRankingName(int index);
    bool IsWeekDayIgnored(int day);
    void AddReward(ISeasonReward? reward);
    bool HasReward(ISeasonReward? reward);
    int RewardCount { get; }
    int PreSeasonDuration { get; }
    string Id { get; set; }
    IReadOnlyList<ISeasonReward> Rewards { get; }
}
