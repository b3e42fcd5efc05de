namespace BuildingRules;

/// <summary>
/// One building template, a row of the static game data. Field names are the JSON keys.
/// Row k of the construction lists is the construction that takes an instance to level k;
/// the per-level lists are read at the instance's level clamped into the list.
/// The lists are fixed-length arrays: they keep the length the data gave them.
/// </summary>
public class BuildingStaticModel
{
    public string id = "";
    /// <summary>Display name; the engine does not read it.</summary>
    public string name = "";
    public int width;
    public int height;
    public string category = "";
    /// <summary>The data's word for a building that occupies no worker.</summary>
    public const string NO_WORKER = "none";

    /// <summary>Worker resource that a running construction occupies; <see cref="NO_WORKER"/> means no worker.</summary>
    public string worker_required = NO_WORKER;
    public string[] build_resource_1 = [];
    public int[] build_cost_1 = [];
    public string[] build_resource_2 = [];
    public int[] build_cost_2 = [];
    /// <summary>Seconds per construction row; 0 completes at once, a negative value makes the row unbuildable.</summary>
    public int[] build_duration = [];
    public int[] experience_reward = [];
    /// <summary>Minimum main-building level per row (spelled as the data spells it); absent means no requirement.</summary>
    public int[]? main_building_requeriment;
    public int[] max_per_main_building_level = [];
    public string[] resource_produced = [];
    /// <summary>Units per hour per level; 0 for a pure storage or worker building.</summary>
    public int[] resource_production = [];
    /// <summary>Store cap per level; for storage buildings the capacity added, for worker buildings the workers provided.</summary>
    public int[] resource_storage = [];
    public int[] boost_cost = [];
    public int boost_duration;
    public double boost_factor;
    /// <summary>True: production goes to the building's own store; false: capped together with the warehouse.</summary>
    public bool produce_when_full;
}
