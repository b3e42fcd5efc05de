/*
 * Runs GymLayoutCheck over the authored layout files and over a broken layout built in memory, and
 * checks the elite room of the loaded layouts. The check does two things at once: it returns its
 * problems as texts and removes unusable bus paths from the layout it is given. Tests therefore
 * look at both the returned list and the layout afterwards.
 */
using Gym.Tests.Gym.Support;
using Newtonsoft.Json;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views;

public sealed class GymLayoutCheckTests
{
    [Theory]
    [InlineData("Gym")]
    [InlineData("Gym_WINTER")]
    public void Every_authored_layout_passes_the_check_and_keeps_a_bus_path(string folder)
    {
        var path = Path.Combine(GymBundle.Content.Root, GymLayoutLibrary.PathOf(folder));
        var layout = JsonConvert.DeserializeObject<GymLayout>(File.ReadAllText(path))!;

        Assert.Empty(GymLayoutCheck.Check(layout, path));
        // Looked at after the check, which may have removed paths, so each street must still have
        // a usable one left.
        Assert.All(layout.streets.Values, street => Assert.NotEmpty(street.bus));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_bus_path_of_fewer_than_three_points_is_named_and_left_out(int points)
    {
        var streets = new GymStreetPaths();
        // A good path of three points comes first, which makes the short one number 1 in the
        // message and shows that only it is removed.
        streets.bus.Add(Enumerable.Range(0, 3).Select(i => new GymStreetPaths.Node { x = i }).ToList());
        streets.bus.Add(Enumerable.Range(0, points).Select(i => new GymStreetPaths.Node { x = i }).ToList());
        var layout = new GymLayout { streets = { ["MAIN"] = streets } };

        var problems = GymLayoutCheck.Check(layout, "layouts/Broken.json");

        var problem = Assert.Single(problems);
        Assert.Contains("layouts/Broken.json", problem);
        Assert.Contains("bus path 1 of street MAIN has " + points + " points", problem);
        Assert.Equal(3, Assert.Single(streets.bus).Count);
    }

    [Fact]
    public void The_main_gym_has_its_elite_room_with_a_door_and_the_season_gym_has_none()
    {
        var layouts = new GymLayoutLibrary(GymBundle.Content);

        var main = layouts.Get("Gym")!;
        Assert.NotNull(main.eliteRoom);
        Assert.NotNull(main.eliteRoomEntry);
        Assert.Null(layouts.Get("Gym_WINTER")!.eliteRoom);
    }
}
