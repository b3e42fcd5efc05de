/*
 * Checks the state that NewGameModelFactory gives to a fresh main gym, a fresh winter gym and the
 * root model that holds them. The expected main gym is read from the loaded game data where
 * possible, so adding a generator there changes both sides of the comparison. The starting
 * buildings, model types and season contents are written out here and must be kept in step with
 * the data by hand.
 */
using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Gym.Models;

public sealed class NewGameModelTests
{
    private readonly GymGameStaticModel _data = GymBundle.Load();

    /// <summary>
    /// A new factory is made on each call with the random source seeded with 7, so a run repeats
    /// and two gyms in one test share no factory state.
    /// </summary>
    private NewGameModelFactory Factory() =>
        new(_data, new GeneratorModelFactory(new IncomeBonuses(_data)), new RandomSource(7));

    [Fact]
    public void A_new_main_gym_holds_every_generator_with_the_first_zone_and_desk_built()
    {
        var gym = Factory().CreateMainGym();

        Assert.Equal(_data.GetGenerators().Keys, gym.generatorModels.Keys);
        Assert.Equal(new[] { "RUNNING", "ENTRY1" }, gym.generatorModels.Values.Where(g => g.IsBuilt).Select(g => g.id));
        Assert.IsType<ZoneModel>(gym.generatorModels["RUNNING"]);
        Assert.IsType<ClassModel>(gym.generatorModels["YOGA"]);
        Assert.IsType<RinkModel>(gym.generatorModels["RUNNING_TRACK"]);
        // Areas are the generators that are not checkouts, in the order of the data; the desks
        // appear in entries instead.
        Assert.Equal(_data.GetGenerators().Values.Where(g => !g.is_checkout).Select(g => g.id), gym.areas.Select(a => a.id));
        Assert.Equal(new[] { "ENTRY1", "ENTRY2", "ENTRY3" }, gym.entries.Select(e => e.id));
        // Two generators are built, yet areasBuilt is 1, because the desk does not count as an
        // area.
        Assert.Equal((1, 1, 0), (gym.areasBuilt, gym.zonesBuilt, gym.classesBuilt));
        Assert.NotNull(gym.lockerRoomModel);
        Assert.NotNull(gym.parkingModel);
    }

    [Fact]
    public void A_new_main_gym_earns_from_its_first_zone_only()
    {
        var gym = Factory().CreateMainGym();
        var running = (AreaModel)gym.generatorModels["RUNNING"];

        Assert.Equal(running.GetSpotCost() * running.ClientsPerMinute, gym.TotalProductionPerMinute, 9);
        Assert.Equal(gym.TotalProductionPerMinute / 60, gym.TotalProductionPerSecond, 9);
        Assert.Equal(running.TotalSpots, gym.CurrentGymCapacity);
        Assert.Equal(running.MaxSpots, gym.MaxGymCapacity);
    }

    [Fact]
    public void A_new_winter_gym_builds_its_initial_generators_and_counts_its_areas()
    {
        var gym = Factory().CreateSeasonGym("WINTER");

        Assert.Equal(new[] { "ENTRY1", "SKI_ERG", "ICE_RINK", "SNOW_YOGA" }, gym.generatorModels.Keys);
        Assert.Equal(new[] { "ENTRY1", "SKI_ERG" }, gym.generatorModels.Values.Where(g => g.IsBuilt).Select(g => g.id));
        Assert.Equal((1, 1, 0), (gym.areasBuilt, gym.zonesBuilt, gym.classesBuilt));
        Assert.NotNull(gym.lockerRoomModel);
        Assert.Null(gym.parkingModel);
        // The generators carry the gym id SEASON, not the season name WINTER that was passed to
        // the factory.
        Assert.Equal("SEASON", gym.generatorModels["ICE_RINK"].gymId);
    }

    [Fact]
    public void A_new_game_root_holds_the_season_gym_only_when_a_season_is_given()
    {
        Assert.Equal(new[] { "MAIN" }, Factory().CreateGeneralModel().gymModels.Keys);
        var withSeason = Factory().CreateGeneralModel("WINTER");
        Assert.NotNull(withSeason.seasonGymModel);
        // An id that matches no gym gives a production of 0 instead of an exception.
        Assert.Equal(0, withSeason.GetTotalProductionPerMinuteOnGym("ELSEWHERE"));
    }
}
