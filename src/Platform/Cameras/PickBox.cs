/*
 * Finds where a ray enters a box by narrowing one distance interval, tMin to tMax, to the part
 * between each axis's two faces; an empty interval is a miss.
 */
using System.Numerics;

namespace Platform.Cameras;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public sealed class PickBox : PickShape
{
    public PickBox(Vector3 center, Vector3 size, string layer, object? owner = null) : base(layer, owner)
    {
        Center = center;
        Size = size;
    }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; }

    public override bool Intersect(Ray ray, out float distance)
    {
        var min = Center - Size / 2f;
        var max = Center + Size / 2f;
        // Starting at 0 ignores what lies behind the origin and gives distance 0 from inside the
        // box.
        float tMin = 0f, tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            // A ray almost parallel to these faces never crosses them usefully, so only the
            // origin's place between them counts.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < min[axis] || origin > max[axis]) { distance = 0f; return false; }
                continue;
            }
            var t1 = (min[axis] - origin) / direction;
            var t2 = (max[axis] - origin) / direction;
            // A negative direction meets the max face first.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }
}
