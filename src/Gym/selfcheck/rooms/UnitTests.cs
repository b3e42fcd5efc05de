using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Rooms;

/// <summary>
/// The room suite: the production of a room with workers (<see cref="RoomOperations"/>) on a main
/// building that produces 60 "Gold" an hour into a store of 999999.
/// </summary>
public sealed class UnitTests : BuildingEngineCase
{
    public const string CLASS_NAME = "tarvolin.rooms.test.UnitTests";

    private const string MAIN_BUILDING = "MAIN_BUILDING";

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
    /// A fresh engine and warehouse from the data files, the clock at 0, and the main building
    /// rewritten to a free, instant producer of 60 "Gold" an hour, created and standing at level 0.
    /// </summary>
    public override void setup()
    {
        LoadEngine();

        var main = RequireTemplate(MAIN_BUILDING);
        main.id = MAIN_BUILDING;
        main.build_resource_1[0] = "Gold";
        main.build_cost_1[0] = 0;
        main.build_resource_2[0] = "Wood";
        main.build_cost_2[0] = 0;
        main.build_duration[0] = 0;
        main.resource_produced[0] = "Gold";
        main.resource_production[0] = 60;
        main.resource_storage[0] = 999999;
        controller.SetTemplates(new List<BuildingStaticModel> { main });

        controller.Create(MAIN_BUILDING, MAIN_BUILDING);
        // Refused, since the zero-duration creation has already finished; kept as the suite does it.
        controller.FinishBuild(MAIN_BUILDING);
    }

    private BuildingDynamicModel MainBuilding() => Instance(MAIN_BUILDING);

    private void ProduceAtSixtyAnHour() => controller.GetTemplate(MAIN_BUILDING)!.resource_production[0] = 60;

    public void testInvalidParameters()
    {
        var workers = new List<Worker>();
        var building = MainBuilding();

        assertEquals(0, RoomOperations.ProduceResources(null, MAIN_BUILDING, workers), At());
        assertEquals(0, building.storedResources, At());
        assertEquals(0, RoomOperations.ProduceResources(controller, null, null), At());
        assertEquals(0, building.storedResources, At());
        assertEquals(0, RoomOperations.ProduceResources(controller, MAIN_BUILDING, null), At());
        assertEquals(0, building.storedResources, At());
        assertEquals(0, RoomOperations.ProduceResources(controller, null, workers), At());
        assertEquals(0, building.storedResources, At());
    }

    public void testProductionAtStart()
    {
        var workers = new List<Worker>();
        var building = MainBuilding();

        assertEquals(0, RoomOperations.ProduceResources(controller, MAIN_BUILDING, workers), At());
        assertEquals(0, building.storedResources, At());
    }

    public void testProductionWithoutWorkers()
    {
        var workers = new List<Worker>();
        ProduceAtSixtyAnHour();
        var building = MainBuilding();
        controller.UpdateTime(3600);

        assertEquals(60, RoomOperations.ProduceResources(controller, MAIN_BUILDING, workers), At());
        assertEquals(60, building.storedResources, At());
    }

    public void testProductionWithOneWorker()
    {
        var workers = new List<Worker> { new("01", 0.1) };
        ProduceAtSixtyAnHour();
        var building = MainBuilding();
        controller.UpdateTime(3600);

        // The engine adds 60; the bonus is floor(0.1 x 60) = 6.
        assertEquals(66, RoomOperations.ProduceResources(controller, MAIN_BUILDING, workers), At());
        assertEquals(66, building.storedResources, At());
    }

    public void testProductionWithVariousWorkers()
    {
        var workers = new List<Worker> { new("01", 0.1), new("02", 0.2), new("03", 0.3) };
        ProduceAtSixtyAnHour();
        var building = MainBuilding();
        controller.UpdateTime(3600);

        // 0.1 + 0.2 + 0.3 is 0.6000000000000001 in double precision; times 60 its floor is still 36.
        assertEquals(96.0, RoomOperations.ProduceResources(controller, MAIN_BUILDING, workers), At());
        assertEquals(96.0, building.storedResources, At());
    }
}
