/*
 * Checks how much of a refund fits under a capacity, using plain numbers, and how that capacity is
 * worked out from the fixture's resource minimums and placed barns.
 */
namespace BuildingRules.Tests;

public class StorageCapacityTests
{
    [Theory]
    [InlineData(50, 20, 100, 50)]   // fits whole
    [InlineData(50, 80, 100, 20)]   // stops at the capacity
    [InlineData(50, 100, 100, 0)]   // already full: nothing comes back
    [InlineData(50, 130, 100, -30)] // held above it: the holder ends at exactly the capacity
    [InlineData(50, 20, 0, 50)]     // no capacity at all: not capped
    public void A_refund_fills_the_holder_up_to_the_capacity_and_no_further(int refund, int held, int capacity, int expected)
    {
        Assert.Equal(expected, StorageCapacity.RefundThatFits(refund, held, capacity));
        // Capacity 0 means uncapped, so the formula is skipped there: it would give 0 where 20 +
        // 50 = 70 is right.
        if (capacity > 0) Assert.Equal(Math.Min(capacity, held + refund), held + StorageCapacity.RefundThatFits(refund, held, capacity));
    }

    [Fact]
    public void The_capacity_is_the_built_storage_but_never_below_the_resources_minimum()
    {
        var rules = new RulesFixture();
        Assert.Equal(100, StorageCapacity.Of(rules.Engine, "wood"));

        Assert.True(rules.Place("barn1", RulesFixture.BARN));
        // The minimum is a floor, not an addend: 400, not 500. A second barn does add up.
        Assert.Equal(400, StorageCapacity.Of(rules.Engine, "wood"));
        Assert.True(rules.Place("barn2", RulesFixture.BARN));
        Assert.Equal(800, StorageCapacity.Of(rules.Engine, "wood"));
    }

    [Fact]
    public void A_resource_without_a_definition_has_only_its_built_storage()
    {
        var rules = new RulesFixture();
        // Clay is not in the fixture's resource list; stone is, but with no minimum.
        Assert.Equal(0, StorageCapacity.Of(rules.Engine, "clay"));
        Assert.Equal(0, StorageCapacity.Of(rules.Engine, "stone"));
    }
}
