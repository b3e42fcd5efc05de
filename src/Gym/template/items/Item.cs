using Tarvolin.Core.Data;
using Tarvolin.Lang;
using Tarvolin.RPG.Stats;

namespace Tarvolin.Template;

/// <summary>
/// The live model of an item over its definition and its server record: its kind, categories,
/// level, quantity, recipe and the stat modifiers it gives to a character that equips it. Only the
/// record's stat lists make modifiers. Rebuilding the modifiers replaces the objects, so an equipped
/// item is unequipped before <see cref="Init"/> or <see cref="Refresh"/> and equipped again after.
/// </summary>
public class Item : IModel
{
    private static readonly StatModifierFactory MODIFIER_FACTORY = new();

    protected List<StatModifier> modifiers = new();

    public Item()
    {
    }

    public Item(ItemStaticModel template, ItemDynamicModel data) => Init(template, data);

    public ItemStaticModel Template { get; private set; } = new();

    public ItemDynamicModel Data { get; private set; } = new();

    public ItemType Type { get; private set; } = ItemType.NONE;

    public List<ItemCategory> Categories { get; private set; } = new();

    public virtual string Id
    {
        get => Data.id;
        set => Data.id = value;
    }

    public string TemplateId => Template.id;

    /// <summary>The stored level counts from 0; the item's level from 1.</summary>
    public int Level => Data.level + 1;

    public int Quantity
    {
        get => Data.quantity;
        set => Data.quantity = value;
    }

    public bool IsStackable => Template.is_stackable;
    public int StackSize => Template.stack_size;
    public string DescriptionKey => Template.definition_key;
    public List<string> StatsModified => Data.stats_modified;
    public List<string> StatsModifiedValues => Data.stats_modified_values;
    public List<string> StatsStaticModified => Template.StatsModified;
    public List<string> StatsStaticModifiedValues => Template.StatsModifiedValues;
    public List<string> CraftingMaterials => Template.CraftingMaterials;
    public List<int> CraftingAmount => Template.CraftingAmount;
    public List<string> CraftingStats => Template.CraftingStats;
    public List<int> CraftingStatsAmount => Template.CraftingStatsAmount;
    public IEnumerable<StatModifier> Modifiers => modifiers;

    public string GetCraftingCurrency() => Template.crafting_currency;

    public int GetCraftingCost() => Template.crafting_cost;

    public virtual void Init(ItemStaticModel template, ItemDynamicModel data)
    {
        modifiers = new List<StatModifier>();
        Template = template;
        Data = data;
        Type = EnumBaseType.Parse<ItemType>(template.type ?? "");
        Categories = EnumBaseType.Parse<ItemCategory>(template.categories ?? []);
        CreateAndSetModifiers();
    }

    public virtual void LevelUp() => Data.level++;

    public virtual void Refresh() => CreateAndSetModifiers();

    /// <summary>
    /// One modifier per named stat of the record, for the Equipped layer, not permanent, not rounded;
    /// empty and undeclared names are skipped, an unreadable text gives the do-nothing modifier.
    /// A value list shorter than the names reads the missing texts as unreadable.
    /// </summary>
    public virtual void CreateAndSetModifiers()
    {
        modifiers.Clear();
        var names = Data.stats_modified ?? [];
        var values = Data.stats_modified_values ?? [];
        for (int i = 0; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i]))
                continue;
            var statType = EnumBaseType.Parse<StatType>(names[i]);
            if (statType == StatType.NONE)
                continue;
            string? text = i < values.Count ? values[i] : null;
            modifiers.Add(MODIFIER_FACTORY.Parse(text, statType, false, false, EStatValueType.Equipped));
        }
    }

    /// <summary>Makes an item of a definition and a record through the constructor that runs <see cref="Init"/>.</summary>
    public sealed class Factory
    {
        public Item Create(ItemStaticModel template, ItemDynamicModel data) => new(template, data);
    }
}
