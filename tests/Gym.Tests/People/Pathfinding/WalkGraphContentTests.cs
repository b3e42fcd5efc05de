/*
 * Runs the walk graph loader, its validation and the rescan counting against the real content
 * folder as well as small inline graphs. Content tests load the shipped files, so an authoring
 * mistake there fails here; the parse tests feed broken JSON to WalkGraphLibrary.Parse and read
 * its error text. The last test drives PathFindingSystem through Init, InvalidatePathFinding and
 * Manage and compares its own version number with the pathfinder's scan count.
 */
using Newtonsoft.Json;
using Platform.Hosting;
using Platform.Navigation;
using Platform.Resources;
using Tarvolin.People.Pathfinding;
using Tarvolin.People.Templates;

namespace Gym.Tests.People.Pathfinding;

public sealed class WalkGraphContentTests
{
    private static ResourceFolder Content() => new(ResourceFolder.Locate());

    [Fact]
    public void Every_authored_walk_graph_file_loads_and_the_main_gym_has_the_gym_and_the_elite_room()
    {
        var folder = Path.Combine(Content().Root, WalkGraphLibrary.FOLDER);
        var library = new WalkGraphLibrary(Content());
        // The file names come from the folder itself, so a newly added graph is checked without
        // touching this test.
        var files = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToList();

        Assert.Contains("Gym", files);
        Assert.Contains("Gym_WINTER", files);
        Assert.All(files, name => Assert.NotNull(library.Load(name!)));
        Assert.Equal([0, 1], library.Load("Gym")!.Select(g => g.Index));
    }

    [Fact]
    public void The_person_template_names_only_what_exists_and_every_street_point_lies_by_the_gyms_walkable_graph()
    {
        var content = Content();
        // Parse gives null and fills the error when it refuses a template, so both are checked.
        Assert.NotNull(PersonTemplateLibrary.Parse(content.LoadText(PersonTemplateLibrary.PATH)!, out var error));
        Assert.Null(error);

        var graph = new WalkGraphLibrary(content).Load("Gym")!.Single(g => g.Index == 0);
        var street = new Tarvolin.Gym.Views.GymLayoutLibrary(content).Get("Gym")!.streets["MAIN"];
        // Most of these fields hold several paths; the tutorial entry is a single one, hence
        // Append instead of Concat.
        var paths = street.walkEntry.Concat(street.metroEntry).Concat(street.walkExit).Concat(street.busWalkEntry)
            .Concat(street.vip).Concat(street.evolution).Append(street.tutorialEntry);
        foreach (var node in paths.SelectMany(path => path))
        {
            graph.NearestNode(node.Position, out var squaredDistance);
            // NearestNode reports the squared distance, so the limit of 5 is squared to 25 instead
            // of taking a root.
            Assert.True(squaredDistance < 5f * 5f, "a street point " + node.Position + " lies off the walkable graph");
        }
    }

    /// <summary>
    /// The cases are an edge to an undefined node, a node without edges, a node at x 3 outside an
    /// area 2 wide placed at 0, an edge with one end, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"graphs":[{"index":0,"name":"gym","nodes":[{"id":"a"},{"id":"b","x":1}],"edges":[["a","b"],["b","lost"]]}]}""", "node 'lost'")]
    [InlineData("""{"graphs":[{"index":0,"name":"gym","nodes":[{"id":"a"},{"id":"b","x":1}],"edges":[]}]}""", "node 'b' of graph 'gym' cannot be reached")]
    [InlineData("""{"graphs":[{"index":0,"name":"gym","bounds":{"x":0,"z":0,"width":2,"depth":2},"nodes":[{"id":"a"},{"id":"out","x":3}],"edges":[["a","out"]]}]}""", "node 'out' of graph 'gym' lies off")]
    [InlineData("""{"graphs":[{"index":0,"name":"gym","nodes":[{"id":"a"}],"edges":[["a"]]}]}""", "names 1 nodes instead of two")]
    [InlineData("""{"graphs":[""", "cannot be read")]
    public void A_bad_walk_graph_file_is_refused_whole_with_the_node_named(string text, string expected)
    {
        // A refusal returns null, not the part of the graph that was still readable.
        Assert.Null(WalkGraphLibrary.Parse(text, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Each_rescan_counts_once_however_often_the_game_initialises_and_two_visual_changes_give_two_scans()
    {
        using var host = new HeadlessHost();
        var pathfinder = new Pathfinder(host.Time);
        var system = new PathFindingSystem(pathfinder, new WalkGraphLibrary(Content()));
        system.Init();
        system.Init();

        system.InvalidatePathFinding();
        system.Manage();
        system.Manage();

        // The second initialisation's own scan and the two rebuilds, each counted once.
        Assert.Equal(3, system.gridVersion);
        Assert.False(system.pathfindingInvalidated);
        // The pathfinder counts four scans, two from the Init calls and two rebuilds, while
        // gridVersion stands at 3 because the first Init's scan is not counted there.
        Assert.Equal(4, pathfinder.ScanCount);
        Assert.NotNull(pathfinder.GetGraph(1));
    }
}
