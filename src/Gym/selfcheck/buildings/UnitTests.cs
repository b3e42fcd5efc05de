using BuildingRules;
using System.Runtime.CompilerServices;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Buildings;

/// <summary>
/// The building suite: scripted scenarios over <see cref="BuildingsController"/> and
/// <see cref="ResourcesWarehouse"/>, each run on a fresh engine loaded from the two reference data
/// files. The scenarios live in the partial files of this class, one file a topic.
/// </summary>
public sealed partial class UnitTests : BuildingEngineCase
{
    public const string CLASS_NAME = "tarvolin.buildings.test.UnitTests";

    private const string MAIN_BUILDING = "MAIN_BUILDING";
    private const string BUILDERS_GUILD = "BUILDERS_GUILD";
    private const string TAVERN = "TAVERN";
    private const string SIMPLE_BUILDING = "SIMPLE_BUILDING";
    private const string LIFE_MINE = "LIFE_MINE";
    // The combined-production template whose id the data file and the scenarios agree on.
    private const string LIFE_FOUNTAIN = "LIFE_FOUNTAIN";

    private const string WOOD = "wood";
    private const string GOLD = "gold";
    private const string GEMS = "gems";
    private const string BUILDER = "builder";
    private const string LIVES = "lives";
    private const string TIME = "time";
    private const string NONE = "none";

    /// <summary>A suite that reads its data files from the working directory.</summary>
    public UnitTests()
        : this(new SelfCheckDataFiles())
    {
    }

    /// <summary>A suite that reads its data files where <paramref name="files"/> says.</summary>
    public UnitTests(SelfCheckDataFiles files)
        : base(files)
    {
    }

    public override string ClassName => CLASS_NAME;

    /// <summary>
    /// A fresh engine and warehouse from the data files, the clock at 0, the main building paid
    /// for and standing at level 0, then the builders' guild created from the data as it is.
    /// </summary>
    public override void setup()
    {
        LoadEngine();

        var main = RequireTemplate(MAIN_BUILDING);
        main.build_duration[0] = 0;
        controller.main_building_id = main.id;
        resources.Set(main.build_resource_1[0], main.build_cost_1[0]);
        resources.Set(main.build_resource_2[0], main.build_cost_2[0]);
        controller.Create(MAIN_BUILDING, main.id);

        controller.Create(BUILDERS_GUILD, RequireTemplate(BUILDERS_GUILD).id);
    }

    private BuildingStaticModel Tavern() => RequireTemplate(TAVERN);

    /// <summary>Writes the construction entries of one level of a template.</summary>
    private static void WriteRow(BuildingStaticModel template, int level, int max, string firstResource, int firstCost,
        string secondResource, int secondCost, int duration)
    {
        template.max_per_main_building_level[level] = max;
        template.build_resource_1[level] = firstResource;
        template.build_cost_1[level] = firstCost;
        template.build_resource_2[level] = secondResource;
        template.build_cost_2[level] = secondCost;
        template.build_duration[level] = duration;
    }

    /// <summary>Writes the production entries of one level of a template.</summary>
    private static void WriteProduction(BuildingStaticModel template, int level, string produced, int production, int storage)
    {
        template.resource_produced[level] = produced;
        template.resource_production[level] = production;
        template.resource_storage[level] = storage;
    }

    private static void SwitchBoostOff(BuildingStaticModel template)
    {
        template.boost_duration = 0;
        template.boost_factor = 1;
    }

    private void SetPremium(int amount) => resources.Set(resources.GetPremiumId(), amount);

    private void AtClock(int time) => controller.UpdateTime(time);

    private static bool IsBuilding(BuildingDynamicModel instance) => instance.bIsBuilding == 1;

    /// <summary>Sets the wood and gold the warehouse holds.</summary>
    private void Hold(int wood, int gold)
    {
        resources.Set(WOOD, wood);
        resources.Set(GOLD, gold);
    }

    // The shared checks below take the position of the scenario's line that calls them, so that
    // the report points at the step of the scenario, as every other check of the scenario does.

    /// <summary>Checks the wood and then the gold held.</summary>
    private void AssertHeld(int wood, int gold, PositionRecord at)
    {
        assertEquals(wood, resources.Get(WOOD), at);
        assertEquals(gold, resources.Get(GOLD), at);
    }

    /// <summary>Checks the wood, the gold and then the premium currency held.</summary>
    private void AssertHeld(int wood, int gold, int premium, PositionRecord at)
    {
        AssertHeld(wood, gold, at);
        assertEquals(premium, resources.GetPremium(), at);
    }

    /// <summary>
    /// Checks that the operation that returned <paramref name="succeeded"/> left an instance of
    /// that id (checked first) and succeeded; returns the instance.
    /// </summary>
    private BuildingDynamicModel AssertCreated(bool succeeded, string instanceId, PositionRecord at)
    {
        var building = controller.GetData(instanceId);
        assertFalse(building == null, at);
        assertTrue(succeeded, at);
        return building!;
    }

    /// <summary>Checks whether the instance is under construction, then its level, then the wood, gold and premium held.</summary>
    private void AssertState(BuildingDynamicModel building, bool underConstruction, int level,
        int wood, int gold, int premium, PositionRecord at)
    {
        if (underConstruction) assertTrue(IsBuilding(building), at);
        else assertFalse(IsBuilding(building), at);
        assertEquals(level, building.level, at);
        AssertHeld(wood, gold, premium, at);
    }

    /// <summary>The position of a check made in a helper on behalf of the scenario that called it.</summary>
    private PositionRecord For(string scenario, [CallerFilePath] string filePath = "", [CallerLineNumber] int lineNumber = 0) =>
        At(scenario, filePath, lineNumber);
}
