using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live seasons by id; resolving a season gathers every reward whose id contains its prize prefix, once.</summary>
public class SeasonsWarehouse : DataWarehouse<ISeason>
{
    private readonly SeasonRewardsWarehouse _seasonsWarehouse;

    public SeasonsWarehouse(SeasonRewardsWarehouse seasonsWarehouse) => _seasonsWarehouse = seasonsWarehouse;

    protected override bool ResolveReferences(ISeason model)
    {
        foreach (ISeasonReward reward in _seasonsWarehouse)
        {
            if (reward.Id.Contains(model.PrizesPrefix, StringComparison.Ordinal) && !model.HasReward(reward))
                model.AddReward(reward);
        }
        return true;
    }
}
