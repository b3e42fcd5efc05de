/*
 * Plays a newly made game for an hour of simulated frames without a scene, and checks that the
 * main gym's money grew by what its running area reports it produces. The data, currency, season
 * and gym system are wired by hand and handed to the gameplay system, whose Init must run before
 * the gym model is read or a frame is ticked.
 */
using Gym.Tests.Gym.Support;
using Platform.Mathematics;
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
using Tarvolin.Template.Social;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Gym.Gameplay;

public sealed class HourOfPlayTests
{
    [Fact]
    public void An_hour_of_frames_earns_the_new_main_gyms_production_of_an_hour()
    {
        var data = GymBundle.Load();
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        var season = new SeasonSystem(data, dynamic);
        var currency = new CurrencySystem(data);
        // The fixed seed makes each run draw the same random numbers, so the result is repeatable.
        var factory = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(3));
        var save = new NewGameSave(factory, season);
        var gymSystem = new GymSystem(currency, season, new LevelOneStreets(data, season), new TimedPlaceFactory(), new GymSideSystems(),
            new GymViewSlots(), data, dynamic);
        var gameplay = new GameplaySystem(gymSystem, season,
            new GameplayNeighbours { Save = save, Tutorial = new global::Gym.Tests.Support.IdleTutorial(new GameplayPauseHandle()) });

        gameplay.Init();
        // Taken after Init, so the money a new game starts with does not count as earned.
        var start = currency.GetMoney("MAIN");
        for (var frame = 0; frame < 60 * 3600; frame++) gameplay.Tick(1f / 60f);

        var running = (AreaModel)gymSystem.Model.mainGymModel!.generatorModels["RUNNING"];
        var hour = running.TotalProductionPerMinute * 60;
        // The tolerance is one payment from each spot, because services may be under way when the
        // hour starts or ends.
        var oneService = running.GetSpotCost() * running.TotalSpots;
        Assert.InRange(currency.GetMoney("MAIN") - start, hour - oneService, hour + oneService);
        // The play time is a single-precision sum of frame times.
        Assert.Equal(3600f, gymSystem.Model.elapsedTime, 5f);
    }
}
