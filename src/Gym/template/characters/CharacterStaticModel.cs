using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The definition of a character kind: its name, rarity, evolution recipe and target, experience per
/// level and the hit-point limits shaped by a leveling curve. The accessors hand out copies.
/// </summary>
public class CharacterStaticModel : ServerRecord
{
    private const int EMPTY_EVOLUTION_RESOURCES = 10;

    public string id = "";
    public string name = "";
    public string view = "";
    public int rarity;
    /// <summary>The level at which the curves reach their last point.</summary>
    public int max_level;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> evolution_items = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> evolution_quantity = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string>? evolution_resources;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> evolution_amounts = new();
    /// <summary>The id of the character this one evolves into; empty when none.</summary>
    public string evolution_target = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> experience_required = new();
    public string exp_curve = "";
    /// <summary>Hit points at the curve's 0 (entry 0) and at its 1 (entry 1).</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> hp = new();
    public string hp_curve = "";

    [JsonIgnore] public List<int> HP => new(hp ?? []);
    [JsonIgnore] public List<string> EvolutionItems => new(evolution_items ?? []);
    [JsonIgnore] public List<int> EvolutionQuantity => new(evolution_quantity ?? []);
    [JsonIgnore] public List<int> EvolutionAmount => new(evolution_amounts ?? []);
    [JsonIgnore] public List<int> ExperienceRequired => new(experience_required ?? []);

    [JsonIgnore]
    public List<string> EvolutionResources => evolution_resources is { Count: > 0 }
        ? new List<string>(evolution_resources)
        : Enumerable.Repeat("", EMPTY_EVOLUTION_RESOURCES).ToList();
}
