using Platform.Diagnostics;
using Tarvolin.RPG.Stats;

namespace Tarvolin.Template;

/// <summary>
/// The live model of a character over its definition, its server record and the leveling curves:
/// level and experience (the record's), two stats, MAX_HP and HP, whose base follows the hit-point
/// curve at the level it was built with, its inventories by inventory definition id, and the items
/// it has equipped, whose modifiers act on its stats.
/// </summary>
public class Character
{
    private readonly IReadOnlyDictionary<string, LevelingStaticModel> _leveling;
    private readonly Dictionary<string, Inventory> _inventories;
    private readonly List<Item> _equipedItems = new();
    private readonly StatsCollection _statsCollection;

    public Character(CharacterStaticModel template, CharacterDynamicModel data, IReadOnlyDictionary<string, LevelingStaticModel> leveling,
        Dictionary<string, Inventory> inventories)
    {
        Data = data;
        _leveling = leveling;
        Template = template;
        MAX_HP = new Stat(StatType.MAX_HP, CalculateStatValue(Template.HP.ToArray(), CurveOf(Template.hp_curve)));
        HP = new Stat(StatType.HP, MAX_HP.GetCurrentValue());
        _statsCollection = new StatsCollection(MAX_HP, HP);
        _inventories = inventories;
        SetupStats();
        EquipAllItems();
    }

    public CharacterStaticModel Template { get; }

    public CharacterDynamicModel Data { get; }

    public IStat HP { get; }

    public IStat MAX_HP { get; }

    /// <summary>Set by the character warehouse's resolution; null until then or when there is none.</summary>
    public Character? EvolutionTarget { get; set; }

    public string Id => Data.id;
    public string staticId => Template.id;
    public string TemplateId => Template.id;

    public int Level
    {
        get => Data.level;
        set => Data.level = value;
    }

    public int ExperiencePoints
    {
        get => Data.xp;
        set => Data.xp = value;
    }

    public int Fragments
    {
        get => Data.fragments;
        set => Data.fragments = value;
    }

    /// <summary>The saved health, not the HP stat.</summary>
    public int HealthPoints
    {
        get => Data.current_health;
        set => Data.current_health = value;
    }

    public string Name => Template.name;
    public int Rarity => Template.rarity;
    public int MaxLevel => Template.max_level;
    public List<string> InventoriesIDs => Data.inventories;

    /// <summary>The character's inventories by inventory definition id.</summary>
    public IReadOnlyDictionary<string, Inventory> Inventories => _inventories;

    public IReadOnlyList<Item> EquippedItems => _equipedItems;

    public IStat GetStat(StatType type) => _statsCollection.GetStat(type);

    public float GetStatValue(StatType type) => GetStat(type).GetCurrentValue();

    public void EquipItem(Item? item)
    {
        if (item is null)
        {
            EngineLog.LogWarning("#Item# trying to add null item");
            return;
        }
        _statsCollection.AddModifierList(item.Modifiers);
        _equipedItems.Add(item);
    }

    public void EquipItems(Item[] storedItems)
    {
        foreach (var item in storedItems)
            EquipItem(item);
    }

    public void UnEquipitem(Item item)
    {
        if (item is null || !_equipedItems.Contains(item))
        {
            EngineLog.LogError("#Item# trying to delete unequiped item");
            return;
        }
        _statsCollection.RemoveModifierList(item.Modifiers);
        _equipedItems.Remove(item);
    }

    public void UnEquipItems(IEnumerable<Item> items)
    {
        foreach (var item in items.ToArray())
            UnEquipitem(item);
    }

    public override string ToString() => string.Format("{0}[{1}]", Data.id, Template.id);

    /// <summary>Runs during construction after the stats exist and before the items are equipped.</summary>
    public virtual void SetupStats()
    {
    }

    /// <summary>
    /// The value between the limits at the curve's point for the level's band, rounded up. Missing
    /// limits read as 0 and a missing or empty curve as the lower limit.
    /// </summary>
    protected float CalculateStatValue(int[] statLimits, float[] curve)
    {
        int min = statLimits.Length > 0 ? statLimits[0] : 0;
        int max = statLimits.Length > 1 ? statLimits[1] : min;
        int n = curve.Length;
        if (n == 0)
            return min;
        int band = Template.max_level == 0 ? 0 : Data.level * n / Template.max_level;
        band = Math.Clamp(band, 0, n - 1);
        float value = ((float)max - (float)min) * curve[band] + min;
        return MathF.Ceiling(value);
    }

    /// <summary>Unequips everything, then equips the items of every inventory that affects its owner, in map order.</summary>
    protected void EquipAllItems()
    {
        UnEquipItems(_equipedItems.ToList());
        foreach (var inventory in _inventories.Values)
        {
            if (inventory.IsOwnerAffected)
                EquipItems(inventory.GetItems().ToArray());
        }
    }

    protected Inventory? GetInventoryByTemplate(string inventoryTemplateID) => _inventories.GetValueOrDefault(inventoryTemplateID);

    private float[] CurveOf(string curveId)
    {
        if (!string.IsNullOrEmpty(curveId) && _leveling.TryGetValue(curveId, out var row) && row is not null)
            return row.Curve.ToArray();
        EngineLog.LogWarning("#Character# " + Template.id + " names no leveling curve \"" + curveId + "\"; its hit points stay at their lower limit");
        return [];
    }
}
