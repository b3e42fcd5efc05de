using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>Builds the save records of a new game, of a new season gym, and empty generator records by kind.</summary>
public sealed class SaveRecordFactory
{

    private readonly GymGameStaticModel _staticModel;
    private readonly IGymConfigurationProvider _configuration;

    public SaveRecordFactory(GymGameStaticModel staticModel, IGymConfigurationProvider configuration)
    {
        _staticModel = staticModel;
        _configuration = configuration;
    }

    /// <summary>
    /// A new game's root: every main-gym generator at level 0, then "RUNNING" and "ENTRY1" at level 1; the
    /// locker room and parking; marketing at NONE; the main street; the initial money; three empty quest slots.
    /// </summary>
    public GymGeneralSaveModel CreateNewGame()
    {
        var main = new GymSaveModel { areasBuilt = 1, zonesBuilt = 1 };
        foreach (var generator in _staticModel.GetGenerators().Values)
            AddEmpty(main, generator);
        SetLevel(main, NewGameModelFactory.FIRST_ZONE_ID, 1);
        SetLevel(main, NewGameModelFactory.FIRST_ENTRY_ID, 1);
        foreach (var id in _staticModel.GetStoreAreas().Keys)
        {
            if (id == StoreAreaStaticModel.LOCKERS_ID) main.lockerRoomModel = new StoreAreaSaveModel { templateId = id };
            else if (id == StoreAreaStaticModel.PARKING_ID) main.parkingModel = new StoreAreaSaveModel { templateId = id };
            else Debug.LogError("SaveModel Not Defined for StoreArea with id " + id);
        }
        var root = new GymGeneralSaveModel
        {
            marketingModel = new MarketingSaveModel(),
            currencyModel = new CurrencySaveModel(_configuration.Configuration.initialMoney),
        };
        root.streetGeneratorModels[GymGeneralModel.MAIN_GYM_ID] = new StreetSaveModel { templateId = StreetIds.MAIN_STREET_ID, level = 1 };
        root.gymModels[GymGeneralModel.MAIN_GYM_ID] = main;
        return root;
    }

    /// <summary>A new season gym: the season's generators, its initial ones at level 1 and counted; a locker room; no parking.</summary>
    public GymSaveModel CreateSeasonGym(string seasonId)
    {
        var gym = new GymSaveModel { lockerRoomModel = new StoreAreaSaveModel { templateId = StoreAreaStaticModel.LOCKERS_ID } };
        var generators = _staticModel.GetSeasonGenerators(seasonId);
        foreach (var generator in generators.Values)
            AddEmpty(gym, generator);
        foreach (var id in _staticModel.GetSeason(seasonId)?.initial_generators ?? Array.Empty<string>())
        {
            if (!generators.TryGetValue(id, out var generator) || !SetLevel(gym, id, 1)) continue;
            if (generator.is_zone) { gym.areasBuilt++; gym.zonesBuilt++; }
            else if (generator.is_class) { gym.areasBuilt++; gym.classesBuilt++; }
            else if (generator.is_rink) gym.areasBuilt++;
        }
        return gym;
    }

    /// <summary>Adds an empty record for every generator of the table the gym lacks.</summary>
    public void AddMissing(GymSaveModel gym, IEnumerable<GeneratorStaticModel> generators)
    {
        foreach (var generator in generators)
        {
            if (!gym.generatorModels.ContainsKey(generator.id)) AddEmpty(gym, generator);
        }
    }

    /// <summary>An empty record of the generator's kind (level 0); null (logged) for an unknown kind.</summary>
    public static GeneratorSaveModel? CreateEmpty(GeneratorStaticModel generator)
    {
        GeneratorSaveModel? record = generator.controller switch
        {
            GymGeneralModel.ZONE_CONTROLLER => new ZoneSaveModel(),
            GymGeneralModel.CLASS_CONTROLLER => new ClassSaveModel(),
            GymGeneralModel.ENTRY_CONTROLLER => new EntrySaveModel(),
            GymGeneralModel.RINK_CONTROLLER => new RinkSaveModel(),
            _ => null,
        };
        if (record is null)
        {
            Debug.LogError("SaveModel Not Defined for Generator with id " + generator.id + " of type " + generator.controller);
            return null;
        }
        record.templateId = generator.id;
        return record;
    }

    private static void AddEmpty(GymSaveModel gym, GeneratorStaticModel generator)
    {
        if (CreateEmpty(generator) is { } record) gym.generatorModels[generator.id] = record;
    }

    private static bool SetLevel(GymSaveModel gym, string id, int level)
    {
        if (!gym.generatorModels.TryGetValue(id, out var record)) return false;
        record.level = level;
        return true;
    }
}
