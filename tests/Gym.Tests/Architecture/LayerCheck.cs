using System.Text.RegularExpressions;

namespace Gym.Tests.Architecture;

/// <summary>One <c>using</c> line of a source file that names a game namespace.</summary>
public sealed record LayerUsing(string File, int Line, string Namespace, string FromFolder, string ToFolder)
{
    public override string ToString() => File + ":" + Line + " uses " + Namespace + " (" + FromFolder + " -> " + ToFolder + ")";
}

/// <summary>
/// Reads the <c>using</c> lines of the game's sources and checks them against the layer order: a file
/// may use its own top folder and the folders below it, never one above or beside it. A namespace's
/// folder is learnt from the files that declare it, so <c>Tarvolin.Lang</c> belongs to core like the
/// file that declares it. Pure: it takes the files as (path under src/Gym, text).
/// </summary>
public sealed partial class LayerCheck
{
    private readonly Dictionary<string, int> _rank = new(StringComparer.Ordinal);

    /// <param name="layers">Bottom first; folders in one entry (split by '|') sit beside each other.</param>
    public LayerCheck(IEnumerable<string> layers)
    {
        int rank = 0;
        foreach (var layer in layers)
        {
            foreach (var folder in layer.Split('|')) _rank[folder] = rank;
            rank++;
        }
    }

    /// <summary>Every game <c>using</c> line that crosses into another top folder.</summary>
    public static List<LayerUsing> CrossingUsings(IReadOnlyList<(string Path, string Text)> files)
    {
        var folderOf = NamespaceFolders(files);
        var found = new List<LayerUsing>();
        foreach (var (path, text) in files)
        {
            string from = TopFolder(path);
            var lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                var match = UsingLine().Match(lines[i]);
                if (!match.Success) continue;
                string name = match.Groups["ns"].Value;
                string to = folderOf.GetValueOrDefault(FirstSegment(name), "?" + FirstSegment(name));
                if (to != from) found.Add(new LayerUsing(path, i + 1, name, from, to));
            }
        }
        return found;
    }

    /// <summary>The crossing usings that point up or sideways, and the folders the order does not place.</summary>
    public List<string> Violations(IReadOnlyList<(string Path, string Text)> files)
    {
        var problems = files.Select(f => TopFolder(f.Path)).Distinct().Where(f => !_rank.ContainsKey(f))
            .Select(f => "folder " + f + " has no place in the layer order").ToList();
        foreach (var use in CrossingUsings(files))
        {
            if (!_rank.TryGetValue(use.FromFolder, out int from)) continue;
            if (!_rank.TryGetValue(use.ToFolder, out int to)) problems.Add(use + ": unknown namespace folder");
            else if (to >= from) problems.Add(use.ToString());
        }
        return problems;
    }

    /// <summary>Pairs of top folders that use each other, each named once ("a <-> b").</summary>
    public static List<string> TwoWayEdges(IEnumerable<LayerUsing> usings)
    {
        var edges = usings.Select(u => (u.FromFolder, u.ToFolder)).ToHashSet();
        return edges.Where(e => string.CompareOrdinal(e.FromFolder, e.ToFolder) < 0 && edges.Contains((e.ToFolder, e.FromFolder)))
            .Select(e => e.FromFolder + " <-> " + e.ToFolder).OrderBy(e => e, StringComparer.Ordinal).ToList();
    }

    public static string TopFolder(string path) => path.Replace('\\', '/').Split('/')[0];

    private static Dictionary<string, string> NamespaceFolders(IReadOnlyList<(string Path, string Text)> files)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, text) in files)
            foreach (Match match in NamespaceLine().Matches(text))
                map.TryAdd(FirstSegment(match.Groups["ns"].Value), TopFolder(path));
        return map;
    }

    // "Tarvolin.Gym.Save" -> "Gym".
    private static string FirstSegment(string name) => name.Split('.')[1];

    [GeneratedRegex(@"^\s*(global\s+)?using\s+(static\s+)?(\w+\s*=\s*)?(?<ns>Tarvolin\.[\w.]+)\s*;")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"^\s*namespace\s+(?<ns>Tarvolin\.[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
