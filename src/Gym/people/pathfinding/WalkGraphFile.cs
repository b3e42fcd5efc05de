namespace Tarvolin.People.Pathfinding;

/// <summary>
/// One gym's walkable graphs as authored in content/layouts/walk_graphs/&lt;resources folder&gt;.json: graph 0
/// the gym, graph 1 the elite room; each a ground rectangle that bounds it, named nodes and two-way edges.
/// </summary>
public sealed class WalkGraphFile
{
    /// <summary>A line for the authors; not read.</summary>
    public string about = "";

    public List<WalkGraphDef> graphs = new();
}

/// <summary>One walkable graph of a <see cref="WalkGraphFile"/>.</summary>
public sealed class WalkGraphDef
{
    /// <summary>0 the gym, 1 the elite room (the bit of the walkers' graph masks).</summary>
    public int index;

    public string name = "";

    /// <summary>The walkable area: every node must stand inside it.</summary>
    public WalkGraphBounds? bounds;

    public List<WalkGraphNodeDef> nodes = new();

    /// <summary>Pairs of node ids joined by a way.</summary>
    public List<List<string>> edges = new();
}

/// <summary>A ground rectangle: centre x and z, width along x and depth along z.</summary>
public sealed class WalkGraphBounds
{
    public float x;
    public float z;
    public float width;
    public float depth;
}

/// <summary>A node of a walkable graph: its id and its point on the ground.</summary>
public sealed class WalkGraphNodeDef
{
    public string id = "";
    public float x;
    public float z;
}
