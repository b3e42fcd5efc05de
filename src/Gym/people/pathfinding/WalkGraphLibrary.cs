using System.Numerics;
using Newtonsoft.Json;
using Platform.Navigation;
using Platform.Resources;

namespace Tarvolin.People.Pathfinding;

/// <summary>
/// Reads and checks each gym's walkable graphs, by the gym's resources folder ("Gym", "Gym_WINTER"). A file with a
/// bad graph (a node off its area, an edge to a node it lacks, a node no way reaches) is refused whole, with the
/// node named in the log.
/// </summary>
public sealed class WalkGraphLibrary
{
    public const string FOLDER = "layouts/walk_graphs/";

    private readonly ResourceFolder _resources;

    public WalkGraphLibrary(ResourceFolder resources) => _resources = resources;

    public static string PathOf(string resourcesFolder) => FOLDER + resourcesFolder + ".json";

    /// <summary>The checked graphs of that gym; null (logged) when the file is missing, unreadable or holds a bad graph.</summary>
    public IReadOnlyList<NavGraph>? Load(string resourcesFolder)
    {
        var path = PathOf(resourcesFolder);
        var text = Tarvolin.Core.Util.SafeFileName.IsValid(resourcesFolder) ? _resources.LoadText(path) : null;
        if (text is null)
        {
            Debug.LogError("#PATH# No walkable graphs at " + path);
            return null;
        }
        var graphs = Parse(text, out var error);
        if (graphs is null) Debug.LogError("#PATH# The walkable graphs of " + path + " are refused: " + error);
        return graphs;
    }

    /// <summary>The checked graphs of a file's text; null with the reason (naming the node at fault) when it is bad.</summary>
    public static IReadOnlyList<NavGraph>? Parse(string text, out string? error)
    {
        WalkGraphFile? file;
        try
        {
            file = JsonConvert.DeserializeObject<WalkGraphFile>(text);
        }
        catch (JsonException exception)
        {
            error = "the file cannot be read: " + exception.Message;
            return null;
        }
        if (file is null || file.graphs.Count == 0)
        {
            error = "the file holds no graph";
            return null;
        }
        var graphs = new List<NavGraph>();
        foreach (var def in file.graphs)
        {
            if (graphs.Any(g => g.Index == def.index))
            {
                error = $"graph index {def.index} is used twice";
                return null;
            }
            var graph = Build(def, out error);
            if (graph is null) return null;
            graphs.Add(graph);
        }
        error = null;
        return graphs;
    }

    private static NavGraph? Build(WalkGraphDef def, out string? error)
    {
        var builder = new NavGraphBuilder(def.index, def.name);
        if (def.bounds is { } b)
            builder.Bounds = (new Vector2(b.x - b.width / 2f, b.z - b.depth / 2f), new Vector2(b.x + b.width / 2f, b.z + b.depth / 2f));
        foreach (var node in def.nodes) builder.AddNode(node.id, new Vector3(node.x, 0f, node.z));
        foreach (var edge in def.edges)
        {
            if (edge.Count != 2)
            {
                error = $"an edge of graph '{def.name}' names {edge.Count} nodes instead of two";
                return null;
            }
            builder.AddEdge(edge[0], edge[1]);
        }
        return builder.Build(out error);
    }
}
