/*
 * Checks that a seeded random source repeats its sequence and keeps to the bounds of its integer
 * and float ranges.
 */
using Platform.Mathematics;

namespace Platform.Tests.Mathematics;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 100)));
    }

    [Fact]
    public void Int_ranges_exclude_the_upper_end_and_float_ranges_stay_inside_both_ends()
    {
        var random = new RandomSource(1);
        // With 2000 draws a missing 0, 1 or 2 is practically impossible, and a single 3 would
        // break the set comparison.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Range(2f, 3f)).ToList();

        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        Assert.All(floats, f => Assert.InRange(f, 2f, 3f));
        // An empty range returns its lower end.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(4f, random.Range(4f, 4f));
    }
}
