namespace BuildingRules;

/// <summary>
/// One resource definition, a row of the static game data. Field names are the JSON keys.
/// The pseudo-resource "time" is an ordinary definition whose table prices seconds of waiting.
/// </summary>
public class ResourceStaticModel
{
    public string id = "";
    /// <summary>Resource name for clients; the warehouse does not read it.</summary>
    public string resource = "";
    public bool is_worker;
    /// <summary>Amount set when the definition is loaded.</summary>
    public int initial;
    /// <summary>This is the premium currency.</summary>
    public bool premium;
    public bool is_primary;
    /// <summary>Premium price by interpolation (true) or by steps (false).</summary>
    public bool interpolate_conversion;
    /// <summary>Thresholds of the amount, ascending.</summary>
    public int[] premium_conversion_range = [];
    /// <summary>Premium price at each threshold.</summary>
    public int[] premium_conversion_value = [];
    public string icon = "";
    public int min_warehouse_capacity;
}
