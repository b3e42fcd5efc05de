using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Boosters;

/// <summary>The boosters as the home screen's booster block and the booster popup use them; <see cref="BoostersSystem"/> in the game.</summary>
public interface IBoosterOffers : IBoostersSystem
{
    /// <summary>The player owns the no-ads purchase: boosters are granted without a video.</summary>
    bool IsNoAdsState { get; }

    /// <summary>The kind's record; null for NONE or a missing one.</summary>
    BoosterStaticModel? GetBoosterStaticModel(EBoosterType boosterType);

    bool CanMakeBoosterAvailable(EBoosterType boosterType);

    void MakeBoosterAvailable(EBoosterType boosterType);

    bool IsBoosterAvailable(EBoosterType boosterType);

    int CalculateRandomRewardAmount(EBoosterType boosterType);

    void WatchVideoForBooster(EBoosterType boosterType, int rewardAmount);

    void ActivateBooster(EBoosterType boosterType, int rewardAmount);

    void DismissBooster(EBoosterType boosterType);
}
