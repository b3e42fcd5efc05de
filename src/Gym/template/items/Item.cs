using Tarvolin.Core.Util;

namespace Tarvolin.Template;

/// <summary>The live model of an item: its definition, its server record, its type, categories and stat modifiers.</summary>
public class Item
{
    /// <summary>The item types the definitions name; an unknown type reads as <see cref="eType.NONE"/>.</summary>
    public enum eType
    {
        NONE = 0,
        CONSUMABLE = 1,
        EQUIPMENT = 2,
        MATERIAL = 3,
    }

    public ItemStaticModel Definition { get; private set; } = new();

    public ItemDynamicModel Data { get; private set; } = new();

    public eType Type { get; private set; }

    public IReadOnlyList<string> Categories { get; private set; } = [];

    public IReadOnlyDictionary<string, float> Modifiers { get; private set; } = new Dictionary<string, float>();

    public virtual void Init(ItemStaticModel definition, ItemDynamicModel record)
    {
        Definition = definition;
        Data = record;
        Type = definition.type.ToEnum(eType.NONE);
        Categories = definition.categories.ToArray();
        Modifiers = new Dictionary<string, float>(definition.modifiers);
    }

    /// <summary>Makes an item of a definition and a record and runs its <see cref="Init"/>.</summary>
    public sealed class Factory
    {
        public Item Create(ItemStaticModel definition, ItemDynamicModel record)
        {
            var item = new Item();
            item.Init(definition, record);
            return item;
        }
    }
}
