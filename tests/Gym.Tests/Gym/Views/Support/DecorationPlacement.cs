using System.Numerics;
using Platform.Rendering.Models;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views.Support;

/// <summary>
/// Where a layout's decorations may stand: each names a model the library has and its rectangle holds the model as
/// turned; it stands on the floor or in the office, clear of the walkways (the walk graph's edges) and off every
/// place, waiting box, vending machine, door, the office's furniture and any decoration shown at the same evolution.
/// </summary>
public static class DecorationPlacement
{
    /// <summary>How far a decoration keeps from the line people walk along: a person's half width and a margin.</summary>
    public const float WALKWAY_CLEARANCE = 0.45f;
    private const float FIT_TOLERANCE = 0.03f;
    // Parts this low (a rug) lie under the furniture and under anything put on them.
    private const float FLAT_PART = 0.05f;

    public static List<string> Problems(GymLayout layout, IReadOnlyList<(Vector2 A, Vector2 B)> walkways, ModelLibrary models)
    {
        var problems = new List<string>();
        var obstacles = Obstacles(layout, models);
        for (var i = 0; i < layout.decorations.Count; i++)
        {
            var decoration = layout.decorations[i];
            var name = "decoration " + i + " (" + decoration.model + ")";
            var rect = decoration.Footprint;
            if (models.Get(decoration.model) is not { } model) problems.Add(name + " names no model");
            else if (!Inside(Turned(Bounds(model), decoration.rotation, rect), Grown(rect, FIT_TOLERANCE)))
                problems.Add(name + " is smaller than its model");
            if (!Inside(rect, layout.floor) && !(layout.office is { } office && Inside(rect, office.Rect)))
                problems.Add(name + " stands neither on the floor nor in the office");
            foreach (var (what, obstacle) in obstacles)
                if (Overlap(rect, obstacle)) problems.Add(name + " overlaps " + what);
            for (var j = 0; j < i; j++)
            {
                var other = layout.decorations[j];
                if (ShownTogether(decoration, other) && Overlap(rect, other.Footprint)) problems.Add(name + " overlaps decoration " + j);
            }
            foreach (var (a, b) in walkways)
                if (Distance(rect, a, b) < WALKWAY_CLEARANCE) problems.Add(name + " stands on the walkway " + a + " - " + b);
        }
        return problems;
    }

    private static List<(string, GymLayout.Rect)> Obstacles(GymLayout layout, ModelLibrary models)
    {
        var obstacles = layout.places.Select(place => (place.Key, place.Value)).ToList();
        obstacles.Add(("the waiting zone", layout.waitingZone));
        obstacles.Add(("the locker queue", layout.lockerWaitZone));
        obstacles.Add(("the entrance", layout.entrance));
        obstacles.Add(("the exit", layout.exit));
        obstacles.AddRange(layout.vendingMachines.Select((rect, i) => ("vending machine " + i, rect)));
        if (layout.office is { } office && models.Get(GymOfficeBuilder.FURNITURE_MODEL) is { } furniture)
        {
            var scale = new Vector2(office.width / GymOfficeBuilder.MODEL_WIDTH, office.depth / GymOfficeBuilder.MODEL_DEPTH);
            foreach (var (part, bounds) in PartBounds(furniture))
            {
                if (bounds.Max.Y - bounds.Min.Y <= FLAT_PART) continue;
                obstacles.Add(("the office's " + part, new GymLayout.Rect
                {
                    x = office.x + (bounds.Min.X + bounds.Max.X) / 2f * scale.X, z = office.z + (bounds.Min.Z + bounds.Max.Z) / 2f * scale.Y,
                    width = (bounds.Max.X - bounds.Min.X) * scale.X, depth = (bounds.Max.Z - bounds.Min.Z) * scale.Y,
                }));
            }
            // The door stands open into the office: its swing is kept clear.
            obstacles.Add(("the office door's swing", new GymLayout.Rect
            {
                x = office.DoorX, z = office.z - office.depth / 2f + GymOffice.DOOR_WIDTH / 2f, width = GymOffice.DOOR_WIDTH, depth = GymOffice.DOOR_WIDTH,
            }));
        }
        return obstacles;
    }

    private static bool ShownTogether(GymDecoration a, GymDecoration b)
    {
        var aLast = a.maxEvolution == GymDecoration.ANY_EVOLUTION ? int.MaxValue : a.maxEvolution;
        var bLast = b.maxEvolution == GymDecoration.ANY_EVOLUTION ? int.MaxValue : b.maxEvolution;
        return a.minEvolution <= bLast && b.minEvolution <= aLast;
    }

    /// <summary>Each part's box in the model's frame, turned by its own rotation, its parents' pivots added (their turns left out).</summary>
    public static IEnumerable<(string Part, (Vector3 Min, Vector3 Max) Bounds)> PartBounds(ModelDef model)
    {
        const float DEGREES = MathF.PI / 180f;
        var pivots = new Dictionary<string, Vector3>();
        foreach (var part in model.parts)
        {
            var pivot = ModelLibrary.Vector(part.pivot) + (part.parent is not null && pivots.TryGetValue(part.parent, out var parent) ? parent : Vector3.Zero);
            pivots[part.name] = pivot;
            var r = ModelLibrary.Vector(part.rotation) * DEGREES;
            var turn = Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
            var half = ModelLibrary.Vector(part.size, 1f) / 2f;
            var offset = ModelLibrary.Vector(part.offset);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = offset + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var at = pivot + Vector3.Transform(local, turn);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
            yield return (part.name, (min, max));
        }
    }

    /// <summary>The model's box on the ground.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(ModelDef model) => PartBounds(model).Select(p => p.Bounds)
        .Aggregate((a, b) => (Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));

    // The model's box turned by a quarter-turn multiple about the vertical and stood at the rectangle's centre.
    private static GymLayout.Rect Turned((Vector3 Min, Vector3 Max) box, float degrees, GymLayout.Rect at)
    {
        var quarter = ((int)MathF.Round(degrees / 90f) % 4 + 4) % 4;
        var (minX, maxX, minZ, maxZ) = quarter switch
        {
            1 => (box.Min.Z, box.Max.Z, -box.Max.X, -box.Min.X),
            2 => (-box.Max.X, -box.Min.X, -box.Max.Z, -box.Min.Z),
            3 => (-box.Max.Z, -box.Min.Z, box.Min.X, box.Max.X),
            _ => (box.Min.X, box.Max.X, box.Min.Z, box.Max.Z),
        };
        return new GymLayout.Rect { x = at.x + (minX + maxX) / 2f, z = at.z + (minZ + maxZ) / 2f, width = maxX - minX, depth = maxZ - minZ };
    }

    private static GymLayout.Rect Grown(GymLayout.Rect rect, float by) =>
        new() { x = rect.x, z = rect.z, width = rect.width + 2f * by, depth = rect.depth + 2f * by };

    public static bool Inside(GymLayout.Rect inner, GymLayout.Rect outer) =>
        inner.x - inner.width / 2 >= outer.x - outer.width / 2 - 1e-3 && inner.x + inner.width / 2 <= outer.x + outer.width / 2 + 1e-3
        && inner.z - inner.depth / 2 >= outer.z - outer.depth / 2 - 1e-3 && inner.z + inner.depth / 2 <= outer.z + outer.depth / 2 + 1e-3;

    public static bool Overlap(GymLayout.Rect a, GymLayout.Rect b) =>
        Math.Abs(a.x - b.x) < (a.width + b.width) / 2 - 1e-3 && Math.Abs(a.z - b.z) < (a.depth + b.depth) / 2 - 1e-3;

    // The shortest distance from the segment to the rectangle: zero when they meet, else the least of the ends' distances
    // to the rectangle and the corners' distances to the segment.
    private static float Distance(GymLayout.Rect rect, Vector2 a, Vector2 b)
    {
        var min = new Vector2(rect.x - rect.width / 2f, rect.z - rect.depth / 2f);
        var max = new Vector2(rect.x + rect.width / 2f, rect.z + rect.depth / 2f);
        if (Crosses(min, max, a, b)) return 0f;
        var best = MathF.Min(ToRect(min, max, a), ToRect(min, max, b));
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            best = MathF.Min(best, ToSegment(corner, a, b));
        return best;
    }

    private static float ToRect(Vector2 min, Vector2 max, Vector2 p) => Vector2.Distance(p, Vector2.Clamp(p, min, max));

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    // Whether the segment passes through the box (the slab test).
    private static bool Crosses(Vector2 min, Vector2 max, Vector2 a, Vector2 b)
    {
        float from = 0f, to = 1f;
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? a.X : a.Y;
            var step = axis == 0 ? d.X : d.Y;
            var low = axis == 0 ? min.X : min.Y;
            var high = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            var t1 = (low - start) / step;
            var t2 = (high - start) / step;
            from = MathF.Max(from, MathF.Min(t1, t2));
            to = MathF.Min(to, MathF.Max(t1, t2));
            if (from > to) return false;
        }
        return true;
    }
}
