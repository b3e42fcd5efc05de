/*
 * Feeds small JSON texts to the static and dynamic game models and reads them back through their
 * lookups. Most tests go through Loaded, which populates a new model, so each states only the
 * tables it needs. They pin down what a lookup returns on a miss, how configuration defaults mix
 * with loaded values, and which dynamic data survives a second populate.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Template.Social;

namespace Gym.Tests.Gym.Configuration;

[Collection(EngineLogCollection.NAME)]
public sealed class GymGameStaticModelTests
{
    private static readonly JsonSystem JSON = new(new ClanMemberJsonCreationConverter(new ClanMemberFactory()));

    private static GymGameStaticModel Loaded(string gameData)
    {
        // PopulateObject writes into an existing object, so whatever the JSON does not name keeps
        // the value the new model had.
        var model = GymBundle.NewModel();
        JSON.PopulateObject(gameData, model);
        return model;
    }

    [Fact]
    public void A_generator_is_looked_up_in_its_gym_table_only()
    {
        // The same id stands in both tables with different costs, 1 and 2, so the cost read back
        // tells which table was searched.
        var model = Loaded("""
            { "generators": { "ENTRY1": { "id": "ENTRY1", "base_cost": 1 } }, "seasonGenerators": { "ENTRY1": { "id": "ENTRY1", "base_cost": 2 } } }
            """);

        Assert.Equal(1, model.GetGeneratorStaticModel("ENTRY1", "MAIN")!.base_cost);
        Assert.Equal(2, model.GetGeneratorStaticModel("ENTRY1", "SEASON")!.base_cost);
        // An unknown gym gives null rather than falling back to either table, though both hold the
        // id.
        Assert.Null(model.GetGeneratorStaticModel("ENTRY1", "ELSEWHERE"));
    }

    [Fact]
    public void Evolution_lookups_outside_the_table_find_none()
    {
        var model = Loaded("""{ "evolutions": [ { "price": 0, "multiplier": 1 }, { "price": 10, "multiplier": 2 } ] }""");

        Assert.Null(model.GetEvolution(-1));
        // The count is one past the last index: with two records, indexes 0 and 1 exist and 2 must
        // give null, just as -1 does.
        Assert.Null(model.GetEvolution(model.GetEvolutionCount()));
        Assert.Equal(10, model.GetEvolution(1)!.price);
    }

    [Fact]
    public void The_logged_lookups_name_what_they_missed()
    {
        // The capture has to be open before the lookups run, since their log messages are part of
        // what is checked.
        using var log = new LogCapture();
        var model = Loaded("{}");

        Assert.Null(model.GetResearch("X"));
        Assert.Null(model.GetSeason("Y"));

        DebugBuild.AssertLoggedExactly(new[] { "Research static model not found for id X", "Season static model not found for id Y" }, log.Messages(LogLevel.Info));
    }

    [Theory]
    // configuration record text, expected max spots, client speed
    [InlineData("{}", 10, 1.6f)]
    [InlineData("""{ "max_employees": 14 }""", 14, 1.6f)]
    [InlineData("""{ "client_speed": 2 }""", 10, 2f)]
    public void A_read_configuration_record_replaces_the_defaults_it_names(string record, int maxSpots, float clientSpeed)
    {
        // The record lands two levels deep, in the entry "config" of the table "config"; the
        // appended text closes both outer braces.
        var model = Loaded("""{ "config": { "config": """ + record + " } }");

        Assert.Equal(maxSpots, model.Configuration.maxSpots);
        Assert.Equal(clientSpeed, model.Configuration.clientSpeed);
        // No case names this field, so its default of 300 must survive a record that sets only
        // other fields.
        Assert.Equal(300, model.Configuration.min_save_in_server_delay);
    }

    [Fact]
    public void Without_a_configuration_record_the_defaults_stand_and_two_models_never_share_them()
    {
        var first = Loaded("""{ "config": { "config": { "max_employees": 3 } } }""");
        var second = Loaded("{}");

        Assert.Equal(3, first.Configuration.maxSpots);
        // The first model has already taken the value 3, so a defaults object shared between
        // models would show 3 here instead of 10.
        Assert.Equal(10, second.Configuration.maxSpots);
        Assert.Equal(6, second.Configuration.maxCashiers);
    }

    [Fact]
    public void The_dynamic_data_keeps_an_elite_a_reply_lacks_and_replaces_the_season()
    {
        var model = new GymGameDynamicModel(JSON);
        JSON.PopulateObject("""{ "elite": { "A": { "trainingAvailable": 4 } }, "season": { "staticId": "WINTER", "startTime": 5 } }""", model);
        // The second populate goes into the same model, as a later reply would: "elite" is merged
        // by key, while "season" is replaced whole.
        JSON.PopulateObject("""{ "elite": { "B": { "trainingAvailable": 1 } }, "season": { "staticId": "SPRING" } }""", model);

        Assert.Equal(new[] { "A", "B" }, model.elites.Keys.OrderBy(k => k));
        // The second season has no startTime; 0 proves a new season object, as merging into the
        // old one would have left 5.
        Assert.Equal(("SPRING", 0), (model.GetSeason().staticID, model.GetSeason().startTimestamp));
        Assert.Null(model.GetPremiumResearch("RUNNING_SPEED"));
    }
}
