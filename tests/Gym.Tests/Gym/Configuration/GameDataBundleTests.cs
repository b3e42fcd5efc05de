/*
 * Checks the game data bundle itself as well as the code that loads it, so an edit to the data can
 * fail here with no change in code. Some tests read the raw text from GymBundle.File, and the
 * others work on the static data that GymBundle.Load fills from it. Between them they cover the
 * file's digest, the references between tables, the entries the game asks for by name, and a
 * second fill of the same object.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Configuration;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, so others in it cannot write errors
/// into the log captured below.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class GameDataBundleTests
{
    [Fact]
    public void The_bundle_file_is_named_by_the_digest_of_its_text()
    {
        var (crc, text) = GymBundle.File();

        // The value called crc is an MD5 digest, so any change to the text needs a new file name.
        Assert.Equal(GymBundle.Md5(text), crc);
    }

    [Fact]
    public void No_money_pack_tag_promises_a_percentage_the_pack_does_not_pay()
    {
        // A money pack pays its hours at the production of the moment, so its tag can be no bonus.
        var (_, text) = GymBundle.File();
        var packs = (JObject)JObject.Parse(text)["gameData"]!["inGames"]!;

        // Assert.All passes on an empty set, so this makes sure there are packs to check.
        Assert.NotEmpty(packs);
        Assert.All(packs.Properties(), pack => Assert.DoesNotContain("%", (string?)pack.Value["featured"] ?? ""));
    }

    [Fact]
    public void The_whole_bundle_loads_and_every_reference_it_holds_exists()
    {
        // Opened before the load, because errors logged while loading would otherwise be missed.
        using var log = new LogCapture();
        var data = GymBundle.Load();

        Assert.Empty(GymStaticDataCheck.Run(data));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
        // Every table the game reads at this stage is filled.
        Assert.NotEmpty(data.GetMarketingStaticModels());
        Assert.NotEmpty(data.GetEliteStaticModels());
        Assert.NotEmpty(data.TrophyTable);
        Assert.NotEmpty(data.CompetitionTable);
        Assert.NotEmpty(data.ResearchTable);
        Assert.NotNull(data.GetVendingMachineStaticModel("VENDING"));
        Assert.NotNull(data.GetVIPStaticModel("VIP_0"));
    }

    [Fact]
    public void The_main_gym_holds_the_named_generators_store_areas_streets_and_at_least_four_evolutions()
    {
        var data = GymBundle.Load();

        foreach (var id in new[] { "RUNNING", "BENCHPRESS" })
            Assert.Equal(GymGeneralModel.ZONE_CONTROLLER, data.GetGeneratorStaticModel(id, "MAIN")!.controller);
        Assert.True(data.GetGeneratorStaticModel("ENTRY1", "MAIN")!.is_checkout);
        Assert.Contains(data.GetGenerators().Values, g => g.is_class);
        Assert.Contains(data.GetGenerators().Values, g => g.is_rink);
        Assert.NotNull(data.GetStoreAreaStaticModel(StoreAreaStaticModel.LOCKERS_ID));
        Assert.NotNull(data.GetStoreAreaStaticModel(StoreAreaStaticModel.PARKING_ID));
        Assert.NotNull(data.GetStreetStaticModel("WALK"));
        Assert.NotNull(data.GetStreetStaticModel("WALK_WINTER"));
        // The count includes the starting step, so four evolutions make 5.
        Assert.True(data.GetEvolutionCount() >= 5, "the starting step and at least four evolutions");
        var prices = data.GetEvolutionStaticModels().Select(e => e.price).ToList();
        // Prices may stay level from one step to the next but never fall, in the order the data
        // gives them.
        Assert.Equal(prices.OrderBy(p => p), prices);
    }

    [Fact]
    public void The_winter_season_gym_has_an_ice_rink_among_its_generators()
    {
        var data = GymBundle.Load();

        var generators = data.GetSeasonGenerators("WINTER");

        Assert.True(generators["ICE_RINK"].is_rink);
        // Compares order as well as content: the generators come back in the order the season
        // lists them.
        Assert.Equal(data.GetSeason("WINTER")!.generators, generators.Keys);
        Assert.True(data.GetSeason("WINTER")!.prestige_factor > 0);
    }

    [Fact]
    public void The_configuration_record_of_the_bundle_replaces_the_defaults()
    {
        var data = GymBundle.Load();

        // These values are the bundle's own, so changing one there means changing it here.
        Assert.Equal(2, data.Configuration.videoPowerUp);
        Assert.Equal(1.6f, data.Configuration.clientSpeed);
        Assert.True(data.Configuration.video_ads_enabled);
        Assert.Equal(6, data.Configuration.maxCashiers);
    }

    [Fact]
    public void Filling_the_static_data_twice_keeps_one_copy_of_each_evolution()
    {
        var data = GymBundle.Load();
        var count = data.GetEvolutionCount();
        var gameData = JObject.Parse(GymBundle.File().Text)["gameData"]!.ToString();

        // Fills the object that Load has already filled. Json.NET by default appends to a list
        // that exists, which would double the evolutions if nothing prevented it.
        new Tarvolin.Core.Json.JsonSystem(new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))
            .PopulateObject(gameData, data);

        Assert.Equal(count, data.GetEvolutionCount());
    }
}
