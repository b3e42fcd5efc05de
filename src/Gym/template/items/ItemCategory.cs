/*
 * Values that Item.Init parses from a definition's categories and Inventory.Init from slot_groups,
 * so that Inventory.IsValidSlot can look for a slot's category among the item's.
 */
using Tarvolin.Lang;

namespace Tarvolin.Template;

/// <summary>The categories of item; an inventory slot of category <see cref="ALL"/> admits any item.</summary>
public sealed class ItemCategory : EnumBaseType
{
    /// <summary>
    /// Inventory.Init gives this to every position when slot_groups yields no categories; such a
    /// slot admits only items that list NONE themselves.
    /// </summary>
    public static readonly ItemCategory NONE = new("NONE");
    public static readonly ItemCategory WEAPON = new("WEAPON");
    public static readonly ItemCategory SHIELD = new("SHIELD");
    public static readonly ItemCategory HEAD = new("HEAD");
    public static readonly ItemCategory CHEST = new("CHEST");
    public static readonly ItemCategory FEET = new("FEET");
    public static readonly ItemCategory ONE_HAND = new("ONE_HAND");
    public static readonly ItemCategory EQUIPPABLE = new("EQUIPPABLE");
    public static readonly ItemCategory CONSUMABLE = new("CONSUMABLE");
    public static readonly ItemCategory CRAFTING = new("CRAFTING");
    public static readonly ItemCategory FRAGMENTS = new("FRAGMENTS");
    /// <summary>
    /// A wildcard on the slot's side only: an item listing just ALL is still refused by a WEAPON
    /// slot.
    /// </summary>
    public static readonly ItemCategory ALL = new("ALL");

    public ItemCategory(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
