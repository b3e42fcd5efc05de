using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>The content's game-data bundle with a warehouse capacity given to some resources, for fill tests.</summary>
public static class BundleWithWarehouses
{
    public const string NAME = "gamedata_warehouses";

    public static string Text(params (string Resource, int Capacity)[] capacities)
    {
        string folder = Path.Combine(GameServerOptions.FindContentRoot(), GameServerOptions.BUNDLE_FOLDER);
        string file = Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).First();
        JObject bundle = JObject.Parse(File.ReadAllText(file));
        foreach (var (resource, capacity) in capacities)
            bundle["gameData"]!["resources"]![resource]!["min_warehouse_capacity"] = capacity;
        return bundle.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>Serves that bundle instead of the content folder's.</summary>
    public static void Use(GameServerOptions options, params (string Resource, int Capacity)[] capacities)
    {
        options.BundleTextOverride = Text(capacities);
        options.BundleNameOverride = NAME;
    }
}
