using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Stands in for the season feature: the season is the one the player's dynamic data names
/// ("season" with its "staticId"), read from the bundle's "seasons" table; no season when the
/// data names none or names one the bundle lacks.
/// </summary>
public sealed class SeasonSystem : ISeasonSystem
{
    public const string MAIN_RESOURCES_FOLDER = "Gym";
    public const int MIN_MAIN_EVOLUTION_FOR_SEASON = 2;

    private readonly GymGameStaticModel _staticModel;
    private readonly GymGameDynamicModel _dynamicModel;
    private SeasonStaticModel? _season;

    public SeasonSystem(GymGameStaticModel staticModel, GymGameDynamicModel dynamicModel)
    {
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
    }

    public void Init()
    {
        var id = _dynamicModel.GetSeason().staticID;
        _season = string.IsNullOrEmpty(id) ? null : _staticModel.GetSeason(id);
    }

    public bool IsSeasonAvailable() => _season is not null;

    public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) =>
        mainGymEvolution >= MIN_MAIN_EVOLUTION_FOR_SEASON && !mainGymReadyToEvolve && _season is not null;

    public string? GetSeasonID() => _season?.id;

    public float GetPrestigeFactor() => _season?.prestige_factor ?? 0f;

    public double GetMinMultiplier() => _season?.min_multiplier ?? 0d;

    public string GetResourcesFolder(string gymId) =>
        gymId == GymGeneralModel.MAIN_GYM_ID || _season is null ? MAIN_RESOURCES_FOLDER : MAIN_RESOURCES_FOLDER + "_" + _season.id;
}
