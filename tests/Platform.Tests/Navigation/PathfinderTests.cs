/*
 * Checks path requests from a seeker component, direct searches and graph scans on a headless
 * host. A request waits in the pathfinder until ProcessRequests runs on a later frame, so tests
 * call Step on the host first and then ProcessRequests. The constructor loads two separate graphs,
 * scans them once and collects the seeker's answers in _answers.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Navigation;

namespace Platform.Tests.Navigation;

public sealed class PathfinderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Pathfinder _pathfinder;
    private readonly Seeker _seeker;
    private readonly List<NavPath> _answers = new();

    public PathfinderTests()
    {
        _pathfinder = new Pathfinder(_host.Time);
        // The source is a function, so that a scan can build the graphs afresh. "gym" has index 0
        // and is picked by mask 1, "elite" has index 1 and is picked by mask 2.
        _pathfinder.SetGraphSource(() =>
        [
            new NavGraphBuilder(0, "gym").AddNode("door", Vector3.Zero).AddNode("corner", new Vector3(0, 0, 5)).AddNode("bench", new Vector3(5, 0, 5))
                .AddEdge("door", "corner").AddEdge("corner", "bench").Build(out _)!,
            new NavGraphBuilder(1, "elite").AddNode("room", new Vector3(20, 0, 0)).Build(out _)!,
        ]);
        _pathfinder.Scan();
        _seeker = _host.CreateObject("Unit").AddComponent<Seeker>();
        _seeker.Load(_pathfinder);
        _seeker.PathCompleted += _answers.Add;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_request_is_answered_on_a_later_frame_with_the_start_the_graph_nodes_and_the_end()
    {
        _seeker.StartPath(new Vector3(0.2f, 0, -1), new Vector3(5, 0, 6), 1);
        // The frame has not advanced since the request, so nothing may be answered yet.
        _pathfinder.ProcessRequests();
        Assert.Empty(_answers);

        _host.Step();
        _pathfinder.ProcessRequests();

        var path = Assert.Single(_answers);
        Assert.False(path.Error);
        Assert.Equal(["door", "corner", "bench"], path.NodeNames);
        // The start lies before the door at z = -1, so no node is skipped: start, three nodes and
        // end make five points.
        Assert.Equal([new Vector3(0.2f, 0, -1), Vector3.Zero, new Vector3(0, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, 6)], path.VectorPath);
    }

    [Fact]
    public void A_seeker_asking_again_from_its_answer_gets_the_new_answer_one_frame_later_in_the_same_object()
    {
        var ends = new List<Vector3>();
        var asked = false;
        _seeker.PathCompleted += path =>
        {
            // The end point is copied out here because the next answer overwrites the same path
            // object.
            ends.Add(path.VectorPath[^1]);
            // Without this guard each answer would ask for another one.
            if (asked) return;
            asked = true;
            _seeker.StartPath(Vector3.Zero, new Vector3(0, 0, 5), 1);
        };
        var first = _seeker.StartPath(Vector3.Zero, new Vector3(5, 0, 5), 1);
        _host.Step();
        _pathfinder.ProcessRequests();
        // The second call in the same frame must leave alone the request that the handler has just
        // made.
        _pathfinder.ProcessRequests();
        Assert.Equal([new Vector3(5, 0, 5)], ends);
        // The object is already in use for the second request, so it reads as not done although
        // its first answer was delivered.
        Assert.False(first!.IsDone);

        _host.Step();
        _pathfinder.ProcessRequests();

        Assert.Equal([new Vector3(5, 0, 5), new Vector3(0, 0, 5)], ends);
        Assert.Equal(["door", "corner"], first.NodeNames);
        Assert.All(_answers, answer => Assert.Same(first, answer));
    }

    [Fact]
    public void A_new_request_cancels_the_pending_one_and_a_cancelled_request_is_never_answered()
    {
        _seeker.StartPath(Vector3.Zero, new Vector3(5, 0, 5), 1);
        var second = _seeker.StartPath(Vector3.Zero, new Vector3(0, 0, 5), 1);
        _host.Step();
        _pathfinder.ProcessRequests();
        // One answer only, and it belongs to the second request; the first was dropped when the
        // seeker asked again.
        Assert.Same(second, Assert.Single(_answers));

        _seeker.StartPath(Vector3.Zero, new Vector3(5, 0, 5), 1);
        _seeker.CancelCurrentPathRequest();
        _host.Step();
        _pathfinder.ProcessRequests();
        Assert.Single(_answers);
    }

    [Fact]
    public void The_graph_mask_limits_the_search_and_a_mask_of_no_loaded_graph_answers_an_empty_failed_path()
    {
        // Bit 1 selects "elite" alone; bit 5 below matches no loaded graph.
        var elite = _pathfinder.FindPathNow(new Vector3(1, 0, 0), new Vector3(21, 0, 0), 1 << 1);
        var none = _pathfinder.FindPathNow(Vector3.Zero, Vector3.One, 1 << 5);

        Assert.Equal(["room"], elite.NodeNames);
        Assert.True(none.Error);
        Assert.Empty(none.VectorPath);
    }

    [Fact]
    public void A_start_past_its_nearest_node_does_not_turn_back_to_it()
    {
        // The door is nearest to z = 2 (2 away against 3 to the corner), but going there would
        // mean walking back before heading for z = 5.
        var path = _pathfinder.FindPathNow(new Vector3(0, 0, 2), new Vector3(5, 0, 5.5f), 1);

        Assert.Equal(["corner", "bench"], path.NodeNames);
    }

    [Fact]
    public void Every_scan_rebuilds_the_graphs_and_notifies_once_per_graph_and_once_after_all()
    {
        var graphs = new List<string>();
        var completed = 0;
        _pathfinder.GraphScanned += g => graphs.Add(g.Name);
        _pathfinder.ScanCompleted += _ => completed++;

        _pathfinder.Scan();
        _pathfinder.Scan();

        Assert.Equal(["gym", "elite", "gym", "elite"], graphs);
        Assert.Equal(2, completed);
        // The constructor's scan counts here, but it ran before the handlers were attached, so
        // they saw only two.
        Assert.Equal(3, _pathfinder.ScanCount);
    }

    [Fact]
    public void Claims_are_held_once_per_owner_until_released()
    {
        var path = _pathfinder.FindPathNow(Vector3.Zero, Vector3.One, 1);
        var owner = new object();

        path.Claim(owner);
        // A repeated claim by the same owner adds nothing, so a single Release gives it up and the
        // next one returns false.
        path.Claim(owner);
        Assert.Equal(1, path.ClaimCount);
        Assert.True(path.Release(owner));
        Assert.False(path.Release(owner));
    }
}
