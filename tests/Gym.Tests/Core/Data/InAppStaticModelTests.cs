/*
 * Pins how a pack's three resource slots are counted and read by a zero-based index.
 */
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Data;

public class InAppStaticModelTests
{
    /// <summary>
    /// A dash marks an empty slot. The count is the position of the last filled one, so gems, dash,
    /// coins gives 3 and not 2.
    /// </summary>
    [Theory]
    [InlineData("gems", "-", "-", 1)]
    [InlineData("-", "-", "-", 0)]
    [InlineData("gems", "-", "coins", 3)]
    [InlineData("gems", "coins", "-", 2)]
    public void The_resource_count_is_the_last_used_slot(string r1, string r2, string r3, int count) =>
        Assert.Equal(count, new InAppStaticModel { resource1 = r1, resource2 = r2, resource3 = r3 }.GetResourcesCount());

    [Fact]
    public void Slots_out_of_range_give_nothing()
    {
        var pack = new InAppStaticModel { resource1 = "gems", amount1 = 5 };
        Assert.Equal("gems", pack.GetResourceType(0));
        Assert.Null(pack.GetResourceType(3));
        Assert.Equal(5, pack.GetResourceAmount(0));
        Assert.Equal(0, pack.GetResourceAmount(-1));
    }
}
