using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Stands in for the street feature: every gym's street stays at the level it is given (1 at
/// first), "WALK" for the main gym and "WALK_" + the season id for the season gym, with no
/// marketing campaign (factor 1).
/// </summary>
public sealed class StreetRates : IStreetSystem
{
    public const string MAIN_STREET_ID = "WALK";
    public const string SEASON_STREET_PREFIX = "WALK_";

    private readonly GymGameStaticModel _staticModel;
    private readonly ISeasonSystem _seasonSystem;
    private readonly Dictionary<string, int> _levels = new();

    public StreetRates(GymGameStaticModel staticModel, ISeasonSystem seasonSystem)
    {
        _staticModel = staticModel;
        _seasonSystem = seasonSystem;
    }

    /// <summary>Sets a gym's street level (1 when never set).</summary>
    public void SetLevel(string gymId, int level) => _levels[gymId] = level;

    public int GetLevel(string gymId) => _levels.GetValueOrDefault(gymId, 1);

    /// <summary>The street record of a gym; null for a gym without street.</summary>
    public StreetStaticModel? GetStreet(string gymId)
    {
        if (gymId == GymGeneralModel.MAIN_GYM_ID) return _staticModel.GetStreetStaticModel(MAIN_STREET_ID);
        var season = _seasonSystem.GetSeasonID();
        return gymId == GymGeneralModel.SEASON_GYM_ID && season is not null
            ? _staticModel.GetStreetStaticModel(SEASON_STREET_PREFIX + season)
            : null;
    }

    public float GetCurrentPeopleGeneration(string gymId)
    {
        var street = GetStreet(gymId);
        return street is null ? 0f : street.GetGenerationPerMinute(GetLevel(gymId));
    }

    public float GetCurrentBikeGeneration(string gymId)
    {
        var street = GetStreet(gymId);
        return street is null ? 0f : GetCurrentPeopleGeneration(gymId) * street.bike_percent;
    }
}
