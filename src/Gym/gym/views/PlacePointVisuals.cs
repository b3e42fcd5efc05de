using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Floor marks of a place's authored points, drawn in its anchor's frame: queue slots, the calling box,
/// the spots customers walk to, a trainer's place and resting point, lanes along their paths.
/// </summary>
public static class PlacePointVisuals
{
    private const float MARK_DIAMETER = 0.24f;
    private const float MARK_HEIGHT = 0.012f;
    private const float LANE_LINE = 0.04f;

    public static Vector3 At(GymLayoutPoint point, float y = 0f) => new(point.x, y, point.z);

    /// <summary>A small flat disc on the floor.</summary>
    public static void Mark(SceneObject anchor, string name, GymLayoutPoint point, Platform.Graphics.Color color, float diameter = MARK_DIAMETER) =>
        GymShapes.Cylinder(anchor, name, At(point, 0.03f), diameter, MARK_HEIGHT, color);

    public static void QueueSlots(SceneObject anchor, GymPlacePoints points)
    {
        for (var i = 0; i < points.queue.Count; i++) Mark(anchor, "QueueSlot" + i, points.queue[i], GymPalette.STAND_MARK, MARK_DIAMETER * 0.8f);
        if (points.queueBox is { } box)
            GymShapes.Outline(anchor, "QueueBox", new Vector3(box.x, 0.03f, box.z), box.width, box.depth, GymPalette.QUEUE_BOX);
    }

    /// <summary>The out points of the spots in use, where customers arrive and leave.</summary>
    public static void SpotMarks(SceneObject anchor, GymPlacePoints points, int inUse)
    {
        for (var i = 0; i < Math.Min(inUse, points.spots.Count); i++) Mark(anchor, "SpotOut" + i, points.spots[i].@out, GymPalette.STAND_MARK);
    }

    /// <summary>A lane drawn as thin lines along its path (paths run along the rectangle's axes); its runners start on its front straight.</summary>
    public static void Lane(SceneObject anchor, string name, GymLayoutTrail trail, Platform.Graphics.Color color)
    {
        var lane = anchor.CreateChild(name);
        for (var i = 1; i < trail.path.Count; i++)
        {
            var from = At(trail.path[i - 1], 0.035f);
            var to = At(trail.path[i], 0.035f);
            var size = new Vector3(Math.Abs(to.X - from.X) + LANE_LINE, 0.01f, Math.Abs(to.Z - from.Z) + LANE_LINE);
            GymShapes.Box(lane, "Line" + i, (from + to) / 2f, size, color);
        }
    }
}
