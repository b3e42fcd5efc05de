using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Season;

/// <summary>One season pass step: its goal in season lifetime money and its two prizes (null where the data lacks one).</summary>
public sealed class SeasonPrizeBundleModel
{
    public SeasonPrizeBundleModel(double goal, SeasonPrizeStaticModel? freePrize, SeasonPrizeStaticModel? premiumPrize)
    {
        this.goal = goal;
        this.freePrize = freePrize;
        this.premiumPrize = premiumPrize;
    }

    public readonly double goal;
    public readonly SeasonPrizeStaticModel? freePrize;
    public readonly SeasonPrizeStaticModel? premiumPrize;
}
