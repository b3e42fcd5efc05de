using BuildingRules;
using Newtonsoft.Json;

namespace Tarvolin.Engines.Buildings;

/// <summary>Reads the static game data's resource table (id to record) as the engine's definitions.</summary>
public static class ResourceDefinitionTable
{
    private const string LOG_TAG = "#Buildings# ";

    /// <summary>The definitions, each with its id (a record that leaves it out takes its key); null (logged) for a table that cannot be read.</summary>
    public static List<ResourceStaticModel>? Read(string table)
    {
        Dictionary<string, ResourceStaticModel?>? definitions;
        try
        {
            definitions = JsonConvert.DeserializeObject<Dictionary<string, ResourceStaticModel?>>(table,
                new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });
        }
        catch (JsonException exception)
        {
            Debug.LogError(LOG_TAG + "Static resource definitions could not be read: " + exception.Message);
            return null;
        }
        if (definitions == null)
            return null;
        var read = new List<ResourceStaticModel>();
        foreach (var (id, definition) in definitions)
        {
            if (definition == null)
                continue;
            if (string.IsNullOrEmpty(definition.id))
                definition.id = id;
            read.Add(definition);
        }
        return read;
    }
}
