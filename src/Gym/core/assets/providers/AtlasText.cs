/*
 * Turns an atlas's JSON text into Sprite entries that pair a name with a file path; it only builds
 * the paths and does not check that the files exist.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Tarvolin.Core.Assets;

/// <summary>
/// Reads an authored atlas: {"sprites": ["name", ...]} (each sprite drawn from "name.png" beside the
/// atlas) or {"sprites": {"name": "file", ...}}. A text that cannot be read gives no sprites, logged.
/// </summary>
internal static class AtlasText
{
    public static IReadOnlyList<Sprite> ReadSprites(string atlasName, string text, string folder)
    {
        try
        {
            var sprites = new List<Sprite>();
            // A missing "sprites" key, or a value that is neither array nor object, matches no
            // case and gives an empty list without a log line.
            switch (JObject.Parse(text)["sprites"])
            {
                case JArray names:
                    foreach (JToken name in names)
                        if (name.Type == JTokenType.String && AssetNames.IsSafeId((string?)name))
                            sprites.Add(new Sprite((string)name!, Combine(folder, (string)name! + ".png")));
                    break;
                case JObject files:
                    // The key must be a plain id, but the file may lie in a subfolder: in folder
                    // "ui", {"coin": "gold/c.png"} gives "ui/gold/c.png". An unfit entry is
                    // skipped alone.
                    foreach (JProperty entry in files.Properties())
                        if (entry.Value.Type == JTokenType.String && AssetNames.IsSafeId(entry.Name) && AssetNames.IsSafePath((string?)entry.Value))
                            sprites.Add(new Sprite(entry.Name, Combine(folder, (string)entry.Value!)));
                    break;
            }
            return sprites;
        }
        catch (JsonException exception)
        {
            EngineLog.LogError("#AssetManager# Atlas " + atlasName + " cannot be read: " + exception.Message);
            return [];
        }
    }

    private static string Combine(string folder, string file) => folder.Length == 0 ? file : folder + "/" + file;
}
