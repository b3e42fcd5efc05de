using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Places;

/// <summary>Every place of each authored layout has the points its most spots need.</summary>
public sealed class PlacePointsFilesTests
{
    private readonly GymGameStaticModel _data = GymBundle.Load();

    [Theory]
    [InlineData("Gym")]
    [InlineData("Gym_WINTER")]
    public void Every_place_of_a_layout_has_points_for_its_most_spots_and_slot_areas_for_every_level(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder)!;
        var generators = folder == "Gym" ? _data.GetGenerators() : _data.GetSeasonGenerators(folder["Gym_".Length..]);

        foreach (var (id, record) in generators)
        {
            var points = layout.GetPoints(id);
            Assert.True(points is not null, id + " has no points");
            switch (record.controller)
            {
                case "EntryController":
                    Assert.NotNull(points!.customer);
                    Assert.True(points.queue.Count >= 2, id + " needs two queue slots to extend its line");
                    break;
                case "ZoneController":
                    Assert.True(points!.spots.Count >= record.spotsByLevel.Count, id + " has fewer machines than its most spots");
                    Assert.NotNull(points.queueBox);
                    break;
                case "ClassController":
                    Assert.True(points!.spots.Count >= record.spotsByLevel.Count, id + " has fewer places than its most spots");
                    Assert.NotNull(points.instructor);
                    Assert.NotNull(points.rest);
                    break;
                case "RinkController":
                    Assert.True(points!.trails.Count >= record.spotsByLevel.Count, id + " has fewer lanes than its most spots");
                    Assert.All(points.trails, trail => Assert.True(trail.path.Count >= 2));
                    Assert.True(points.queue.Count >= Math.Min(2, record.max_queue));
                    break;
            }
        }
        if (folder != "Gym") return;
        foreach (var id in new[] { StoreAreaStaticModel.LOCKERS_ID, StoreAreaStaticModel.PARKING_ID })
        {
            var record = _data.GetStoreAreaStaticModel(id)!;
            var points = layout.GetPoints(id)!;
            Assert.Equal(record.spots, points.slotsByLevel);
            Assert.True(points.slots.Count >= record.spots.Max());
            Assert.All(points.slots, slot => Assert.True(slot.path.Count >= 2, id + " slots need a two-point path"));
        }
    }
}
