using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Builds a <see cref="NavGraph"/> from named nodes and edges, checking it on the way: every name is unique,
/// every edge joins two nodes of the graph, every node lies inside the graph's walkable bounds and every node
/// can be reached from the first one. A bad graph is refused with a message that names the node at fault.
/// </summary>
public sealed class NavGraphBuilder
{
    private readonly List<string> _names = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<(string From, string To)> _edges = new();

    public NavGraphBuilder(int index, string name)
    {
        Index = index;
        Name = name;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>The ground rectangle (min and max corner, x and z) that every node must lie in; none when unset.</summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    public NavGraphBuilder AddNode(string name, Vector3 position)
    {
        _names.Add(name);
        _positions.Add(position);
        return this;
    }

    public NavGraphBuilder AddEdge(string from, string to)
    {
        _edges.Add((from, to));
        return this;
    }

    /// <summary>The checked graph; null with <paramref name="error"/> naming the node when the definition is bad.</summary>
    public NavGraph? Build(out string? error)
    {
        error = null;
        if (Index is < 0 or > 31) return Fail($"graph '{Name}' has index {Index}, outside 0..31", out error);
        if (_names.Count == 0) return Fail($"graph '{Name}' has no nodes", out error);
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < _names.Count; i++)
        {
            if (string.IsNullOrEmpty(_names[i])) return Fail($"graph '{Name}' has a node without a name (number {i})", out error);
            if (!byName.TryAdd(_names[i], i)) return Fail($"graph '{Name}' names node '{_names[i]}' twice", out error);
            if (Bounds is { } b && !Inside(_positions[i], b))
                return Fail($"node '{_names[i]}' of graph '{Name}' lies off the graph's walkable area", out error);
        }
        var neighbours = new List<int>[_names.Count];
        for (var i = 0; i < neighbours.Length; i++) neighbours[i] = new List<int>();
        foreach (var (from, to) in _edges)
        {
            if (!byName.TryGetValue(from ?? "", out var a)) return Fail($"an edge of graph '{Name}' names node '{from}', which is off the graph", out error);
            if (!byName.TryGetValue(to ?? "", out var b)) return Fail($"an edge of graph '{Name}' names node '{to}', which is off the graph", out error);
            if (a == b || neighbours[a].Contains(b)) continue;
            neighbours[a].Add(b);
            neighbours[b].Add(a);
        }
        var unreachable = FirstUnreachable(neighbours);
        if (unreachable >= 0)
            return Fail($"node '{_names[unreachable]}' of graph '{Name}' cannot be reached from node '{_names[0]}'", out error);
        return new NavGraph(Index, Name, _names.ToArray(), _positions.ToArray(), neighbours.Select(n => n.ToArray()).ToArray());
    }

    private static bool Inside(Vector3 p, (Vector2 Min, Vector2 Max) b) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Z >= b.Min.Y && p.Z <= b.Max.Y;

    private static int FirstUnreachable(List<int>[] neighbours)
    {
        var seen = new bool[neighbours.Length];
        var stack = new Stack<int>();
        stack.Push(0);
        seen[0] = true;
        while (stack.Count > 0)
        {
            foreach (var next in neighbours[stack.Pop()])
            {
                if (seen[next]) continue;
                seen[next] = true;
                stack.Push(next);
            }
        }
        return Array.IndexOf(seen, false);
    }

    private static NavGraph? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
