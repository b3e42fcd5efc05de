/*
 * Checks the gym layout files against the game data and against plain geometry, once for the main
 * gym and once for the winter one. Layouts come from GymLayoutLibrary, the expected places from
 * the static data, and the walkways from the walk graph files. Nearly all the placement tests rest
 * on Inside and Overlap, which treat a Rect as a centre with a full width and depth on the x and z
 * axes. DecorationPlacement gets a test on the real files and one on a layout made to break its
 * rules, so that an empty list of problems means something.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.Gym.Views.Support;
using Newtonsoft.Json;
using Platform.Rendering.Models;
using Tarvolin.People.Pathfinding;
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
        // Sorting both sides makes this an exact match: a missing place fails, and so does an
        // extra one. The season's generators are looked up by the folder name after "Gym_", so
        // "Gym_WINTER" asks for "WINTER", and parking is expected in the main gym alone.
        Assert.Equal(PlacesOf(folder).OrderBy(id => id), layout!.places.Keys.OrderBy(id => id));
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void No_two_places_of_a_layout_overlap_and_each_stands_on_the_floor_or_the_street(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder)!;
        var places = layout.places.ToList();

        // A place must lie wholly on the floor or wholly on the street; one that straddles the
        // border between them fails.
        foreach (var (id, rect) in places)
            Assert.True(Inside(rect, layout.floor) || Inside(rect, layout.street), id + " stands off the floor and the street");
        // Starting j after i compares each pair once and never a place with itself.
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
            Assert.False(Overlap(places[i].Value, places[j].Value), places[i].Key + " overlaps " + places[j].Key);
        // Zones and vending machines are held to a stricter rule than places: they must stand on
        // the floor, not the street. They are compared with the places but not with one another.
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
        // The range checks below need the lower bound first; with swapped corners they would fail
        // without saying why.
        Assert.True(camera!.boundA.x <= camera.boundB.x && camera.boundA.z <= camera.boundB.z, "bound A is the lower corner");
        Assert.InRange(camera.initialPosition.x, camera.boundA.x, camera.boundB.x);
        Assert.InRange(camera.initialPosition.z, camera.boundA.z, camera.boundB.z);
        Assert.True(camera.initialPosition.y > 0f, "the camera starts above the ground");
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_decoration_has_its_model_and_stands_clear_of_the_walkways_places_doors_and_furniture(string folder)
    {
        var library = new GymLayoutLibrary(GymBundle.Content);
        var layout = library.Get(folder)!;

        Assert.NotEmpty(layout.decorations);
        // The models are passed along because the check also compares each piece's footprint with
        // its model.
        Assert.Empty(DecorationPlacement.Problems(layout, Walkways(folder), library.Models));
    }

    [Fact]
    public void The_decoration_check_names_a_piece_on_a_walkway_in_a_place_over_another_or_without_its_model()
    {
        // Piece 0 is correct and the other six each break one rule. Piece 1 reaches from x = -0.01
        // to 0.41 and so touches the walkway at x = 0. Piece 2 covers z from 2.29 to 2.71, inside
        // RUNNING, which starts at z = 2. Piece 3 lies 0.1 from piece 0 and counts although it
        // appears only from evolution 2. Piece 5 has the bench's sides swapped, and piece 6
        // crosses the floor's edge at z = 5.
        var layout = new GymLayout
        {
            floor = new GymLayout.Rect { width = 10f, depth = 10f },
            places = { ["RUNNING"] = new GymLayout.Rect { x = 3f, z = 3f, width = 2f, depth = 2f } },
            decorations =
            {
                new GymDecoration { model = "plant", x = -3f, z = -3f, width = 0.42f, depth = 0.42f },
                new GymDecoration { model = "plant", x = 0.2f, z = -3f, width = 0.42f, depth = 0.42f },
                new GymDecoration { model = "plant", x = 3f, z = 2.5f, width = 0.42f, depth = 0.42f },
                new GymDecoration { model = "plant", x = -3.1f, z = -3f, width = 0.42f, depth = 0.42f, minEvolution = 2 },
                new GymDecoration { model = "no_such_model", x = -3f, z = 3f },
                new GymDecoration { model = "bench", x = -3f, z = 0f, width = 0.36f, depth = 1.2f },
                new GymDecoration { model = "bench", x = 3.5f, z = 5f, width = 1.2f, depth = 0.36f },
            },
        };
        // A single line down the middle of the floor, from one end to the other.
        var walkways = new List<(Vector2, Vector2)> { (new Vector2(0f, -5f), new Vector2(0f, 5f)) };

        var problems = DecorationPlacement.Problems(layout, walkways, new GymLayoutLibrary(GymBundle.Content).Models);

        // Order matters in this comparison: problems are expected in the order of the decorations,
        // numbered from 0.
        Assert.Equal(
        [
            "decoration 1 (plant) stands on the walkway <0, -5> - <0, 5>",
            "decoration 2 (plant) overlaps RUNNING",
            "decoration 3 (plant) overlaps decoration 0",
            "decoration 4 (no_such_model) names no model",
            "decoration 5 (bench) is smaller than its model",
            "decoration 6 (bench) stands neither on the floor nor in the office",
        ], problems);
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_office_stands_behind_the_back_wall_with_its_door_in_the_wall_and_clear_of_the_elite_room(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder)!;
        var office = layout.office;

        Assert.NotNull(office);
        Assert.True(GymOfficeBuilder.OpensThroughBackWall(layout, out var doorX), "the office does not meet the back wall");
        // The door's centre has to stay half a door width from either side of the office, or the
        // opening would cut into a side wall.
        Assert.InRange(doorX, office!.x - office.width / 2f + GymOffice.DOOR_WIDTH / 2f, office.x + office.width / 2f - GymOffice.DOOR_WIDTH / 2f);
        // The same door must also keep 0.5 from both ends of the gym's floor, since it opens
        // through that wall.
        Assert.InRange(doorX, layout.floor.x - layout.floor.width / 2f + 0.5f, layout.floor.x + layout.floor.width / 2f - 0.5f);
        // A layout without an elite room passes, as the pattern doesn't match null; the winter gym
        // is such a case.
        Assert.False(layout.eliteRoom is { } room && Overlap(office.Rect, room), "the office overlaps the elite room");
        Assert.False(Overlap(office.Rect, layout.street), "the office overlaps the street");
    }

    [Fact]
    public void The_main_gym_has_a_building_look_for_every_evolution_of_the_bundle_and_each_grown_look_adds_to_the_last()
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;

        // One look per evolution of the data, so adding an evolution there requires adding a look
        // to the layout.
        Assert.Equal(_data.GetEvolutionCount(), layout.evolutions.Count);
        foreach (var look in layout.evolutions)
            foreach (var color in new[] { look.floor, look.floorBorder, look.wall, look.wallTop, look.floorInlay, look.trim, look.windows, look.pillars })
                Assert.True(color is null || Platform.Graphics.Color.FromHex(color) is not null, "unreadable colour " + color);
        for (var i = 1; i < layout.evolutions.Count; i++)
        {
            // Compares how many finishes are set, not which ones: swapping one for another passes,
            // dropping one without a replacement fails.
            Assert.True(Finishes(layout.evolutions[i]) >= Finishes(layout.evolutions[i - 1]), "evolution " + i + " has fewer finishes");
            // A look without a wall height of its own takes the layout's, so a null after a taller
            // look counts as a step down if the layout's height is lower.
            Assert.True((layout.evolutions[i].wallHeight ?? layout.wallHeight) >= (layout.evolutions[i - 1].wallHeight ?? layout.wallHeight), "evolution " + i + " is lower");
        }
    }

    /// <summary>
    /// Counts the optional finishes that are set, from 0 to 4. Floor and wall colours are left out.
    /// </summary>
    private static int Finishes(GymBuildingLook look) => new[] { look.floorInlay, look.trim, look.windows, look.pillars }.Count(f => f is not null);

    // The lines people walk along: the edges of the gym's walk graph.
    private static List<(Vector2 A, Vector2 B)> Walkways(string folder)
    {
        var text = GymBundle.Content.LoadText(WalkGraphLibrary.PathOf(folder))!;
        var file = JsonConvert.DeserializeObject<WalkGraphFile>(text)!;
        var walkways = new List<(Vector2, Vector2)>();
        foreach (var graph in file.graphs)
        {
            // The lookup is rebuilt for each graph, so node ids need to be unique only within
            // their own graph. A repeated id, or an edge naming an unknown one, throws and fails
            // the test.
            var nodes = graph.nodes.ToDictionary(n => n.id, n => new Vector2(n.x, n.z));
            walkways.AddRange(graph.edges.Select(edge => (nodes[edge[0]], nodes[edge[1]])));
        }
        return walkways;
    }

    /// <summary>
    /// True when inner lies wholly within outer, shared edges included. An outer width of 10
    /// centred on 0 ends at 5, so an inner width of 2 fits up to a centre of x = 4.
    /// </summary>
    private static bool Inside(GymLayout.Rect inner, GymLayout.Rect outer) =>
        inner.x - inner.width / 2 >= outer.x - outer.width / 2 && inner.x + inner.width / 2 <= outer.x + outer.width / 2
        && inner.z - inner.depth / 2 >= outer.z - outer.depth / 2 && inner.z + inner.depth / 2 <= outer.z + outer.depth / 2;

    /// <summary>
    /// Rectangles overlap when their centres are closer than half their summed sizes on both axes.
    /// The 1e-3 slack lets neighbours touch: two of width 2 with centres 2 apart give 2 &lt; 1.999,
    /// which is false, while 1.9 apart would overlap on that axis.
    /// </summary>
    private static bool Overlap(GymLayout.Rect a, GymLayout.Rect b) =>
        Math.Abs(a.x - b.x) < (a.width + b.width) / 2 - 1e-3 && Math.Abs(a.z - b.z) < (a.depth + b.depth) / 2 - 1e-3;
}
