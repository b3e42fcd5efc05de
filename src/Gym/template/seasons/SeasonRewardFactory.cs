using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>Makes the live ranking season rewards over their definitions.</summary>
public sealed class SeasonRewardFactory
{
    public ISeasonReward Create(SeasonRewardStaticModel template) => new SeasonReward(template);
}
