/*
 * Values that Item.Init parses from a definition's single type text, reading null as empty; slot
 * admission goes by ItemCategory instead.
 */
using Tarvolin.Lang;

namespace Tarvolin.Template;

/// <summary>The kinds of item; item definitions name them by text.</summary>
public sealed class ItemType : EnumBaseType
{
    /// <summary>
    /// Also the type of an Item built without arguments, until Init runs.
    /// </summary>
    public static readonly ItemType NONE = new("NONE");
    public static readonly ItemType ITEM = new("ITEM");
    public static readonly ItemType CRAFTING = new("CRAFTING");
    public static readonly ItemType PETFRAGMENT = new("PETFRAGMENT");
    public static readonly ItemType SLOTITEM = new("SLOTITEM");
    public static readonly ItemType CHEST = new("CHEST");

    public ItemType(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
