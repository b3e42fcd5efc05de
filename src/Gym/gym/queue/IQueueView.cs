using System.Numerics;

namespace Tarvolin.Gym.Queue;

/// <summary>Where a place's queue slots are in the world.</summary>
public interface IQueueView : IDisposable
{
    void Initialize();

    /// <summary>World position of the slot at that index (0 is the head of the line).</summary>
    Vector3 GetWorldPoint(int slotIndex);

    /// <summary>The position where the line begins.</summary>
    Vector3 GetEntryWorldPoint();
}
