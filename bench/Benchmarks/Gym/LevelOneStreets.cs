using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Benchmarks.Gym;

/// <summary>
/// The street rates of a gym system run without the people: every gym's street at level 1, the main gym's street
/// record and the running season's, as the people's street sends them on a new game.
/// </summary>
public sealed class LevelOneStreets : IStreetSystem
{
    private readonly GymGameStaticModel _staticModel;
    private readonly ISeasonSystem _seasonSystem;

    public LevelOneStreets(GymGameStaticModel staticModel, ISeasonSystem seasonSystem)
    {
        _staticModel = staticModel;
        _seasonSystem = seasonSystem;
    }

    public float GetCurrentPeopleGeneration(string gymId) => Street(gymId)?.GetGenerationPerMinute(1) ?? 0f;

    public float GetCurrentBikeGeneration(string gymId) => Street(gymId) is { } street ? street.GetGenerationPerMinute(1) * street.bike_percent : 0f;

    private StreetStaticModel? Street(string gymId)
    {
        if (gymId == GymGeneralModel.MAIN_GYM_ID) return _staticModel.GetStreetStaticModel(StreetIds.MAIN_STREET_ID);
        var season = _seasonSystem.GetSeasonID();
        return gymId == GymGeneralModel.SEASON_GYM_ID && season is not null
            ? _staticModel.GetStreetStaticModel(StreetIds.SEASON_STREET_PREFIX + season)
            : null;
    }
}
