using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views;

public sealed class GymLayoutFilesTests
{
    private readonly GymGameStaticModel _data = GymBundle.Load();

    public static TheoryData<string> Folders => new() { "Gym", "Gym_WINTER" };

    /// <summary>The places a gym's layout must hold: its generators and its slot areas.</summary>
    private IEnumerable<string> PlacesOf(string folder) => folder == "Gym"
        ? _data.GetGenerators().Keys.Concat(new[] { StoreAreaStaticModel.LOCKERS_ID, StoreAreaStaticModel.PARKING_ID })
        : _data.GetSeasonGenerators(folder["Gym_".Length..]).Keys.Append(StoreAreaStaticModel.LOCKERS_ID);

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_gym_layout_places_exactly_the_gym_generators_and_slot_areas(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder);

        Assert.NotNull(layout);
        Assert.Equal(PlacesOf(folder).OrderBy(id => id), layout!.places.Keys.OrderBy(id => id));
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void No_two_places_of_a_layout_overlap_and_each_stands_on_the_floor_or_the_street(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder)!;
        var places = layout.places.ToList();

        foreach (var (id, rect) in places)
            Assert.True(Inside(rect, layout.floor) || Inside(rect, layout.street), id + " stands off the floor and the street");
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
            Assert.False(Overlap(places[i].Value, places[j].Value), places[i].Key + " overlaps " + places[j].Key);
        var spots = new List<(string Name, GymLayout.Rect Rect)> { ("the waiting zone", layout.waitingZone), ("the locker queue", layout.lockerWaitZone) };
        spots.AddRange(layout.vendingMachines.Select((rect, i) => ("vending machine " + i, rect)));
        foreach (var (name, spot) in spots)
        {
            Assert.True(Inside(spot, layout.floor), name + " stands off the floor");
            foreach (var (id, rect) in places) Assert.False(Overlap(rect, spot), id + " overlaps " + name);
        }
        Assert.True(Inside(layout.vipPoint, layout.floor) || Inside(layout.vipPoint, layout.street), "the VIP point stands off the floor and the street");
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_gym_layout_names_camera_bounds_that_hold_the_initial_position(string folder)
    {
        var camera = new GymLayoutLibrary(GymBundle.Content).Get(folder)!.camera;

        Assert.NotNull(camera);
        Assert.True(camera!.boundA.x <= camera.boundB.x && camera.boundA.z <= camera.boundB.z, "bound A is the lower corner");
        Assert.InRange(camera.initialPosition.x, camera.boundA.x, camera.boundB.x);
        Assert.InRange(camera.initialPosition.z, camera.boundA.z, camera.boundB.z);
        Assert.True(camera.initialPosition.y > 0f, "the camera starts above the ground");
    }

    private static bool Inside(GymLayout.Rect inner, GymLayout.Rect outer) =>
        inner.x - inner.width / 2 >= outer.x - outer.width / 2 && inner.x + inner.width / 2 <= outer.x + outer.width / 2
        && inner.z - inner.depth / 2 >= outer.z - outer.depth / 2 && inner.z + inner.depth / 2 <= outer.z + outer.depth / 2;

    private static bool Overlap(GymLayout.Rect a, GymLayout.Rect b) =>
        Math.Abs(a.x - b.x) < (a.width + b.width) / 2 - 1e-3 && Math.Abs(a.z - b.z) < (a.depth + b.depth) / 2 - 1e-3;
}
