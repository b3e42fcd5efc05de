using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The server record of one inventory: its level and its occupied slots by position. The JSON
/// carries the slots as the list "slots"; the table enumerates them in the order of its entries.
/// </summary>
public class InventoryDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public int level;

    private readonly Dictionary<int, Slot> _slots = new();

    /// <summary>A new list of the table's slots; assigning empties the table and enters each slot under its position.</summary>
    [JsonProperty("slots", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<Slot> slots
    {
        get => _slots.Values.ToList();
        set
        {
            _slots.Clear();
            foreach (var slot in value ?? [])
            {
                // Two slots of one position keep the later one.
                if (slot is not null)
                    _slots[slot.position] = slot;
            }
        }
    }

    public Slot GetSlotByPosition(int position) => _slots.GetValueOrDefault(position) ?? Slot.NullSlot;

    public Slot GetSlotByItemId(string itemId) => _slots.Values.FirstOrDefault(slot => slot.itemId == itemId) ?? Slot.NullSlot;

    public void SetSlot(int position, string itemId)
    {
        if (!_slots.TryGetValue(position, out var slot))
            _slots[position] = slot = new Slot(position, itemId);
        slot.itemId = itemId;
    }

    public void RemoveSlot(Slot slot) => RemoveSlot(slot.position);

    public void RemoveSlot(int position) => _slots.Remove(position);

    public void SetOrRemoveSlot(int position, string? itemId)
    {
        if (string.IsNullOrEmpty(itemId))
            RemoveSlot(position);
        else
            SetSlot(position, itemId);
    }

    public int Count() => _slots.Count;

    /// <summary>The occupied slots in table order, without copying.</summary>
    internal IEnumerable<Slot> Slots => _slots.Values;
}
