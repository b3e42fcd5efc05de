using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>The queue views a place's authored points describe.</summary>
public static class LayoutQueues
{
    /// <summary>Customers standing on the authored slots, head first.</summary>
    public static SlotQueueView Slots(PlaceFrame frame, GymPlacePoints? points)
    {
        var slots = points is null ? new List<Vector3>() : frame.World(points.queue);
        var entry = points?.queueEntry ?? points?.queue.LastOrDefault();
        return new SlotQueueView(slots, entry is null ? frame.Center : frame.World(entry));
    }

    /// <summary>Customers scattered over the authored calling box (the place's centre without one).</summary>
    public static BoxQueueView Box(PlaceFrame frame, GymPlacePoints? points, RandomSource random)
    {
        var box = points?.queueBox;
        var center = box is null ? frame.Center : frame.World(box.x, box.z);
        var extents = box is null ? Vector2.Zero : new Vector2(box.width / 2f, box.depth / 2f);
        return new BoxQueueView(center, extents, points?.queueEntry is { } entry ? frame.World(entry) : center, random);
    }
}
