using Newtonsoft.Json;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// One income generator's configuration (tables "generators" of the main gym and "seasonGenerators"
/// of the season gym). Read-only at run time; each field names the bundle member that fills it.
/// </summary>
public sealed class GeneratorStaticModel
{
    /// <summary>Kinds of product step bonus; a text that is none of these names reads as <see cref="UNKNOWN"/>.</summary>
    public enum eBonusType
    {
        UNKNOWN = 0,
        BONUS_PRODUCTION = 1,
    }

    /// <summary>Generator id (template id); also the key of its texts and icons.</summary>
    [JsonProperty("id")] public string id = "";
    /// <summary>Price of building (level 0 to 1).</summary>
    [JsonProperty("build_cost")] public double build_cost;
    /// <summary>Carried in the data, not used by the game.</summary>
    [JsonProperty("sum_cost")] public double sum_cost;
    /// <summary>Price of the level-up from level 1.</summary>
    [JsonProperty("base_cost")] public double base_cost;
    /// <summary>Growth rate of the level-up price per level.</summary>
    [JsonProperty("grow_cost")] public double grow_cost;
    /// <summary>Linear growth of the production per level.</summary>
    [JsonProperty("grow_production")] public double grow_production;
    /// <summary>Seconds one customer is served, before research and time reduction.</summary>
    [JsonProperty("time_to_produce")] public double time_to_produce;
    /// <summary>Money per customer at level 1 (entry desks: customers per minute at level 1).</summary>
    [JsonProperty("start_sell_price")] public double start_sell_price;
    [JsonProperty("max_level")] public int max_level;
    /// <summary>Capacity of the generator's customer queue.</summary>
    [JsonProperty("max_queue")] public int max_queue;
    /// <summary>Evolution the gym must have reached before the generator can be built.</summary>
    [JsonProperty("min_evolution_needed")] public int min_evolution_needed;
    /// <summary>Carried in the data, not used by the game.</summary>
    [JsonProperty("requirement")] public string requirement = "";
    /// <summary>The bit under which customers remember that they visited the generator.</summary>
    [JsonProperty("id_zone")] public int id_zone;
    [JsonProperty("is_zone")] public bool is_zone;
    [JsonProperty("is_checkout")] public bool is_checkout;
    /// <summary>First level of each product step, ascending.</summary>
    [JsonProperty("bonus_level")] public List<int> bonusAtLevel = new();
    /// <summary>Per product step, the name of an <see cref="eBonusType"/>.</summary>
    [JsonProperty("bonus_type")] public List<string> bonusType = new();
    /// <summary>Per product step, its production multiplier.</summary>
    [JsonProperty("bonus_parameter")] public List<float> bonusParameter = new();
    /// <summary>Spots an area has without buying any.</summary>
    [JsonProperty("initial_spot")] public int initial_spot;
    /// <summary>Per spot, the level from which it can be had; its length is the most spots.</summary>
    [JsonProperty("spots_by_level")] public List<int> spotsByLevel = new();
    /// <summary>Price of the n-th bought spot (entry desks: the ticket by areas built).</summary>
    [JsonProperty("spot_price")] public List<double> spotPrice = new();
    /// <summary>Entry 0 is the base name of the generator's visuals.</summary>
    [JsonProperty("visual_prefab")] public List<string> _visualLevelPrefab = new();
    /// <summary>"ZoneController", "ClassController", "EntryController" or "RinkController".</summary>
    [JsonProperty("controller")] public string controller = "";
    /// <summary>Classes: seconds the class calls customers before it starts.</summary>
    [JsonProperty("time_to_wait_customers")] public float time_to_wait_customers;
    /// <summary>Classes: seconds the class rests between sessions.</summary>
    [JsonProperty("time_to_rest")] public float time_to_rest;
    /// <summary>Price of each buyable time-reduction level.</summary>
    [JsonProperty("time_reduction_price")] public double[] timeReductionPrice = Array.Empty<double>();
    /// <summary>Per time-reduction level, the bonus: the service time is divided by 1 + bonus.</summary>
    [JsonProperty("time_reduction_bonus")] public float[] timeReductionBonus = Array.Empty<float>();
    /// <summary>Rinks: generator levels at which the successive time-reduction bonuses apply.</summary>
    [JsonProperty("time_reduction_by_level")] public int[] timeReductionByLevel = Array.Empty<int>();
    [JsonProperty("is_class")] public bool is_class;
    [JsonProperty("is_rink")] public bool is_rink;

    /// <summary>The most spots: the length of <see cref="spotsByLevel"/>.</summary>
    [JsonIgnore] public int maxSpots => spotsByLevel.Count;

    /// <summary>The number of buyable time-reduction levels.</summary>
    [JsonIgnore] public int TimeReductionMaxLevel => timeReductionPrice.Length;

    /// <summary>The bonus type of a product step; <see cref="eBonusType.UNKNOWN"/> for a missing or unknown name.</summary>
    public eBonusType GetBonusType(int index)
    {
        if (index < 0 || index >= bonusType.Count) return eBonusType.UNKNOWN;
        // Names only: a number in the data is not a type.
        return bonusType[index] == nameof(eBonusType.BONUS_PRODUCTION) ? eBonusType.BONUS_PRODUCTION : eBonusType.UNKNOWN;
    }
}
