using System.Numerics;

namespace Platform.Navigation;

/// <summary>A* over one <see cref="NavGraph"/>, with straight-line distance as cost and estimate.</summary>
public sealed class AStarSearch
{
    private readonly PriorityQueue<int, float> _open = new();
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private bool[] _closed = [];

    /// <summary>
    /// Fills <paramref name="nodes"/> with the cheapest node sequence from <paramref name="from"/> to
    /// <paramref name="to"/> (both included); false, with the list empty, when no way joins them.
    /// </summary>
    public bool FindPath(NavGraph graph, int from, int to, List<int> nodes)
    {
        nodes.Clear();
        if (from < 0 || to < 0 || from >= graph.NodeCount || to >= graph.NodeCount) return false;
        Prepare(graph.NodeCount);
        var goal = graph.PositionOf(to);
        _cost[from] = 0f;
        _open.Enqueue(from, Vector3.Distance(graph.PositionOf(from), goal));
        while (_open.TryDequeue(out var current, out _))
        {
            if (current == to)
            {
                for (var n = to; n >= 0; n = _cameFrom[n]) nodes.Add(n);
                nodes.Reverse();
                return true;
            }
            if (_closed[current]) continue;
            _closed[current] = true;
            var here = graph.PositionOf(current);
            // An index loop: the neighbours are read through an interface, whose enumerator would be boxed at every node.
            var neighbours = graph.NeighboursOf(current);
            for (var i = 0; i < neighbours.Count; i++)
            {
                var next = neighbours[i];
                if (_closed[next]) continue;
                var there = graph.PositionOf(next);
                var cost = _cost[current] + Vector3.Distance(here, there);
                if (cost >= _cost[next]) continue;
                _cost[next] = cost;
                _cameFrom[next] = current;
                _open.Enqueue(next, cost + Vector3.Distance(there, goal));
            }
        }
        return false;
    }

    private void Prepare(int count)
    {
        _open.Clear();
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _cameFrom = new int[count];
            _closed = new bool[count];
        }
        Array.Fill(_cost, float.MaxValue, 0, count);
        Array.Fill(_cameFrom, -1, 0, count);
        Array.Clear(_closed, 0, count);
    }
}
