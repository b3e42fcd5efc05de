using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Core.Data;

/// <summary>
/// The bundle cache as a file of its own in the data folder ("gamedata_cache.json": the name, the digest and the
/// content), written atomically. It used to live in the preferences, where its size made every preference write a
/// rewrite of the whole bundle. A file that cannot be read is logged and counts as no cache: the bundle comes again.
/// </summary>
public sealed class GameDataCacheFile : IGameDataCache
{
    public const string FILE_NAME = "gamedata_cache.json";

    private const string NAME = "bundleName";
    private const string CRC = "crc";
    private const string CONTENT = "content";

    public GameDataCacheFile(string path) => FilePath = path;

    public string FilePath { get; }

    public GameDataCacheEntry? Read()
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            var root = JObject.Parse(File.ReadAllText(FilePath));
            if (root[NAME] is JValue { Type: JTokenType.String } name && root[CRC] is JValue { Type: JTokenType.String } crc
                && root[CONTENT] is JValue { Type: JTokenType.String } content)
                return new GameDataCacheEntry((string)name!, (string)crc!, (string)content!);
            EngineLog.LogError("GameData cache " + FilePath + " lacks its name, digest or content; ignored");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.LogError("GameData cache " + FilePath + " could not be read (" + e.Message + "); ignored");
        }
        return null;
    }

    public bool Write(GameDataCacheEntry entry)
    {
        var root = new JObject { [NAME] = entry.BundleName, [CRC] = entry.Crc, [CONTENT] = entry.Content };
        return AtomicFile.WriteAllText(FilePath, root.ToString(Formatting.None));
    }
}
