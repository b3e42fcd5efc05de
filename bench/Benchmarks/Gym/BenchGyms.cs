/*
 * Assembles the state that the gameplay tick benchmark runs on. The constructor loads the bundle,
 * picks a season, creates a new game, raises its generators, and then puts a GymSystem and a
 * GameplaySystem on top of that one model. The order matters: each object takes the ones made
 * before it, and Gameplay.Init comes last. Callers use the three properties and need no further
 * set-up.
 */
using System.Security.Cryptography;
using System.Text;
using Platform.Mathematics;
using Platform.Resources;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Views;
using Tarvolin.Services.Analytics;
using Tarvolin.Template.Social;
using Tarvolin.Gym.Season;

namespace Benchmarks.Gym;

/// <summary>
/// Both gyms of the built-in bundle with every generator built, the main gym at evolution 2 so the season gym is
/// shown and ticked, under a started gameplay system.
/// </summary>
public sealed class BenchGyms
{
    public BenchGyms()
    {
        var data = LoadBundle();
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        var seasonId = data.SeasonTable.Keys.First();
        // The season id is written to the dynamic model before the SeasonSystem is created and
        // initialised on it; the same id also goes to CreateGeneralModel, so the season and the
        // season gym agree.
        dynamic.GetSeason().staticID = seasonId;
        var season = new SeasonSystem(data, dynamic);
        season.Init();
        Currency = new CurrencySystem(data);
        var factory = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(3));
        var general = factory.CreateGeneralModel(seasonId);
        foreach (var gym in general.gymModels.Values) BuildEverything(gym);
        general.mainGymModel!.evolution = 2;

        // Model is set by the initialiser, after the GymSystem constructor but before the gameplay
        // system is created and initialised with it.
        GymSystem = new GymSystem(Currency, season, new LevelOneStreets(data, season), new TimedPlaceFactory(), new GymSideSystems(),
            new GymViewSlots(), data, dynamic) { Model = general };
        Gameplay = new GameplaySystem(GymSystem, season,
            new GameplayNeighbours { Save = new NewGameSave(factory, season), Tutorial = new BenchTutorial() });
        Gameplay.Init();
    }

    public CurrencySystem Currency { get; }
    public GymSystem GymSystem { get; }
    public GameplaySystem Gameplay { get; }

    private static void BuildEverything(GymModel gym)
    {
        // The counters are rebuilt from zero, because the loop counts the generators that were
        // already built in the new game as well.
        gym.areasBuilt = gym.zonesBuilt = gym.classesBuilt = 0;
        foreach (var generator in gym.generatorModels.Values)
        {
            // Lifts unbuilt generators only: level 0 becomes 1, while level 5 stays 5.
            generator.level = Math.Max(generator.level, 1);
            // Must follow the level change, so that the bonus is worked out from the new level.
            generator.RebuildLevelBonus();
            // Generators that are not areas get their level but stay out of the counters. An area
            // adds to areasBuilt and also to the zone or class count, so one zone, one class and
            // one plain area give 3, 1 and 1.
            if (!generator.IsArea) continue;
            gym.areasBuilt++;
            if (generator.IsZone) gym.zonesBuilt++;
            if (generator.IsClass) gym.classesBuilt++;
        }
        // A gym may have no locker room model, and is then left as it is.
        if (gym.lockerRoomModel is not null) gym.lockerRoomModel.spots = 20;
    }

    private static GymGameStaticModel LoadBundle()
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        var path = Directory.GetFiles(Path.Combine(content.Root, "data_bundles"), "*.json").Single();
        var crc = Path.GetFileNameWithoutExtension(path)["gamedata-".Length..];
        var model = new GymGameStaticModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())), new Md5Digest(),
            new GameAnalyticsProvider(new JsonLinesAnalyticsSink(Path.Combine(Path.GetTempPath(), "bench-analytics"), JsonLinesAnalyticsSink.DEFAULT_SERVICE), new AnalyticsSettings()), new MemoryTextPreferences(),
            new ResourceFolderTexts(content), new MemoryGameDataCache());
        // Stops the set-up here when the bundle is refused, before any system is built on an empty
        // model.
        if (!model.UseBundleInCache(new Target(model), "gamedata", crc)) throw new InvalidOperationException("The built-in bundle could not be used");
        return model;
    }

    private sealed class Target(GymGameStaticModel model)
    {
        public GymGameStaticModel gameData = model;
    }

    private sealed class Md5Digest : IStaticDataDigest
    {
        public string Md5(string sourceString) =>
            Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(sourceString))).ToLowerInvariant();
    }
}
