using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The definition of an item kind: its type and categories, how it stacks, its crafting recipe and
/// its price. The accessors hand out copies, so callers cannot change the shared row.
/// </summary>
public class ItemStaticModel : ServerRecord
{
    public string id = "";
    public string type = "";
    public bool is_stackable;
    public int stack_size;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> categories = new();
    public string definition_key = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> stats_modified = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> stats_modified_values = new();
    /// <summary>Materials used by crafting and improving; a first entry containing "none" marks an item that can be neither.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> crafting_materials = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> crafting_amount = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> crafting_stats = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> crafting_stats_amount = new();
    public string crafting_currency = "";
    public int crafting_cost;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string>? find_in_levels;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> sell_price = new();

    [JsonIgnore] public List<string> Categories => new(categories ?? []);
    [JsonIgnore] public List<string> StatsModified => new(stats_modified ?? []);
    [JsonIgnore] public List<string> StatsModifiedValues => new(stats_modified_values ?? []);
    [JsonIgnore] public List<string> CraftingMaterials => new(crafting_materials ?? []);
    [JsonIgnore] public List<int> CraftingAmount => new(crafting_amount ?? []);
    [JsonIgnore] public List<string> CraftingStats => new(crafting_stats ?? []);
    [JsonIgnore] public List<int> CraftingStatsAmount => new(crafting_stats_amount ?? []);

    [JsonIgnore]
    public List<string> FindInLevels => new(find_in_levels ??= new List<string>());

    /// <summary>The first sell price, 0 when there is none.</summary>
    [JsonIgnore] public int SellPrice => sell_price is { Count: > 0 } ? sell_price[0] : 0;
}
