using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Models;

/// <summary>
/// Builds the gym models of a new game from the static data: every generator of the gym at level 0
/// except the ones a new gym starts with, and its slot areas. The main gym starts with "RUNNING" and
/// "ENTRY1" built; a season gym with its season's initial generators.
/// </summary>
public sealed class NewGameModelFactory
{
    public const string FIRST_ZONE_ID = "RUNNING";
    public const string FIRST_ENTRY_ID = "ENTRY1";

    private readonly GymGameStaticModel _staticModel;
    private readonly GeneratorModelFactory _generators;
    private readonly PremiumResearchRuntimeModel? _research;
    private readonly RandomSource _random;

    public NewGameModelFactory(GymGameStaticModel staticModel, GeneratorModelFactory generators, RandomSource random,
        PremiumResearchRuntimeModel? research = null)
    {
        _staticModel = staticModel;
        _generators = generators;
        _random = random;
        _research = research;
    }

    /// <summary>A new game's root: the main gym, and the season gym when a season id is given.</summary>
    public GymGeneralModel CreateGeneralModel(string? seasonId = null)
    {
        var general = new GymGeneralModel();
        general.gymModels[GymGeneralModel.MAIN_GYM_ID] = CreateMainGym();
        if (seasonId is not null) general.gymModels[GymGeneralModel.SEASON_GYM_ID] = CreateSeasonGym(seasonId);
        return general;
    }

    /// <summary>The main gym of a new game: "RUNNING" and "ENTRY1" at level 1, one area and one zone built.</summary>
    public GymModel CreateMainGym()
    {
        var gym = new GymModel { id = GymGeneralModel.MAIN_GYM_ID };
        AddGenerators(gym, _staticModel.GetGenerators());
        Build(gym, FIRST_ZONE_ID);
        Build(gym, FIRST_ENTRY_ID);
        gym.areasBuilt = 1;
        gym.zonesBuilt = 1;
        gym.classesBuilt = 0;
        gym.lockerRoomModel = CreateStoreArea(StoreAreaStaticModel.LOCKERS_ID, gym.id);
        gym.parkingModel = CreateStoreArea(StoreAreaStaticModel.PARKING_ID, gym.id);
        return Cached(gym);
    }

    /// <summary>A new season gym: the season's initial generators at level 1, each area counted; a locker room, no parking.</summary>
    public GymModel CreateSeasonGym(string seasonId)
    {
        var gym = new GymModel { id = GymGeneralModel.SEASON_GYM_ID, areasBuilt = 0, zonesBuilt = 0, classesBuilt = 0 };
        AddGenerators(gym, _staticModel.GetSeasonGenerators(seasonId));
        var season = _staticModel.GetSeason(seasonId);
        foreach (var id in season?.initial_generators ?? Array.Empty<string>())
        {
            var generator = Build(gym, id);
            if (generator is null || !generator.IsArea) continue;
            gym.areasBuilt++;
            if (generator.IsZone) gym.zonesBuilt++;
            if (generator.IsClass) gym.classesBuilt++;
        }
        gym.lockerRoomModel = CreateStoreArea(StoreAreaStaticModel.LOCKERS_ID, gym.id);
        return Cached(gym);
    }

    private void AddGenerators(GymModel gym, Dictionary<string, GeneratorStaticModel> table)
    {
        foreach (var (id, staticModel) in table)
        {
            var model = _generators.Create(staticModel, gym);
            if (model is null) continue;
            model.id = id;
            gym.generatorModels[id] = model;
        }
    }

    private static GeneratorModel? Build(GymModel gym, string generatorId)
    {
        if (!gym.generatorModels.TryGetValue(generatorId, out var generator))
        {
            Debug.LogError("#Gym# A new " + gym.id + " gym starts with " + generatorId + ", which its generators lack");
            return null;
        }
        generator.level = 1;
        generator.productIndex = generator.FindProductIndexForLevel(1);
        generator.RebuildLevelBonus();
        return generator;
    }

    private StoreAreaModel? CreateStoreArea(string id, string gymId)
    {
        var staticModel = _staticModel.GetStoreAreaStaticModel(id);
        if (staticModel is null)
        {
            Debug.LogError("SaveModel Not Defined for StoreArea with id " + id);
            return null;
        }
        return new StoreAreaModel(staticModel, gymId, _random, _research);
    }

    private static GymModel Cached(GymModel gym)
    {
        gym.CreateAreasCache();
        gym.CreateEntriesCache();
        return gym;
    }
}
