namespace Tarvolin.Template;

/// <summary>
/// The live model of a character: its definition, its server record, its inventories by
/// inventory definition id, its hit points and, once the character warehouse linked it, the
/// character it evolves into.
/// </summary>
public class Character
{
    public Character(CharacterStaticModel template, CharacterDynamicModel data, IReadOnlyDictionary<string, Inventory> inventories)
    {
        Template = template;
        Data = data;
        Inventories = inventories;
    }

    public CharacterStaticModel Template { get; }

    public CharacterDynamicModel Data { get; }

    public IReadOnlyDictionary<string, Inventory> Inventories { get; }

    /// <summary>Hit points at the record's level.</summary>
    public int HitPoints => Template.hit_points + Template.hit_points_per_level * Math.Max(0, Data.level - 1);

    /// <summary>Set by the character warehouse's resolution; null until then or when there is none.</summary>
    public Character? EvolutionTarget { get; set; }
}
