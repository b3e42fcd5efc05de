using System.Runtime;
using GymApp.Startup;

namespace Window.Tests.Startup;

/// <summary>The collector's modes are the whole process's: these run alone, not beside tests that time real seconds.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class CollectorModeCollection
{
    public const string NAME = "The collector's mode";
}

[Collection(CollectorModeCollection.NAME)]
public sealed class StartCollectionHoldTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hold_ends_once_and_quietly_whether_the_start_stayed_in_its_budget_or_spent_it(bool spendTheBudget)
    {
        var hold = StartCollectionHold.Begin(4L << 20);
        var collectionsBefore = GC.CollectionCount(0);
        Assert.True(hold.IsHeld);
        if (spendTheBudget)
        {
            // Past the budget the runtime ends the region with a collection of its own.
            var kept = new List<byte[]>();
            for (var i = 0; i < 64; i++) kept.Add(new byte[256 * 1024]);
            GC.KeepAlive(kept);
            Assert.False(hold.IsHeld);
            Assert.True(GC.CollectionCount(0) > collectionsBefore);
        }

        hold.End();
        hold.End();
        hold.Dispose();

        Assert.False(hold.IsHeld);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // Collections run again.
        var collections = GC.CollectionCount(0);
        GC.Collect(0);
        Assert.True(GC.CollectionCount(0) > collections);
    }
}
