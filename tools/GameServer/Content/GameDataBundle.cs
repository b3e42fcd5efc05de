using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer;

/// <summary>
/// The game-data bundle the server names in login replies: its name, its digest (crc), its text
/// and its parsed "gameData" member. Bundle files are named name + "-" + crc + ".json".
/// </summary>
public sealed partial class GameDataBundle
{
    private GameDataBundle(string name, string text)
    {
        Name = name;
        Text = text;
        Crc = Md5Hex.Of(text);
        GameData = JObject.Parse(text)["gameData"] as JObject ?? new JObject();
    }

    public string Name { get; }
    public string Crc { get; }
    public string Text { get; }
    public JObject GameData { get; }

    public static GameDataBundle FromText(string name, string text) => new(name, text);

    /// <summary>The bundle of the content folder: the first file by name in data_bundles/.</summary>
    public static GameDataBundle FromFolder(string folder)
    {
        string? file = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault()
            : null;
        if (file is null)
            throw new InvalidOperationException("No game-data bundle in " + folder);
        string fileName = Path.GetFileNameWithoutExtension(file);
        Match match = NameAndCrc().Match(fileName);
        string name = match.Success ? match.Groups[1].Value : fileName;
        return new GameDataBundle(name, File.ReadAllText(file));
    }

    /// <summary>Starting amounts of every resource: the "initial" member of each resource record.</summary>
    public JObject InitialResources()
    {
        var resources = new JObject();
        if (GameData["resources"] is JObject table)
        {
            foreach (var (id, record) in table)
                resources[id] = (int?)record?["initial"] ?? 0;
        }
        return resources;
    }

    [GeneratedRegex("^(.+)-([0-9a-f]{32})$")]
    private static partial Regex NameAndCrc();
}
