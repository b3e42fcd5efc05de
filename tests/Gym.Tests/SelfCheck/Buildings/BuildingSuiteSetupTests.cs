/*
 * Calls the building suite's setup directly, with no runner in between, and reads back the
 * controller and resources it leaves behind. The tests cover the main building's starting state,
 * the independence of two setups on one suite instance, and the builders' guild. Each test builds
 * its own suite over the reference data and has to call setup before it reads the controller.
 */
using BuildingSuite = Tarvolin.SelfCheck.Buildings.UnitTests;

namespace Gym.Tests.SelfCheck.Buildings;

public class BuildingSuiteSetupTests
{
    [Fact]
    public void Setup_leaves_the_main_building_paid_for_at_level_zero_and_the_clock_at_zero()
    {
        var suite = new BuildingSuite(SelfCheckContent.Files);

        suite.setup();

        var main = suite.controller.GetData("MAIN_BUILDING")!;
        var template = suite.controller.GetTemplate("MAIN_BUILDING")!;
        Assert.Equal((0, 0, 0), (main.level, main.bIsBuilding, main.lastProductionTime));
        Assert.Equal(0, suite.controller.time);
        Assert.Equal(0, suite.resources.Get(template.build_resource_1[0]));
        Assert.Equal(0, suite.resources.Get(template.build_resource_2[0]));
        Assert.Same(suite.resources, suite.controller.resources);
        Assert.Equal("MAIN_BUILDING", suite.controller.main_building_id);
    }

    [Fact]
    public void A_scenario_s_edits_and_instances_are_gone_after_the_next_setup()
    {
        var suite = new BuildingSuite(SelfCheckContent.Files);
        suite.setup();
        // Both values are taken before the edits below. The ToList matters: a lazy query over the
        // keys would be evaluated at the final assertion and compare the later state with itself.
        var dataDuration = suite.controller.GetTemplate("TAVERN")!.build_duration[0];
        var instancesAfterSetup = suite.controller.buildings_data.Keys.Order().ToList();

        // Writes into the template's own array, so the old duration returns only if the second
        // setup restores the template data too.
        suite.controller.GetTemplate("TAVERN")!.build_duration[0] = 0;
        suite.resources.Set("wood", 1000);
        suite.controller.Create("building_01", "TAVERN");
        suite.controller.UpdateTime(500);
        suite.setup();

        Assert.Equal(dataDuration, suite.controller.GetTemplate("TAVERN")!.build_duration[0]);
        Assert.Null(suite.controller.GetData("building_01"));
        Assert.Equal(instancesAfterSetup, suite.controller.buildings_data.Keys.Order());
        Assert.Equal(0, suite.controller.time);
    }

    [Fact]
    public void The_builders_guild_that_setup_creates_stands_complete_from_the_reference_data()
    {
        var suite = new BuildingSuite(SelfCheckContent.Files);

        suite.setup();

        var guild = suite.controller.GetData("BUILDERS_GUILD");
        Assert.NotNull(guild);
        Assert.Equal((0, 0), (guild.level, guild.bIsBuilding));
    }
}
