/*
 * Checks that the builder turns named nodes and edges into a graph or refuses them with a message
 * naming the node at fault, and that the A* search finds its way through the result. Build returns
 * null on a fault and hands the message out through its parameter.
 */
using System.Numerics;
using Platform.Navigation;

namespace Platform.Tests.Navigation;

public sealed class NavGraphBuilderTests
{
    /// <summary>
    /// The chain a-b-c, with bounds from -5 to 5 on x and z. It is sound by itself, so each test
    /// adds just one fault.
    /// </summary>
    private static NavGraphBuilder Square() => new NavGraphBuilder(0, "floor") { Bounds = (new Vector2(-5, -5), new Vector2(5, 5)) }
        .AddNode("a", new Vector3(0, 0, 0)).AddNode("b", new Vector3(4, 0, 0)).AddNode("c", new Vector3(4, 0, 4))
        .AddEdge("a", "b").AddEdge("b", "c");

    [Fact]
    public void A_sound_graph_is_built_with_its_two_way_edges()
    {
        var graph = Square().Build(out var error)!;

        Assert.Null(error);
        Assert.Equal(3, graph.NodeCount);
        // The edge was added as a to b, yet b lists a as a neighbour, so edges run both ways.
        Assert.Equal(["a", "c"], graph.NeighboursOf(graph.IndexOf("b")).Select(graph.NameOf));
    }

    [Theory]
    [InlineData("edge", "node 'nowhere'")]
    [InlineData("outside", "node 'far' of graph 'floor' lies off")]
    [InlineData("island", "node 'island' of graph 'floor' cannot be reached")]
    [InlineData("twice", "names node 'a' twice")]
    public void A_bad_graph_is_refused_with_the_node_at_fault_named(string fault, string expected)
    {
        var builder = Square();
        switch (fault)
        {
            case "edge": builder.AddEdge("c", "nowhere"); break;
            // Joined to c by an edge, so that lying outside the bounds is its only fault.
            case "outside": builder.AddNode("far", new Vector3(9, 0, 0)).AddEdge("c", "far"); break;
            // Inside the bounds but without an edge, so only reachability fails.
            case "island": builder.AddNode("island", new Vector3(-4, 0, 4)); break;
            case "twice": builder.AddNode("a", new Vector3(1, 0, 1)); break;
        }

        Assert.Null(builder.Build(out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void The_search_takes_the_cheapest_way_round_and_fails_between_unjoined_nodes()
    {
        // A square with a long way (a-d-c) and a short one (a-b-c).
        var graph = new NavGraphBuilder(0, "g")
            .AddNode("a", Vector3.Zero).AddNode("b", new Vector3(1, 0, 1)).AddNode("c", new Vector3(2, 0, 0)).AddNode("d", new Vector3(1, 0, -5))
            .AddEdge("a", "b").AddEdge("b", "c").AddEdge("a", "d").AddEdge("d", "c").Build(out _)!;
        var nodes = new List<int>();

        // Both ways have two edges, so length must decide: a-b-c is about 2.83 long, a-d-c about
        // 10.2.
        Assert.True(new AStarSearch().FindPath(graph, graph.IndexOf("a"), graph.IndexOf("c"), nodes));
        Assert.Equal(["a", "b", "c"], nodes.Select(graph.NameOf));
        // Index 9 is beyond the four nodes. The search returns false and empties the list, which
        // still held the previous path.
        Assert.False(new AStarSearch().FindPath(graph, 0, 9, nodes));
        Assert.Empty(nodes);
    }
}
