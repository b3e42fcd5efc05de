using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;

namespace Tarvolin.Template;

/// <summary>One prize a server reply granted: its kind, description, amount and the ids of what the server created for it.</summary>
public class GachaPrizesModel : ServerRecord
{
    /// <summary>The name of a <see cref="GachaType"/> member.</summary>
    public string type = "";
    public string json = "";
    public int value;
    public bool highlight;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> items_created = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> characters_created = new();
    /// <summary>The granted id and amount as the game's own prize replies name them.</summary>
    public string id = "";
    public int amount;

    public GachaPrizesModel()
    {
    }

    protected GachaPrizesModel(string type, string json, int value, bool highlight, List<string> itemsCreated, List<string> charactersCreated)
    {
        this.type = type;
        this.json = json;
        this.value = value;
        this.highlight = highlight;
        items_created = itemsCreated;
        characters_created = charactersCreated;
    }

    /// <summary>The kind read in any letter case; NONE for a name that is no kind.</summary>
    [JsonIgnore]
    public GachaType Type
    {
        get => type.ToEnum(GachaType.NONE);
        set => type = value.ToString();
    }
}
