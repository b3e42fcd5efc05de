/*
 * Pins down the order in which the engine checks a create or build request. The arrange helpers
 * set up instances and templates carrying several faults at once, and each case picks one by id,
 * template or row. A test takes a text snapshot, makes the request, and expects the code of the
 * earliest broken rule and an identical snapshot afterwards. Moving a check in the engine changes
 * which code a case returns, so the tables and the helpers have to be kept in step.
 */
using BuildingRules;
using Tarvolin.Template;
using static Tarvolin.Server.ErrorCodes;

namespace Gym.Tests.Engines.Buildings;

/// <summary>
/// Which error a request with several faults gets: each case breaks one rule and every rule
/// checked after it, so the expected code is the first rule in the order of checks.
/// A refusal changes neither instances, counts nor amounts.
/// </summary>
public class CreationCheckOrderTests
{
    private const string HOUSE = BuildingEngineFixture.HOUSE;

    /// <summary>
    /// Going down the table, each case repairs the fault of the one before. The last one shows that
    /// Create tests resources before the worker, the reverse of Build.
    /// </summary>
    public static TheoryData<string, string, string, int> CreateCases => new()
    {
        { "id without a letter, template missing", "01", "NOPE", BuildingsInvalidId },
        { "id in use, template missing", "house_1", "NOPE", BuildingUsedId },
        { "template missing", "house_2", "NOPE", BuildingsInvalidTemplateId },
        { "no main building, everything else wrong", "house_2", "NO_MAIN", BuildingsMainBuildingMissing },
        { "quantity limit, level and resources short", "house_2", "FULL", BuildingsMaxQuantityReached },
        { "main level short, duration negative", "house_2", "HIGH", BuildingsInvalidMainBuildingLevel },
        { "negative duration, resources and worker short", "house_2", "BROKEN", BuildingsInvalidDefinition },
        { "resources and worker short", "house_2", "HUT", BuildingsNoResources },
    };

    [Theory]
    [MemberData(nameof(CreateCases))]
    public void Create_reports_the_first_failing_check(string situation, string id, string templateId, int expected)
    {
        var fixture = ArrangeFaults(templateId);
        var before = Snapshot(fixture);

        Assert.False(fixture.Engine.Create(id, templateId), situation);

        Assert.Equal(expected, fixture.LastCode);
        // A refusal still writes lastOperation, which the snapshot leaves out; the rest of the
        // state must be equal.
        Assert.False(fixture.Engine.lastOperation!.success);
        Assert.Equal(before, Snapshot(fixture));
    }

    /// <summary>
    /// Supplying the costs removes the earlier fault, so the missing worker finally shows. The wood
    /// and gold must still be there, meaning that nothing is paid before the worker check.
    /// </summary>
    [Fact]
    public void Create_without_a_worker_but_with_the_costs_is_refused_with_the_worker_code()
    {
        var fixture = ArrangeFaults("HUT");
        fixture.Give(wood: 100, gold: 10);

        Assert.False(fixture.Engine.Create("hut_1", "HUT"));
        Assert.Equal(BuildingsWorkerNotAvailable, fixture.LastCode);
        Assert.Equal((100, 10, 0, 0), fixture.Amounts());
    }

    /// <summary>
    /// The row decides the fault for "house_1": row 5 demands main level 4, row 3 has no duration,
    /// row 2 has a duration of -1, and row 1 is valid but can't be paid for. A running construction
    /// is reported before a missing template.
    /// </summary>
    public static TheoryData<string, string, int, int> BuildCases => new()
    {
        { "instance missing", "ghost", 1, BuildingsInvalidInstanceId },
        { "construction running, template missing", "orphan_running", 1, BuildingStateInvalid },
        { "template missing", "orphan", 1, BuildingsInvalidTemplateId },
        { "main level short, row missing", "house_1", 5, BuildingsInvalidMainBuildingLevel },
        { "row without a duration", "house_1", 3, BuildingsMaxLevelReached },
        { "row with a negative duration", "house_1", 2, BuildingsInvalidDefinition },
        { "row past the cost list but with a duration", "long_1", 2, BuildingsMaxLevelReached },
        { "worker and resources short", "hut_1", 1, BuildingsWorkerNotAvailable },
        { "resources short", "house_1", 1, BuildingsNoResources },
    };

    [Theory]
    [MemberData(nameof(BuildCases))]
    public void Build_reports_the_first_failing_check(string situation, string id, int row, int expected)
    {
        var fixture = ArrangeBuildFaults();
        var before = Snapshot(fixture);

        Assert.False(fixture.Engine.Build(id, row), situation);

        Assert.Equal(expected, fixture.LastCode);
        Assert.Equal(before, Snapshot(fixture));
    }

    /// <summary>
    /// No case expects the worker code, as an instant build does not need a free worker. The last
    /// case is one gem short of the price.
    /// </summary>
    public static TheoryData<string, string, int, int> BuildInstantlyCases => new()
    {
        { "construction running", "orphan_running", 1, BuildingStateInvalid },
        { "row past the cost list comes before the duration", "long_1", 2, BuildingsMaxLevelReached },
        { "row with a negative duration", "house_1", 2, BuildingsInvalidDefinition },
        { "premium short", "house_1", 1, BuildingsNoResources },
    };

    [Theory]
    [MemberData(nameof(BuildInstantlyCases))]
    public void BuildInstantly_reports_the_first_failing_check(string situation, string id, int row, int expected)
    {
        var fixture = ArrangeBuildFaults();
        fixture.Warehouse.Set("gems", BuildingEngineFixture.HOUSE_ROW_PRICE - 1);
        var before = Snapshot(fixture);

        Assert.False(fixture.Engine.BuildInstantly(id, row), situation);

        Assert.Equal(expected, fixture.LastCode);
        Assert.Equal(before, Snapshot(fixture));
    }

    /// <summary>
    /// One gem is missing at first, and then exactly the price is enough and leaves 0. The hut asks
    /// for a builder and none exists, yet the creation passes.
    /// </summary>
    [Fact]
    public void CreateInstantly_short_of_premium_is_refused_before_anything_is_made_and_needs_no_worker()
    {
        var fixture = ArrangeFaults("HUT");
        fixture.Warehouse.Set("gems", BuildingEngineFixture.HOUSE_ROW_PRICE - 1);
        var before = Snapshot(fixture);

        Assert.False(fixture.Engine.CreateInstantly("hut_1", "HUT"));
        Assert.Equal(BuildingsNoResources, fixture.LastCode);
        Assert.Equal(before, Snapshot(fixture));

        fixture.Warehouse.Set("gems", BuildingEngineFixture.HOUSE_ROW_PRICE);
        Assert.True(fixture.Engine.CreateInstantly("hut_1", "HUT"));
        Assert.Equal((0, 0, 0, 0), fixture.Amounts());
    }

    /// <summary>
    /// A limit of 0 and a required main level of 9 would refuse any other template. The main
    /// building has to be exempt, because it could otherwise not be created while no main building
    /// exists.
    /// </summary>
    [Fact]
    public void The_main_building_skips_the_main_building_checks()
    {
        var fixture = new BuildingEngineFixture(withMainBuilding: false);
        fixture.Main.max_per_main_building_level = [0, 0, 0];
        fixture.Main.main_building_requeriment = [9];

        Assert.True(fixture.Engine.Create(BuildingEngineFixture.MAIN, BuildingEngineFixture.MAIN));
        Assert.True(fixture.Engine.Build(BuildingEngineFixture.MAIN, 1));
        Assert.Equal(1, fixture.Data(BuildingEngineFixture.MAIN).level);
    }

    /// <summary>Templates that each break the creation rules from a given point on; one "HOUSE" exists.</summary>
    private static BuildingEngineFixture ArrangeFaults(string templateId)
    {
        var fixture = new BuildingEngineFixture();
        // Occupies the id "house_1" for the duplicate case. It is made while the main building is
        // still recognised, since the change below would get it refused.
        fixture.Engine.Create("house_1", HOUSE, spendResources: false);
        // Carries all the later faults too: a limit of 0, a required level of 5, a negative
        // duration and a worker that is not there. The templates after it drop these one at a
        // time.
        var noMain = BuildingEngineFixture.Template("NO_MAIN", rows: 1, duration: -1, worker: "builder");
        noMain.max_per_main_building_level = [0];
        noMain.main_building_requeriment = [5];
        var full = BuildingEngineFixture.Template("FULL", rows: 1, duration: -1, worker: "builder");
        full.max_per_main_building_level = [0];
        full.main_building_requeriment = [5];
        var high = BuildingEngineFixture.Template("HIGH", rows: 1, duration: -1, worker: "builder");
        high.main_building_requeriment = [5];
        var broken = BuildingEngineFixture.Template("BROKEN", rows: 1, duration: -1, worker: "builder");
        var hut = BuildingEngineFixture.Template("HUT", rows: 1, worker: "builder");
        fixture.Engine.SetTemplates([noMain, full, high, broken, hut]);
        // Applied for this case alone, because the setting belongs to the engine: with it, the
        // templates after NO_MAIN would also stop at the missing main building.
        if (templateId == "NO_MAIN") fixture.Engine.main_building_id = "ELSEWHERE";
        return fixture;
    }

    /// <summary>Instances that each break the build rules from a given point on.</summary>
    private static BuildingEngineFixture ArrangeBuildFaults()
    {
        var fixture = new BuildingEngineFixture();
        var engine = fixture.Engine;
        // The zero in row 0 completes "house_1" on creation, leaving it idle at level 0 and ready
        // for Build. Rows 1 and 2 supply the valid and the negative duration.
        fixture.House.build_duration = [0, 60, -1];
        fixture.House.main_building_requeriment = [0, 0, 0, 0, 0, 4];
        var longer = BuildingEngineFixture.Template("LONG", rows: 2, duration: 0, cost1: 0, cost2: 0);
        // Three durations against two cost rows, so row 2 has a duration but no cost. This
        // separates the check on the cost list from the check on the duration.
        longer.build_duration = [0, 0, 10];
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, duration: 0, worker: "builder");
        engine.SetTemplates([longer, hut]);
        // The hut needs a builder even when created free; its zero duration hands the worker
        // straight back.
        fixture.Give(builder: 1);
        engine.Create("house_1", HOUSE, false);
        engine.Create("long_1", "LONG");
        engine.Create("hut_1", "HUT", false);
        // Adds instances whose template does not exist, which Create would refuse. The existing
        // ones stay.
        engine.SetData(
        [
            new BuildingDynamicModel { id = "orphan", templateId = "GONE", level = 0 },
            new BuildingDynamicModel { id = "orphan_running", templateId = "GONE", level = 0, bIsBuilding = 1 },
        ]);
        // Called without amounts, this empties the stock, including the returned builder. It must
        // follow the creations, or the cases short of a worker or resources would not fail as
        // expected.
        fixture.Give();
        return fixture;
    }

    /// <summary>
    /// Flattens instances, counts and amounts into one string so that a single comparison covers
    /// them. A key added with the value 0 also changes the text, so even an empty leftover entry is
    /// caught.
    /// </summary>
    private static string Snapshot(BuildingEngineFixture fixture)
    {
        var engine = fixture.Engine;
        var instances = string.Join(";", engine.buildings_data.Values.Select(d => $"{d.id}:{d.level}:{d.bIsBuilding}:{d.startBuildTime}"));
        var counts = string.Join(";", engine.buildings_type_quantities.Select(pair => $"{pair.Key}={pair.Value}"));
        var amounts = string.Join(";", engine.resources.resources.Select(pair => $"{pair.Key}={pair.Value}"));
        return instances + "|" + counts + "|" + amounts;
    }
}
