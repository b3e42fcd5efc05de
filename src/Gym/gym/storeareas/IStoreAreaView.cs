using System.Numerics;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.StoreAreas;

/// <summary>The scene side of a slot area: the visual of its level with its slots, entry and exit.</summary>
public interface IStoreAreaView
{
    /// <summary>Keeps the model and shows the visual of its level.</summary>
    void Init(StoreAreaModel model);

    /// <summary>Shows the visual of the area's level; true when the wanted visual differs from the one shown.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>The slot at the index; null outside the visual's slots.</summary>
    ISlot? GetSlot(int index);

    /// <summary>Refreshes the free-slot counter.</summary>
    void UpdateSlotNumber();

    Vector3 GetEntryPosition();

    Vector3 GetExitPosition();

    /// <summary>Shows every slot closed when used and open otherwise, at once.</summary>
    void RefreshView();

    int GetSlotsCount();

    /// <summary>The area's queue slots; null for an area without a queue (the parking).</summary>
    IQueueView? GetQueueView();

    void Dispose();
}
