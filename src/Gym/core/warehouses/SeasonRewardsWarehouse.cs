using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live season rewards by id; they refer to nothing, so every resolution succeeds.</summary>
public class SeasonRewardsWarehouse : DataWarehouse<ISeasonReward>
{
}
