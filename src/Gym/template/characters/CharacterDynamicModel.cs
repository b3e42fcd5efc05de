using Newtonsoft.Json;
using R3;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The server record of one character: its definition, level and experience (observable, carried
/// as "level" and "xp"), fragments, saved health, equipped item ids and the ids of its inventories.
/// </summary>
public class CharacterDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    [JsonIgnore] public readonly ReactiveProperty<int> rxLevel = new(0);
    [JsonIgnore] public readonly ReactiveProperty<int> rxXp = new(0);
    public int fragments;
    public int current_health;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> equipped_items = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> inventories = new();

    [JsonProperty("level")]
    public int level
    {
        get => rxLevel.Value;
        set => rxLevel.Value = value;
    }

    [JsonProperty("xp")]
    public int xp
    {
        get => rxXp.Value;
        set => rxXp.Value = value;
    }
}
