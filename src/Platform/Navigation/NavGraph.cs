using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// One walkable graph: named nodes on the ground joined by two-way edges. Built once from its definition
/// (<see cref="NavGraphBuilder"/>), read by the searches; never changed afterwards (a rescan builds a new one).
/// </summary>
public sealed class NavGraph
{
    private readonly Vector3[] _positions;
    private readonly string[] _names;
    private readonly int[][] _neighbours;

    internal NavGraph(int index, string name, string[] names, Vector3[] positions, int[][] neighbours)
    {
        Index = index;
        Name = name;
        _names = names;
        _positions = positions;
        _neighbours = neighbours;
    }

    /// <summary>The graph's index (0..31): the bit of path requests' graph masks that admits it.</summary>
    public int Index { get; }

    public string Name { get; }

    public int NodeCount => _positions.Length;

    public Vector3 PositionOf(int node) => _positions[node];

    public string NameOf(int node) => _names[node];

    public IReadOnlyList<int> NeighboursOf(int node) => _neighbours[node];

    /// <summary>The node of that name; -1 when the graph has none.</summary>
    public int IndexOf(string nodeName) => Array.IndexOf(_names, nodeName);

    /// <summary>The node nearest to <paramref name="point"/> on the ground plane (height ignored); -1 for an empty graph.</summary>
    public int NearestNode(Vector3 point, out float squaredDistance)
    {
        var best = -1;
        squaredDistance = float.MaxValue;
        for (var i = 0; i < _positions.Length; i++)
        {
            var dx = _positions[i].X - point.X;
            var dz = _positions[i].Z - point.Z;
            var d = dx * dx + dz * dz;
            if (d >= squaredDistance) continue;
            squaredDistance = d;
            best = i;
        }
        return best;
    }
}
