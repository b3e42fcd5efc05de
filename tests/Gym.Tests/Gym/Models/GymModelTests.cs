/*
 * Checks how GymModel finds areas, looks for built neighbours and sums production and capacity.
 * The constructor puts zones A to D into the gym, with only C at level 0, adds one built checkout
 * desk and then fills the area and entry caches that the lookups rely on. xUnit creates a new
 * instance for each case, so the gym starts from the same state in all of them.
 */
using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Gym.Models;

public sealed class GymModelTests
{
    private readonly GeneratorFixtures _fixtures = new();
    private readonly GymModel _gym;

    public GymModelTests()
    {
        _gym = _fixtures.Gym;
        foreach (var (id, level) in new[] { ("A", 1), ("B", 1), ("C", 0), ("D", 1) })
            _gym.generatorModels[id] = _fixtures.NewZone(GeneratorFixtures.Zone(id), level);
        _gym.generatorModels["ENTRY1"] = new EntryModel(new GeneratorStaticModel { id = "ENTRY1", is_checkout = true }, _gym, _fixtures.Bonuses) { level = 1 };
        // The caches are filled only after the last generator is added, so that they hold all four
        // zones and the desk.
        _gym.CreateAreasCache();
        _gym.CreateEntriesCache();
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "A")]
    [InlineData(3, "D")]
    [InlineData(4, null)]
    public void Areas_are_found_by_index_inside_the_list_only(int index, string? id)
    {
        Assert.Equal(id, _gym.GetArea(index)?.id);
    }

    [Theory]
    // index, has next, has previous
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]  // the next area is not built
    [InlineData(3, false, false)] // the last; the one before is not built
    [InlineData(7, false, false)]
    public void Neighbouring_areas_count_only_when_built(int index, bool next, bool previous)
    {
        Assert.Equal(next, _gym.HasNextArea(index));
        Assert.Equal(previous, _gym.HasPreviousArea(index));
    }

    [Fact]
    public void Built_neighbours_are_found_from_an_area_and_none_from_no_area()
    {
        // The search stops at the adjacent area: from B it meets the unbuilt C and gives null,
        // although D further on is built.
        Assert.Equal("B", _gym.FindNextBuiltArea(_gym.GetArea(0))?.id);
        Assert.Null(_gym.FindNextBuiltArea(_gym.GetArea(1)));
        Assert.Null(_gym.FindPreviousBuiltArea(null));
        Assert.Equal(1, _gym.IndexOfArea("B"));
        Assert.Equal(-1, _gym.IndexOfArea("ENTRY1"));
    }

    [Fact]
    public void The_gym_production_sums_its_built_areas_and_leaves_out_the_desks()
    {
        var built = _gym.areas.Where(a => a.IsBuilt).ToList();

        Assert.Equal(built.Sum(a => a.GetSpotCost() * a.ClientsPerMinute), _gym.TotalProductionPerMinute, 9);
        // A, B and D count with 2 spots each, giving 6, and with at most 4 each, giving 12; the
        // unbuilt C adds to neither figure.
        Assert.Equal(3 * 2, _gym.CurrentGymCapacity);
        Assert.Equal(3 * 4, _gym.MaxGymCapacity);
    }
}
