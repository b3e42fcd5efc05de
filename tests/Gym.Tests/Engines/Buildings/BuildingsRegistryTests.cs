/*
 * Covers the bookkeeping of BuildingsController: loading templates and instances, counting
 * instances per template, and answering questions about requirements, resources and workers.
 * Templates, instances and counts are held separately, and several tests pin down which of them a
 * call touches and which it leaves alone. Refused operations return false and leave their reason
 * in lastOperation, which the fixture exposes as LastCode. Most tests share the fixture's engine,
 * which starts with two templates and one main building.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Gym.Tests.Engines.Buildings;

public class BuildingsRegistryTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so changes to templates or stock do not
    /// leak between tests.
    /// </summary>
    private readonly BuildingEngineFixture _fixture = new();
    private BuildingsController Engine => _fixture.Engine;

    [Fact]
    public void A_new_engine_is_empty_at_time_zero_with_the_default_main_building_id()
    {
        var engine = new BuildingsController();

        Assert.Empty(engine.buildings_templates);
        Assert.Empty(engine.buildings_data);
        Assert.Equal(0, engine.time);
        Assert.Equal("MAIN_BUILDING", engine.main_building_id);
        Assert.NotNull(engine.resources);
        Assert.Null(engine.lastOperation);
    }

    /// <summary>
    /// Digits and underscores alone are not enough, whatever their order; one letter in any
    /// position makes the id valid, and null is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("01", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("_123_", false)]
    [InlineData("1a2", true)]
    [InlineData("12_Z", true)]
    [InlineData("x", true)]
    public void An_id_is_valid_only_with_a_letter_somewhere(string? id, bool valid)
    {
        Assert.Equal(valid, Engine.IsValidId(id));
    }

    [Fact]
    public void Init_reads_templates_by_their_keys_and_sets_their_counts_to_zero_even_with_instances_held()
    {
        // The fixture's stock is empty, so the house can be created only without spending. It is
        // there to show that Init resets the count of a template that has an instance.
        Engine.Create("house_1", BuildingEngineFixture.HOUSE, spendResources: false);
        const string json = """
            [{"id":"HOUSE","name":"House","worker_required":"builder","build_resource_1":["wood"],"build_cost_1":[5],
              "build_resource_2":["none"],"build_cost_2":[0],"build_duration":[30],"experience_reward":[4],
              "max_per_main_building_level":[2],"resource_produced":["gold"],"resource_production":[7],
              "resource_storage":[70],"boost_cost":[3],"boost_duration":600,"boost_factor":1.5,"produce_when_full":true}]
            """;

        Assert.True(Engine.Init(json));

        var house = Engine.GetTemplate("HOUSE")!;
        // The count is 0 although "house_1" was created before, so callers that reload templates
        // can't rely on earlier counts.
        Assert.Equal(0, Engine.QuantityOf("HOUSE"));
        // The JSON has no such key, and the list stays null instead of becoming empty.
        Assert.Null(house.main_building_requeriment);
        Assert.Equal("builder", house.worker_required);
        Assert.Equal([30], house.build_duration);
        Assert.Equal(1.5, house.boost_factor);
        // Init replaces templates by id and keeps the ones the text does not mention, here the
        // main building.
        Assert.NotNull(Engine.GetTemplate(BuildingEngineFixture.MAIN));
    }

    [Fact]
    public void Nulls_in_template_data_leave_empty_lists_and_operations_refuse_instead_of_failing()
    {
        // Explicit nulls for lists differ from absent keys: they must end up as empty lists that
        // later code can index-check.
        Assert.True(Engine.Init("""[{"id":"BARE","max_per_main_building_level":[5],"build_cost_1":null,"build_duration":null,"resource_production":null}]"""));

        Assert.Empty(Engine.GetTemplate("BARE")!.build_cost_1);
        // With no cost or duration rows the definition can't describe the first level, so Create
        // refuses it.
        Assert.False(Engine.Create("bare_1", "BARE"));
        Assert.Equal(ErrorCodes.BuildingsInvalidDefinition, _fixture.LastCode);
        // SetData takes the instance as given, without the checks of Create, which is the way to
        // get a building of this template into the engine.
        Engine.SetData([new BuildingDynamicModel { id = "bare_2", templateId = "BARE", level = 0 }]);
        Assert.False(Engine.Build("bare_2", 1));
        // Level 1 would need a row that the empty lists don't have, and this is reported as the
        // maximum level being reached.
        Assert.Equal(ErrorCodes.BuildingsMaxLevelReached, _fixture.LastCode);
        Assert.Equal(0, Engine.ProduceResources("bare_2"));
        Assert.Equal(0, Engine.CollectResources("bare_2"));
        Assert.Equal(0, Engine.CalculateMaxCapacity("gold"));
    }

    [Fact]
    public void Init_with_text_that_is_no_json_array_keeps_the_templates_held()
    {
        // A single object is valid JSON but not an array, so Init returns false and the fixture's
        // two templates remain.
        Assert.False(Engine.Init("{\"id\":\"X\"}"));
        Assert.Equal(2, Engine.buildings_templates.Count);
    }

    [Fact]
    public void SetData_skips_an_instance_whose_id_is_held_and_counts_the_new_ones()
    {
        var held = Engine.GetData(BuildingEngineFixture.MAIN);
        // Has the id of the main building but the template of a house, so a wrong overwrite or a
        // wrong count would both be noticed.
        var imposter = new BuildingDynamicModel { id = BuildingEngineFixture.MAIN, templateId = BuildingEngineFixture.HOUSE };
        var house = new BuildingDynamicModel { id = "h1", templateId = BuildingEngineFixture.HOUSE, level = 0 };

        Engine.SetData([imposter, house]);

        Assert.Same(held, Engine.GetData(BuildingEngineFixture.MAIN));
        Assert.Equal(1, Engine.QuantityOf(BuildingEngineFixture.MAIN));
        // Only "h1" is counted; the skipped instance adds nothing to its template's count.
        Assert.Equal(1, Engine.QuantityOf(BuildingEngineFixture.HOUSE));
        Assert.Same(house, Engine.GetData("h1"));
    }

    [Fact]
    public void ClearData_drops_instances_and_counts_while_ClearTemplates_alone_keeps_the_counts()
    {
        Engine.ClearTemplates();
        // The main building's template is gone, yet its count still reads 1, because counts are
        // cleared with the data.
        Assert.Equal(1, Engine.QuantityOf(BuildingEngineFixture.MAIN));

        // A second fixture is needed because the first has already lost its templates.
        var fresh = new BuildingEngineFixture();
        fresh.Engine.ClearData();
        Assert.Equal(0, fresh.Engine.QuantityOf(BuildingEngineFixture.MAIN));
        Assert.Null(fresh.Engine.GetData(BuildingEngineFixture.MAIN));
        Assert.NotNull(fresh.Engine.GetTemplate(BuildingEngineFixture.MAIN));
    }

    [Fact]
    public void RemoveData_keeps_the_count_while_Destroy_lowers_it()
    {
        Engine.Create("h1", BuildingEngineFixture.HOUSE, false);
        Engine.Create("h2", BuildingEngineFixture.HOUSE, false);

        // The two removals are not interchangeable: after RemoveData the count stays at 2, and
        // Destroy then takes it from 2 to 1.
        Engine.RemoveData("h1");
        Assert.Equal(2, Engine.QuantityOf(BuildingEngineFixture.HOUSE));
        Assert.True(Engine.Destroy("h2"));
        Assert.Equal(1, Engine.QuantityOf(BuildingEngineFixture.HOUSE));
    }

    [Fact]
    public void The_templates_list_puts_a_comma_after_every_id()
    {
        // Ids come in the order the templates were set, and the comma after the last one is part
        // of the expected text.
        Assert.Equal("[MAIN_BUILDING,HOUSE,]", Engine.TemplatesList());
        Assert.Equal("[]", new BuildingsController().TemplatesList());
    }

    /// <summary>
    /// Rows count from 0: row 0 reads 1, row 2 reads 3, and row 9 is past the three entries and
    /// falls back to the last, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 3)]
    public void The_main_building_requirement_past_the_list_reads_its_last_entry(int row, int expected)
    {
        _fixture.House.main_building_requeriment = [1, 2, 3];

        Assert.Equal(expected, Engine.GetMainBuildingRequirement(BuildingEngineFixture.HOUSE, row));
    }

    [Fact]
    public void A_template_without_main_building_requirements_requires_level_zero()
    {
        // The fixture's template leaves the requirement list unset, and any missing list reads as
        // level 0 instead of failing.
        Assert.Equal(0, Engine.GetMainBuildingRequirement(BuildingEngineFixture.HOUSE, 2));
    }

    /// <summary>
    /// The resource "none" is satisfied by any amount, the limit itself is enough (10 of 10), and a
    /// resource the warehouse does not know counts as not held.
    /// </summary>
    [Theory]
    [InlineData("none", 1_000_000, true)]
    [InlineData("wood", 10, true)]
    [InlineData("wood", 11, false)]
    [InlineData("stone", 1, false)]
    public void Enough_resources_means_none_or_at_least_the_amount_held(string resource, int amount, bool expected)
    {
        _fixture.Give(wood: 10);

        Assert.Equal(expected, Engine.HasEnoughResources(resource, amount));
    }

    [Fact]
    public void Worker_capacity_comes_from_built_worker_buildings_and_use_from_running_constructions()
    {
        var guild = BuildingEngineFixture.Template("GUILD", rows: 2, duration: 0, cost1: 0, cost2: 0);
        guild.resource_produced = ["builder", "builder"];
        // Storage is read by level: a guild at level 0 houses 2 workers and one at level 1 houses
        // 3.
        guild.resource_storage = [2, 3];
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([guild, hut]);
        _fixture.Give(builder: 5);

        // Guilds have zero duration, so they stand at once. The hut takes 60 s and is still under
        // construction when the counts are read.
        Engine.Create("guild_1", "GUILD");
        Engine.Build("guild_1", 1);
        Engine.Create("guild_2", "GUILD");
        Engine.Create("hut_1", "HUT");

        // "guild_1" at level 1 gives 3 and "guild_2" at level 0 gives 2, so the capacity is 5.
        Assert.Equal(5, Engine.CalculateWorkerCapacity("builder"));
        Assert.Equal(1, Engine.CalculateWorkersInUse("builder"));
        Assert.True(Engine.RequiresWorker("HUT"));
        Assert.False(Engine.RequiresWorker("GUILD"));
    }

    [Fact]
    public void Worker_availability_looks_only_at_the_warehouse_unless_asked_to_check_the_capacity()
    {
        var hut = BuildingEngineFixture.Template("HUT", rows: 1, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([hut]);
        _fixture.Give(builder: 2);
        // Starting the hut takes one of the two builders, leaving 1 in the warehouse and 1 in use.
        Engine.Create("hut_1", "HUT");

        Assert.True(Engine.IsWorkerAvailable("builder"));
        // The same question now fails: no worker building exists, so the capacity is 0 while 1
        // worker is in use. This form also records the refusal, which the next lines read.
        Assert.False(Engine.IsWorkerAvailable("builder", recordOperation: true));
        Assert.Equal(ErrorCodes.BuildingsMaxWorkersUsed, _fixture.LastCode);
        Assert.Equal("There are 1/0 workers being used, so no more workers can be used. (Workers in resources = 1",
            Engine.lastOperation!.message);
        Assert.Equal("", Engine.lastOperation.buildingDataId);
    }

    [Fact]
    public void Using_a_worker_when_none_is_left_changes_nothing()
    {
        // The stock starts at 0 and must not go to -1. FreeWorker adds one without asking whether
        // a worker was taken, hence 1 afterwards.
        Engine.UseWorker("builder");
        Assert.Equal(0, _fixture.Warehouse.Get("builder"));
        Engine.FreeWorker("builder");
        Assert.Equal(1, _fixture.Warehouse.Get("builder"));
    }
}
