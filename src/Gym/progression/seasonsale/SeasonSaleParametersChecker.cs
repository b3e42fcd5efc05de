using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// A sale (which sells the no-ads effect and the golden statue's bonus) is offered only when its parameters name
/// both "ADS_DISABLE" and "GOLDEN_STATUE", the player's no-ads offer has been unlocked, and the player owns
/// neither research.
/// </summary>
public sealed class SeasonSaleParametersChecker : IGameSeasonSaleParametersChecker
{
    public const string ADS_DISABLE = "ADS_DISABLE";
    public const string GOLDEN_STATUE = "GOLDEN_STATUE";

    private readonly Func<GymGeneralModel?> _general;
    private readonly GymGameDynamicModel _dynamicModel;

    public SeasonSaleParametersChecker(Func<GymGeneralModel?> general, GymGameDynamicModel dynamicModel)
    {
        _general = general;
        _dynamicModel = dynamicModel;
    }

    public bool IsSaleAvailableForUser(IReadOnlyList<string> parameters) =>
        parameters.Contains(ADS_DISABLE) && _general()?.noAdsMode == true
        && parameters.Contains(GOLDEN_STATUE)
        && _dynamicModel.GetPremiumResearch(ADS_DISABLE) is null && _dynamicModel.GetPremiumResearch(GOLDEN_STATUE) is null;
}
