/*
 * Turns a generator's state into child shapes under an anchor, working in the anchor's own space
 * with its centre at zero and the front towards negative Z. Build picks one drawing method by
 * whether the generator is built and by its model type. Zones, class rooms and rinks then take one
 * of two paths: authored points when there are any, otherwise places computed from the rectangle.
 * Machines, lane starts and desks may come from the model library. Nothing is remembered between
 * calls and nothing drawn earlier is removed, so a redraw on the same anchor adds a second set of
 * shapes.
 */
using System.Numerics;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Draws one generator on its layout rectangle: a zone's machines, a class room with its mats, a
/// rink's lanes or an entry desk once built; an empty plot before that, with a plus on the area
/// the player may build next.
/// </summary>
public static class GeneratorVisuals
{
    /// <param name="buildableNext">Whether an unbuilt generator is the one the player may build next (it shows a plus).</param>
    /// <param name="points">The place's authored points; machines, mats, lanes and marks stand on them when given.</param>
    /// <param name="models">The authored machine shapes; without them (or one for a kind) machines are plain primitives.</param>
    public static void Build(SceneObject anchor, GymLayout.Rect rect, GeneratorModel generator, bool buildableNext, GymPlacePoints? points = null,
        ModelLibrary? models = null)
    {
        // An unbuilt generator stops here, so its points and models are never looked at and only
        // the rectangle and the kind's colour matter.
        if (!generator.IsBuilt)
        {
            Plot(anchor, rect, buildableNext, KindColor(generator));
            return;
        }
        // There is no default case: a built generator of another model type draws nothing, so a
        // new type needs its own case here and, for its plot's edge, in KindColor.
        switch (generator)
        {
            case ZoneModel zone: Zone(anchor, rect, zone, points, models); break;
            case ClassModel room: ClassRoom(anchor, rect, room, points); break;
            case RinkModel rink: Rink(anchor, rect, rink, points, models); break;
            case EntryModel: Desk(anchor, rect, points, models); break;
        }
    }

    // An empty plot's edge hints at what will stand there.
    private static Platform.Graphics.Color KindColor(GeneratorModel generator) => generator switch
    {
        ClassModel => GymPalette.ClassMat(0),
        RinkModel => GymPalette.TRACK,
        EntryModel => GymPalette.DESK_BODY,
        _ => GymPalette.MAT,
    };

    /// <summary>
    /// The plot keeps 0.1 free on each side, so neighbouring plots don't touch. Being buildable
    /// overrides the kind's edge colour with the plus colour.
    /// </summary>
    private static void Plot(SceneObject anchor, GymLayout.Rect rect, bool buildable, Platform.Graphics.Color edge)
    {
        GymShapes.Box(anchor, "Plot", Vector3.Zero, new Vector3(rect.width - 0.2f, 0.01f, rect.depth - 0.2f), GymPalette.PLOT);
        GymShapes.Outline(anchor, "PlotEdge", Vector3.Zero, rect.width - 0.2f, rect.depth - 0.2f, buildable ? GymPalette.PLUS : edge);
        if (!buildable) return;
        // The shorter side sets the plus, so it fits a narrow plot too: on a 4 by 3 rectangle each
        // bar is 0.84 long and about 0.24 thick. At 0.05 high the bars stand above the 0.01 plot
        // and stay visible.
        var arm = Math.Min(rect.width, rect.depth) * 0.28f;
        GymShapes.Box(anchor, "PlusAcross", Vector3.Zero, new Vector3(arm, 0.05f, arm * 0.28f), GymPalette.PLUS);
        GymShapes.Box(anchor, "PlusAlong", Vector3.Zero, new Vector3(arm * 0.28f, 0.05f, arm), GymPalette.PLUS);
    }

    private static void Zone(SceneObject anchor, GymLayout.Rect rect, ZoneModel zone, GymPlacePoints? points, ModelLibrary? models)
    {
        GymShapes.Box(anchor, "Mat", Vector3.Zero, new Vector3(rect.width - 0.2f, 0.03f, rect.depth - 0.2f), GymPalette.MAT);
        var accent = GymPalette.MachineAccent(zone.templateId);
        // A null points object and an empty spot list both fail this pattern and fall through to
        // the computed grid, which has no spot marks or queue slots.
        if (points is { spots.Count: > 0 })
        {
            // Authored spots have no cell of their own, so a fixed one sizes the primitives: a
            // third of the usable width by 1.15. For a rectangle 3.4 wide the cell is 1.0 wide,
            // which gives machines 0.6 wide and 0.92 long.
            var cell = new Vector2((rect.width - 0.4f) / 3f, 1.15f);
            // The smaller count wins: spots beyond the authored points get no machine, and
            // authored points beyond the zone's spots stay without one.
            for (var i = 0; i < Math.Min(zone.TotalSpots, points.spots.Count); i++)
                Machine(anchor, "Machine" + i, zone.templateId, PlacePointVisuals.At(points.spots[i].@in), cell, accent, models);
            // The ring is sized from all authored spots, not just the ones in use, so it keeps its
            // size as TotalSpots changes.
            if (zone.templateId == "BOXING") BoxingRing(anchor, points, accent);
            PlacePointVisuals.SpotMarks(anchor, points, zone.TotalSpots);
            PlacePointVisuals.QueueSlots(anchor, points);
            return;
        }
        // The grid leaves a 0.2 border on each side, a little inside the mat's edge.
        var cells = GridCells(zone.TotalSpots, rect.width - 0.4f, rect.depth - 0.4f);
        for (var i = 0; i < cells.Count; i++)
            Machine(anchor, "Machine" + i, zone.templateId, cells[i].Center, cells[i].Size, accent, models);
    }

    // The zones whose machines are authored models (the others are drawn from primitives below).
    private static readonly Dictionary<string, string> MACHINE_MODELS = new()
    {
        ["RUNNING"] = "treadmill",
        ["BENCHPRESS"] = "bench_press",
        ["CYCLING"] = "spin_bike",
    };

    /// <summary>
    /// One machine of a zone of that kind on a cell of that size: its authored model when there is one, else its primitives.
    /// The menus' previews draw the same machine the gym does.
    /// </summary>
    public static void Machine(SceneObject anchor, string name, string kind, Vector3 at, Vector2 cell, Platform.Graphics.Color accent,
        ModelLibrary? models)
    {
        // The model and the primitives both hang on this child, so one local position moves the
        // whole machine and the shapes below can use offsets from its middle.
        var machine = anchor.CreateChild(name);
        machine.Transform.LocalPosition = at;
        // Any of three misses leads to the primitives: no library, a kind not in the table, or a
        // library without that model.
        if (models is not null && MACHINE_MODELS.TryGetValue(kind, out var modelName) && models.Get(modelName) is { } model)
        {
            // The cell is not passed on, so an authored model is not fitted to it; only primitives
            // shrink with a small cell. The callback ignores its argument and gives the accent
            // each time.
            ModelBuilder.Build(machine, model, _ => accent);
            return;
        }
        // The caps keep a machine from growing with a large cell: a 2 by 3 cell still gives 0.8 by
        // 1.5, while a 1 by 1 cell gives 0.6 by 0.8.
        var width = Math.Min(cell.X * 0.6f, 0.8f);
        var length = Math.Min(cell.Y * 0.8f, 1.5f);
        switch (kind)
        {
            case "RUNNING":
            case "SKI_ERG":
                GymShapes.Box(machine, "Belt", new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.14f, length), GymPalette.MACHINE_DARK);
                // The console sits at the +Z end, its outer face 0.02 short of the belt's end.
                GymShapes.Box(machine, "Console", new Vector3(0f, 0.03f, length / 2f - 0.08f), new Vector3(width, 0.7f, 0.12f), accent);
                break;
            case "BENCHPRESS":
                GymShapes.Box(machine, "Bench", new Vector3(0f, 0.03f, -0.1f), new Vector3(width * 0.5f, 0.3f, length * 0.8f), accent);
                GymShapes.Cylinder(machine, "PostLeft", new Vector3(-width / 2f, 0.03f, length * 0.3f), 0.07f, 0.8f, GymPalette.METAL);
                GymShapes.Cylinder(machine, "PostRight", new Vector3(width / 2f, 0.03f, length * 0.3f), 0.07f, 0.8f, GymPalette.METAL);
                // The bar is wider than the gap between the posts: at a width of 0.8 the posts
                // stand at 0.4 either side and the bar reaches 0.52. Its height of 0.75 keeps it
                // just under the posts' tops at 0.83.
                GymShapes.Box(machine, "Bar", new Vector3(0f, 0.75f, length * 0.3f), new Vector3(width * 1.3f, 0.05f, 0.05f), GymPalette.MACHINE_DARK);
                break;
            case "BOXING":
                // The bag hangs in front of the boxer (who faces -Z from the spot), beside the way in from the spot's out point.
                GymShapes.Cylinder(machine, "Bag", new Vector3(-0.4f, 0.25f, -0.45f), width * 0.5f, 0.9f, accent);
                // The chain starts at 1.15, which is the bag's base of 0.25 plus its height of
                // 0.9; change one and the other must follow.
                GymShapes.Cylinder(machine, "Chain", new Vector3(-0.4f, 1.15f, -0.45f), 0.04f, 0.3f, GymPalette.METAL);
                break;
            case "CROSSFIT":
                GymShapes.Box(machine, "PlyoBox", new Vector3(-width * 0.2f, 0.03f, 0f), new Vector3(width * 0.6f, 0.45f, width * 0.6f), accent);
                GymShapes.Sphere(machine, "Kettlebell", new Vector3(width * 0.35f, 0.16f, length * 0.25f), 0.26f, GymPalette.MACHINE_DARK);
                break;
            // Kinds without a case land here, including CYCLING when its authored model is
            // missing.
            default:
                GymShapes.Box(machine, "Frame", new Vector3(0f, 0.03f, 0f), new Vector3(width * 0.35f, 0.45f, length * 0.7f), GymPalette.MACHINE_DARK);
                GymShapes.Cylinder(machine, "Seat", new Vector3(0f, 0.45f, -length * 0.2f), 0.22f, 0.1f, accent);
                GymShapes.Box(machine, "Bars", new Vector3(0f, 0.45f, length * 0.3f), new Vector3(width * 0.8f, 0.25f, 0.08f), accent);
                break;
        }
    }

    /// <summary>
    /// The free space past the outermost points at the back. The sides add 0.2 to it, while the
    /// front gets only 0.15.
    /// </summary>
    private const float RING_MARGIN = 0.45f;
    /// <summary>
    /// The order counts: index 1 is drawn in the middle rope's colour. The heights must stay below
    /// the posts' tops at 1.08.
    /// </summary>
    private static readonly float[] ROPE_HEIGHTS = [0.45f, 0.7f, 0.95f];

    // A ring round every spot: a canvas, four corner posts and three ropes on the back and the sides; its front,
    // towards the queue and the camera, stays open so boxers walk in and stay in view.
    public static void BoxingRing(SceneObject anchor, GymPlacePoints points, Platform.Graphics.Color accent)
    {
        // The bounds start at the opposite extremes so that the first point replaces all four. The
        // list must hold at least one spot, which Zone checks before calling; other callers must
        // do the same.
        float left = float.MaxValue, right = float.MinValue, front = float.MaxValue, back = float.MinValue;
        foreach (var spot in points.spots)
            foreach (var p in new[] { spot.@in, spot.@out })
            {
                left = MathF.Min(left, p.x);
                right = MathF.Max(right, p.x);
                front = MathF.Min(front, p.z);
                back = MathF.Max(back, p.z);
            }
        // With points from -1 to 1 in x and -0.5 to 0.5 in z, the ring runs from -1.65 to 1.65 and
        // from -0.65 to 0.95. Its centre then lies at z 0.15, not on the spots' middle.
        left -= RING_MARGIN + 0.2f;
        right += RING_MARGIN + 0.2f;
        front -= 0.15f;
        back += RING_MARGIN;
        var ring = anchor.CreateChild("BoxingRing");
        var centre = new Vector3((left + right) / 2f, 0.03f, (front + back) / 2f);
        GymShapes.Box(ring, "Canvas", centre, new Vector3(right - left, 0.04f, back - front), GymPalette.RING_CANVAS);
        foreach (var (x, z) in new[] { (left, front), (right, front), (left, back), (right, back) })
            GymShapes.Box(ring, "Post", new Vector3(x, 0.03f, z), new Vector3(0.12f, 1.05f, 0.12f), accent);
        for (var i = 0; i < ROPE_HEIGHTS.Length; i++)
        {
            var rope = i == 1 ? GymPalette.RING_ROPE_MIDDLE : GymPalette.RING_ROPE;
            var y = ROPE_HEIGHTS[i];
            GymShapes.Box(ring, "RopeBack", new Vector3(centre.X, y, back), new Vector3(right - left, 0.035f, 0.035f), rope);
            GymShapes.Box(ring, "RopeLeft", new Vector3(left, y, centre.Z), new Vector3(0.035f, 0.035f, back - front), rope);
            GymShapes.Box(ring, "RopeRight", new Vector3(right, y, centre.Z), new Vector3(0.035f, 0.035f, back - front), rope);
        }
    }

    private static void ClassRoom(SceneObject anchor, GymLayout.Rect rect, ClassModel room, GymPlacePoints? points)
    {
        GymShapes.Box(anchor, "RoomFloor", Vector3.Zero, new Vector3(rect.width - 0.1f, 0.03f, rect.depth - 0.1f), GymPalette.CLASS_FLOOR);
        // Half the floor's size, which is 0.1 less than the rectangle, so the glass stands on the
        // floor's edge. Only the back and sides get glass; the front stays open.
        var halfW = rect.width / 2f - 0.05f;
        var halfD = rect.depth / 2f - 0.05f;
        GymShapes.Box(anchor, "GlassBack", new Vector3(0f, 0f, halfD), new Vector3(rect.width - 0.1f, 0.55f, 0.06f), GymPalette.GLASS);
        GymShapes.Box(anchor, "GlassLeft", new Vector3(-halfW, 0f, 0f), new Vector3(0.06f, 0.55f, rect.depth - 0.1f), GymPalette.GLASS);
        GymShapes.Box(anchor, "GlassRight", new Vector3(halfW, 0f, 0f), new Vector3(0.06f, 0.55f, rect.depth - 0.1f), GymPalette.GLASS);
        if (points is { spots.Count: > 0 })
        {
            ClassPlaces(anchor, room, points);
            return;
        }
        GymShapes.Box(anchor, "InstructorMat", new Vector3(0f, 0.03f, halfD - 0.5f), new Vector3(1.2f, 0.03f, 0.5f), GymPalette.MAT);
        var cells = GridCells(room.TotalSpots, rect.width - 0.6f, rect.depth - 1.4f);
        for (var i = 0; i < cells.Count; i++)
        {
            // The shift of -0.45 together with the 1.4 taken off the grid's depth keeps the mats
            // clear of the instructor. In a room 5 deep the grid ends at z 1.35, while the
            // instructor's mat begins at 1.7.
            var at = cells[i].Center + new Vector3(0f, 0.03f, -0.45f);
            GymShapes.Box(anchor, "Mat" + i, at, new Vector3(Math.Min(cells[i].Size.X * 0.55f, 0.6f), 0.03f, Math.Min(cells[i].Size.Y * 0.8f, 1.2f)),
                GymPalette.ClassMat(i));
        }
    }

    // The trainer's mat faces the attendees' mats; the resting point and the calling box are floor marks.
    private static void ClassPlaces(SceneObject anchor, ClassModel room, GymPlacePoints points)
    {
        // The trainer's point and the resting point are each optional, and a missing one just
        // leaves its mat or mark out.
        if (points.instructor is { } trainer)
            GymShapes.Box(anchor, "InstructorMat", PlacePointVisuals.At(trainer.@in, 0.03f), new Vector3(1.0f, 0.03f, 0.45f), GymPalette.TRAINER_MARK);
        if (points.rest is { } rest) PlacePointVisuals.Mark(anchor, "InstructorRest", rest, GymPalette.TRAINER_MARK);
        for (var i = 0; i < Math.Min(room.TotalSpots, points.spots.Count); i++)
            GymShapes.Box(anchor, "Mat" + i, PlacePointVisuals.At(points.spots[i].@in, 0.03f), new Vector3(0.5f, 0.03f, 0.75f), GymPalette.ClassMat(i));
        PlacePointVisuals.SpotMarks(anchor, points, room.TotalSpots);
        PlacePointVisuals.QueueSlots(anchor, points);
    }

    private static void Rink(SceneObject anchor, GymLayout.Rect rect, RinkModel rink, GymPlacePoints? points, ModelLibrary? models)
    {
        // Every gym other than the main one gets the ice colours; the shapes are the same in both.
        var ice = rink.GymModel.id != Models.GymGeneralModel.MAIN_GYM_ID;
        GymShapes.Box(anchor, "Track", Vector3.Zero, new Vector3(rect.width - 0.1f, 0.03f, rect.depth - 0.1f), ice ? GymPalette.ICE : GymPalette.TRACK);
        if (points is { trails.Count: > 0 })
        {
            // The last trail bounds the infield, so the trails must be listed with the innermost
            // lane last.
            var inner = points.trails[^1].path;
            if (inner.Count > 2)
            {
                var width = Math.Abs(inner[1].x - inner[3].x) - 0.25f;
                var depth = Math.Abs(inner[1].z - inner[2].z) - 0.25f;
                GymShapes.Box(anchor, "Infield", Vector3.Zero, new Vector3(width, 0.05f, depth), ice ? GymPalette.GLASS : GymPalette.FIELD);
            }
            for (var i = 0; i < Math.Min(rink.TotalSpots, points.trails.Count); i++)
            {
                PlacePointVisuals.Lane(anchor, "Lane" + i, points.trails[i], GymPalette.LANE_MARK);
                LaneStart(anchor, "LaneStart" + i, points.trails[i].path, i, models);
            }
            PlacePointVisuals.QueueSlots(anchor, points);
            return;
        }
        GymShapes.Box(anchor, "Infield", Vector3.Zero, new Vector3(rect.width * 0.55f, 0.05f, rect.depth * 0.4f), ice ? GymPalette.GLASS : GymPalette.FIELD);
        // At least one lane keeps the division below valid when the rink has no spots.
        var lanes = Math.Max(1, rink.TotalSpots);
        var laneWidth = (rect.depth * 0.3f - 0.1f) / lanes;
        // Lines are drawn only between lanes, so the loop starts at 1 and a single lane has none.
        // At a depth of 5 with four lanes, each is 0.35 wide and the lines lie 1.35, 1.7 and 2.05
        // from the middle, outside the infield's edge at 1.0.
        for (var lane = 1; lane < lanes; lane++)
        {
            var offset = rect.depth * 0.2f + lane * laneWidth;
            GymShapes.Box(anchor, "LaneNear" + lane, new Vector3(0f, 0.04f, -offset), new Vector3(rect.width * 0.8f, 0.01f, 0.04f), GymPalette.LANE_MARK);
            GymShapes.Box(anchor, "LaneFar" + lane, new Vector3(0f, 0.04f, offset), new Vector3(rect.width * 0.8f, 0.01f, 0.04f), GymPalette.LANE_MARK);
        }
    }

    /// <summary>
    /// The desk width at which the model is placed unscaled; Desk divides by it to get the scale.
    /// </summary>
    private const float DESK_MODEL_WIDTH = 1.6f;

    // A lane's start, across the lane at its first point, facing along its first stretch; each lane's post in its own colour.
    private static void LaneStart(SceneObject anchor, string name, List<GymLayoutPoint> path, int lane, ModelLibrary? models)
    {
        // The direction comes from the first two points, so a shorter path gets no start post.
        if (path.Count < 2) return;
        var from = path[0];
        var to = path[1];
        // With x before z, the angle is measured from +Z: a first stretch towards +Z gives 0,
        // towards +X gives 90 and towards -Z gives 180 degrees.
        var yaw = MathF.Atan2(to.x - from.x, to.z - from.z) * 180f / MathF.PI;
        GymModels.Place(anchor, models, "lane_start", name, new Vector3(from.x, 0.03f, from.z), yaw, Vector3.One, _ => GymPalette.ClassMat(lane));
    }

    private static void Desk(SceneObject anchor, GymLayout.Rect rect, GymPlacePoints? points, ModelLibrary? models)
    {
        // The customer's mark and the queue slots are drawn first because the method returns early
        // once the model is placed.
        if (points?.customer is { } customer) PlacePointVisuals.Mark(anchor, "CounterSpot", customer, GymPalette.DOORMAT, 0.34f);
        if (points is not null) PlacePointVisuals.QueueSlots(anchor, points);
        var width = Math.Min(rect.width - 0.2f, 1.6f);
        // Only the width is scaled: a rectangle 1.4 wide gives a desk of 1.2 and a scale of 0.75.
        // A null result means no model was placed, and the primitives below stand in for it.
        if (GymModels.Place(anchor, models, "reception_desk", "Desk", Vector3.Zero, 0f, new Vector3(width / DESK_MODEL_WIDTH, 1f, 1f),
                _ => GymPalette.MachineAccent("ENTRY")) is not null) return;
        GymShapes.Box(anchor, "Counter", new Vector3(0f, 0f, 0.1f), new Vector3(width, 0.75f, 0.5f), GymPalette.DESK_BODY);
        GymShapes.Box(anchor, "CounterTop", new Vector3(0f, 0.75f, 0.1f), new Vector3(width + 0.1f, 0.06f, 0.6f), GymPalette.DESK_TOP);
        GymShapes.Box(anchor, "Screen", new Vector3(width * 0.25f, 0.81f, 0.2f), new Vector3(0.35f, 0.25f, 0.04f), GymPalette.SCREEN);
    }

    /// <summary>A near-square grid of <paramref name="count"/> cells over a width by depth rectangle, front row first.</summary>
    private static List<(Vector3 Center, Vector2 Size)> GridCells(int count, float width, float depth)
    {
        // A negative capacity would throw, so it is raised to zero before the empty case returns.
        var cells = new List<(Vector3, Vector2)>(Math.Max(0, count));
        if (count <= 0) return cells;
        // The column count follows the rectangle's shape to keep cells near square: 6 cells over 4
        // by 3 give a root of 2.83, so 3 columns and 2 rows of cells 1.33 by 1.5. The depth is
        // held at 0.1 or more to avoid dividing by zero.
        var columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(count * width / Math.Max(0.1f, depth))));
        // A wide, shallow rectangle could ask for more columns than there are cells, which would
        // leave empty places in the only row.
        columns = Math.Min(columns, count);
        var rows = (int)Math.Ceiling(count / (double)columns);
        var cellSize = new Vector2(width / columns, depth / rows);
        for (var i = 0; i < count; i++)
        {
            // Cells fill each row from negative x before moving back in z, so a short last row
            // leaves its gap at the back on the positive x side.
            var column = i % columns;
            var row = i / columns;
            var x = -width / 2f + cellSize.X * (column + 0.5f);
            var z = -depth / 2f + cellSize.Y * (row + 0.5f);
            cells.Add((new Vector3(x, 0f, z), cellSize));
        }
        return cells;
    }
}
