/*
 * Checks the engine's build limits separately: count per template, main building level and
 * resources held. Each case makes its own RulesFixture, so no level, stock or placed building
 * carries over. The expected numbers come from the fixture's templates and must change with them.
 */
namespace BuildingRules.Tests;

public class BuildRulesTests
{
    [Fact]
    public void The_quantity_limit_follows_the_main_buildings_level()
    {
        var rules = new RulesFixture();
        Assert.True(rules.Place("h1", RulesFixture.HOUSE));
        Assert.True(rules.Place("h2", RulesFixture.HOUSE));
        // HOUSE allows [2, 3] per main level, so two houses use up level 0; Place spends nothing,
        // so cost cannot cause the refusal.
        Assert.False(rules.Engine.CanBeBuiltByQuantity(RulesFixture.HOUSE));
        Assert.False(rules.Place("h3", RulesFixture.HOUSE));

        rules.Engine.GetData(RulesFixture.MAIN)!.level = 1;
        Assert.True(rules.Engine.CanBeBuiltByQuantity(RulesFixture.HOUSE));
        Assert.True(rules.Place("h3", RulesFixture.HOUSE));

        // Past the end of the limits list the last entry holds.
        rules.Engine.GetData(RulesFixture.MAIN)!.level = 2;
        // Level 2 reuses the last limit, 3, and three houses already stand.
        Assert.False(rules.Engine.CanBeBuiltByQuantity(RulesFixture.HOUSE));
    }

    /// <summary>
    /// HOUSE rows require main levels [0, 1, 1], so row 7 falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(7, 1, true)] // past the list: its last entry
    public void A_row_needs_the_main_level_its_requirement_names(int row, int mainLevel, bool buildable)
    {
        var rules = new RulesFixture();
        rules.Engine.GetData(RulesFixture.MAIN)!.level = mainLevel;
        Assert.Equal(buildable, rules.Engine.CanBeBuiltByLevel(RulesFixture.HOUSE, row));
    }

    [Fact]
    public void A_template_without_requirements_needs_no_main_level()
    {
        var rules = new RulesFixture();
        // BARN leaves its requirement array null, which must read as 0.
        Assert.Equal(0, rules.Engine.GetMainBuildingRequirement(RulesFixture.BARN, 1));
        Assert.True(rules.Engine.CanBeBuiltByLevel(RulesFixture.BARN, 1));
    }

    [Theory]
    [InlineData(50, 5, true)]
    [InlineData(49, 5, false)]
    [InlineData(50, 4, false)]
    public void A_row_is_affordable_only_with_both_of_its_costs_held(int wood, int stone, bool affordable)
    {
        // Row 0 costs 50 wood and 50 / 10 = 5 stone; holding exactly that is enough.
        var rules = new RulesFixture();
        rules.Engine.resources.Set("wood", wood);
        rules.Engine.resources.Set("stone", stone);
        Assert.Equal(affordable, rules.Engine.CanBeBuiltByResources(RulesFixture.HOUSE, 0));
    }

    [Fact]
    public void Unknown_templates_are_never_buildable()
    {
        var rules = new RulesFixture();
        Assert.False(rules.Engine.CanBeBuiltByQuantity("CASTLE"));
        Assert.False(rules.Engine.CanBeBuiltByResources("CASTLE", 0));
        Assert.False(rules.Place("c1", "CASTLE"));
    }
}
