using System.Numerics;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;

namespace Platform.Navigation;

/// <summary>
/// The active path-finding instance of a scene: up to 32 walkable graphs by index, rebuilt whole by
/// <see cref="Scan"/> from the graph source, and the queue of path requests. A request made in one frame is
/// searched in the tick of a later frame and answered through its <see cref="Seeker"/>, so a walk that needs a
/// path always starts one frame after it was asked for. Main thread only.
/// </summary>
public sealed class Pathfinder : ITickable
{
    public const int MAX_GRAPHS = 32;

    private readonly FrameTime _time;
    private readonly NavGraph?[] _graphs = new NavGraph?[MAX_GRAPHS];
    private readonly List<(Seeker Seeker, NavPath Path, long Frame, int Request)> _pending = new();
    private readonly List<(Seeker Seeker, NavPath Path, long Frame, int Request)> _ready = new();
    private readonly AStarSearch _search = new();
    private readonly List<int> _nodes = new();
    private Func<IReadOnlyList<NavGraph>>? _source;

    public Pathfinder(FrameTime time) => _time = time;

    /// <summary>Raised once per graph after each scan has rebuilt it.</summary>
    public event Action<NavGraph>? GraphScanned;

    /// <summary>Raised after every scan, once all graphs are rebuilt.</summary>
    public event Action<Pathfinder>? ScanCompleted;

    /// <summary>Scans completed since the instance was made.</summary>
    public int ScanCount { get; private set; }

    /// <summary>Requests still waiting for their search.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The graph of that index; null when none is loaded there.</summary>
    public NavGraph? GetGraph(int index) => index is >= 0 and < MAX_GRAPHS ? _graphs[index] : null;

    /// <summary>Where scans take their graphs from (called at every <see cref="Scan"/>).</summary>
    public void SetGraphSource(Func<IReadOnlyList<NavGraph>> source) => _source = source;

    /// <summary>Rebuilds every graph from the source, synchronously, then raises the after-scan notices.</summary>
    public void Scan()
    {
        Array.Clear(_graphs);
        var graphs = _source?.Invoke() ?? [];
        foreach (var graph in graphs)
        {
            if (graph.Index is < 0 or >= MAX_GRAPHS) continue;
            _graphs[graph.Index] = graph;
        }
        ScanCount++;
        foreach (var graph in _graphs)
            if (graph is not null) Raise(GraphScanned, graph);
        Raise(ScanCompleted, this);
    }

    /// <summary>Searches the requests made before this frame and answers their seekers.</summary>
    public void Tick() => ProcessRequests();

    /// <summary>See <see cref="Tick"/>; returns how many requests were answered.</summary>
    public int ProcessRequests()
    {
        if (_pending.Count == 0) return 0;
        var frame = _time.FrameCount;
        _ready.Clear();
        // One pass that moves the due requests out and closes the gaps in order (a lambda over the frame would
        // allocate on every frame that has a request waiting).
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.Frame < frame) _ready.Add(request);
            else _pending[kept++] = request;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        var answered = 0;
        foreach (var (seeker, path, _, request) in _ready)
        {
            // A seeker answered earlier in this loop may have asked again in the same object: that request waits.
            if (path.IsCancelled || path.Request != request) continue;
            Search(path);
            answered++;
            seeker.Complete(path);
        }
        _ready.Clear();
        return answered;
    }

    /// <summary>Searches a way at once (no request, no seeker); the result's error flag tells whether one was found.</summary>
    public NavPath FindPathNow(Vector3 start, Vector3 end, int graphMask)
    {
        var path = new NavPath(start, end, graphMask);
        Search(path);
        return path;
    }

    /// <summary>Queues <paramref name="path"/>, the seeker's own answer object, made a fresh request; an earlier request of it still queued is dropped.</summary>
    internal void Enqueue(Seeker seeker, NavPath path, Vector3 start, Vector3 end, int graphMask)
    {
        Withdraw(path);
        path.Reset(start, end, graphMask);
        _pending.Add((seeker, path, _time.FrameCount, path.Request));
    }

    /// <summary>Takes a queued request out (a cancelled one, or one about to be asked again in the same object).</summary>
    internal void Withdraw(NavPath path)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_pending[i].Path, path)) _pending.RemoveAt(i);
        }
    }

    private void Search(NavPath path)
    {
        path.IsDone = true;
        var graph = ClosestGraph(path.Start, path.GraphMask);
        if (graph is null)
        {
            path.Fail("no walkable graph of mask " + path.GraphMask + " is loaded");
            return;
        }
        var from = graph.NearestNode(path.Start, out _);
        var to = graph.NearestNode(path.End, out _);
        if (!_search.FindPath(graph, from, to, _nodes))
        {
            path.Fail($"no way from node '{graph.NameOf(from)}' to node '{graph.NameOf(to)}' in graph '{graph.Name}'");
            return;
        }
        TrimBacktracking(graph, path.Start, path.End);
        Append(path, path.Start);
        foreach (var node in _nodes)
        {
            path.NodeNames.Add(graph.NameOf(node));
            Append(path, graph.PositionOf(node));
        }
        Append(path, path.End);
    }

    /// <summary>
    /// Drops the first node when the start already lies nearer the second one than the first does (and the same
    /// at the end), so a walk never turns back to a node it has passed.
    /// </summary>
    private void TrimBacktracking(NavGraph graph, Vector3 start, Vector3 end)
    {
        if (_nodes.Count >= 2 && GroundDistance(start, graph.PositionOf(_nodes[1])) < GroundDistance(graph.PositionOf(_nodes[0]), graph.PositionOf(_nodes[1])))
            _nodes.RemoveAt(0);
        if (_nodes.Count >= 2 && GroundDistance(end, graph.PositionOf(_nodes[^2])) < GroundDistance(graph.PositionOf(_nodes[^1]), graph.PositionOf(_nodes[^2])))
            _nodes.RemoveAt(_nodes.Count - 1);
    }

    private static float GroundDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static void Append(NavPath path, Vector3 point)
    {
        var points = path.VectorPath;
        if (points.Count > 0 && Vector3.DistanceSquared(points[^1], point) < 1e-8f) return;
        points.Add(point);
    }

    private NavGraph? ClosestGraph(Vector3 point, int mask)
    {
        NavGraph? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < MAX_GRAPHS; i++)
        {
            if ((mask & (1 << i)) == 0 || _graphs[i] is not { NodeCount: > 0 } graph) continue;
            graph.NearestNode(point, out var distance);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = graph;
        }
        return best;
    }

    private static void Raise<T>(Action<T>? handler, T argument)
    {
        try { handler?.Invoke(argument); }
        catch (Exception e) { EngineLog.LogException(e); }
    }
}
