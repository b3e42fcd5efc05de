/*
 * Calls the room suite's setup directly and checks the main building, the clock and the resources
 * it leaves for a scenario to start from.
 */
using RoomSuite = Tarvolin.SelfCheck.Rooms.UnitTests;

namespace Gym.Tests.SelfCheck.Rooms;

public class RoomSuiteSetupTests
{
    [Fact]
    public void Setup_leaves_an_empty_main_building_producing_sixty_gold_an_hour()
    {
        var suite = new RoomSuite(SelfCheckContent.Files);

        suite.setup();

        var main = suite.controller.GetData("MAIN_BUILDING")!;
        var template = suite.controller.GetTemplate("MAIN_BUILDING")!;
        Assert.Equal((0, 0, 0, 0), (main.level, main.bIsBuilding, main.storedResources, main.lastProductionTime));
        // Index 0 is the entry for level zero, the level the building has just been shown to have.
        Assert.Equal(("Gold", 60, 999999), (template.resource_produced[0], template.resource_production[0], template.resource_storage[0]));
        Assert.Same(suite.resources, suite.controller.resources);
        Assert.Equal(0, suite.controller.time);
    }

    [Fact]
    public void Setup_needs_no_definition_of_gold_or_wood()
    {
        var suite = new RoomSuite(SelfCheckContent.Files);

        suite.setup();

        // The template produces Gold although the warehouse has no definition under that name, so
        // setup must not depend on looking one up.
        Assert.Null(suite.resources.GetDefinition("Gold"));
        Assert.Null(suite.resources.GetDefinition("Wood"));
        Assert.NotNull(suite.controller.GetData("MAIN_BUILDING"));
    }
}
