using System.Numerics;
using Platform.Mathematics;

namespace Tarvolin.People.Street;

/// <summary>An authored street path: its points in world space, in the order they are authored.</summary>
public sealed class StreetPath
{
    /// <summary>How far (at most, in the ground plane) jitter moves a point.</summary>
    public const float VARIATION_MULTIPLIER = 0.4f;

    private readonly Vector3[] _nodes;

    public StreetPath(IReadOnlyList<Vector3> nodes) => _nodes = nodes.ToArray();

    public IReadOnlyList<Vector3> Nodes => _nodes;

    public Vector3 FirstNode => _nodes.Length > 0 ? _nodes[0] : Vector3.Zero;

    public Vector3 LastNode => _nodes.Length > 0 ? _nodes[^1] : Vector3.Zero;

    public List<Vector3> ToList() => new(_nodes);

    public List<Vector3> ToInvertedList()
    {
        var list = ToList();
        list.Reverse();
        return list;
    }

    /// <summary>Each point moved by its own random offset (a point of a sphere of 0.4 seen from above); the height never changes.</summary>
    public List<Vector3> ToListWithVariation(RandomSource random) => FillWithVariation(new List<Vector3>(_nodes.Length), random);

    public List<Vector3> ToInvertedListWithVariation(RandomSource random) => FillInvertedWithVariation(new List<Vector3>(_nodes.Length), random);

    /// <summary>
    /// <see cref="ToListWithVariation"/> into <paramref name="into"/> (emptied first), so a caller that hands the points
    /// on at once can keep one list for every walk; the same random draws in the same order.
    /// </summary>
    public List<Vector3> FillWithVariation(List<Vector3> into, RandomSource random)
    {
        into.Clear();
        for (var i = 0; i < _nodes.Length; i++) into.Add(Jitter(_nodes[i], random));
        return into;
    }

    /// <summary><see cref="ToInvertedListWithVariation"/> into <paramref name="into"/>: jittered in authored order, then reversed.</summary>
    public List<Vector3> FillInvertedWithVariation(List<Vector3> into, RandomSource random)
    {
        FillWithVariation(into, random);
        into.Reverse();
        return into;
    }

    // A point inside the unit sphere seen from above: its ground-plane part, so offsets gather towards the node.
    private static Vector3 Jitter(Vector3 node, RandomSource random)
    {
        var offset = random.InsideUnitSphere * VARIATION_MULTIPLIER;
        return new Vector3(node.X + offset.X, node.Y, node.Z + offset.Z);
    }
}
