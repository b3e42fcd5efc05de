using System.Runtime.CompilerServices;
using Tarvolin.Engines.Buildings;
using Tarvolin.SelfCheck.Harness;

namespace Tarvolin.SelfCheck.Buildings;

/// <summary>
/// The building suite: scripted scenarios over <see cref="BuildingsController"/> and
/// <see cref="ResourcesWarehouse"/>, each run on a fresh engine loaded from the two reference data
/// files. The scenarios live in the partial files of this class, one file a topic.
/// </summary>
public sealed partial class UnitTests : SelfCheckCase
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

    private readonly SelfCheckDataFiles _files;

    /// <summary>The engine of the running scenario; null until the first set-up.</summary>
    public BuildingsController controller = null!;
    /// <summary>The warehouse of the running scenario, the same object as the engine's.</summary>
    public ResourcesWarehouse resources = null!;

    /// <summary>A suite that reads its data files from the working directory.</summary>
    public UnitTests()
        : this(new SelfCheckDataFiles())
    {
    }

    /// <summary>A suite that reads its data files where <paramref name="files"/> says.</summary>
    public UnitTests(SelfCheckDataFiles files)
    {
        _files = files;
    }

    public override string ClassName => CLASS_NAME;

    /// <summary>
    /// A fresh engine and warehouse from the data files, the clock at 0, the main building paid
    /// for and standing at level 0, then the builders' guild created from the data as it is.
    /// </summary>
    public override void setup()
    {
        var resourcesText = _files.ReadResources();
        var buildingsText = _files.ReadBuildings();
        resources = new ResourcesWarehouse();
        controller = new BuildingsController();
        if (!resources.Init(resourcesText))
            throw new InvalidDataException($"\"{SelfCheckDataFiles.RESOURCES_PATH}\" is not a JSON array of resource definitions.");
        if (!controller.Init(buildingsText))
            throw new InvalidDataException($"\"{SelfCheckDataFiles.BUILDINGS_PATH}\" is not a JSON array of building templates.");
        controller.UpdateTime(0);
        controller.resources = resources;

        var main = RequireTemplate(MAIN_BUILDING);
        main.build_duration[0] = 0;
        controller.main_building_id = main.id;
        resources.Set(main.build_resource_1[0], main.build_cost_1[0]);
        resources.Set(main.build_resource_2[0], main.build_cost_2[0]);
        controller.Create(MAIN_BUILDING, main.id);

        controller.Create(BUILDERS_GUILD, RequireTemplate(BUILDERS_GUILD).id);
    }

    private BuildingStaticModel RequireTemplate(string templateId) =>
        controller.GetTemplate(templateId)
        ?? throw new InvalidDataException($"Template \"{templateId}\" is missing from \"{SelfCheckDataFiles.BUILDINGS_PATH}\".");

    private BuildingStaticModel Tavern() => RequireTemplate(TAVERN);

    private BuildingDynamicModel Instance(string instanceId) =>
        controller.GetData(instanceId)
        ?? throw new InvalidOperationException($"The engine holds no instance \"{instanceId}\".");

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

    /// <summary>The position of a check made in a helper on behalf of the scenario that called it.</summary>
    private PositionRecord For(string scenario, [CallerFilePath] string filePath = "", [CallerLineNumber] int lineNumber = 0) =>
        At(scenario, filePath, lineNumber);
}
