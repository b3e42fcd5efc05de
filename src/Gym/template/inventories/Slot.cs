namespace Tarvolin.Template;

/// <summary>One occupied slot of an inventory: its position and the id of the item in it.</summary>
public class Slot
{
    /// <summary>Stands for the absence of a slot: position -1, no item. Slot tables never hold it.</summary>
    public static readonly Slot NullSlot = new();

    public int position = -1;
    public string itemId = "";

    public Slot()
    {
    }

    public Slot(int position, string itemId)
    {
        this.position = position;
        this.itemId = itemId;
    }
}
