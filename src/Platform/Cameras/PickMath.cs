using System.Numerics;

namespace Platform.Cameras;

/// <summary>Ray intersections with round shapes.</summary>
internal static class PickMath
{
    /// <summary>Nearest non-negative hit of a ray and a sphere (0 when the origin is inside).</summary>
    public static bool RaySphere(Ray ray, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var offset = ray.Origin - center;
        var b = Vector3.Dot(offset, ray.Direction);
        var c = offset.LengthSquared() - radius * radius;
        if (c <= 0f) return true;
        if (b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>Nearest hit of a ray and a capsule: the cylinder body or either end sphere.</summary>
    public static bool RayCapsule(Ray ray, Vector3 a, Vector3 b, float radius, out float distance)
    {
        var best = float.MaxValue;
        if (RaySphere(ray, a, radius, out var da)) best = Math.Min(best, da);
        if (RaySphere(ray, b, radius, out var db)) best = Math.Min(best, db);
        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var n = axis / length;
            var offset = ray.Origin - a;
            // Solve for the ray points at distance radius from the infinite axis line.
            var d = ray.Direction - n * Vector3.Dot(ray.Direction, n);
            var o = offset - n * Vector3.Dot(offset, n);
            var qa = d.LengthSquared();
            var qb = 2f * Vector3.Dot(d, o);
            var qc = o.LengthSquared() - radius * radius;
            if (qa > 1e-8f)
            {
                var discriminant = qb * qb - 4f * qa * qc;
                if (discriminant >= 0f)
                {
                    var t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
                    if (t < 0f && qc <= 0f) t = 0f;
                    if (t >= 0f)
                    {
                        var along = Vector3.Dot(ray.GetPoint(t) - a, n);
                        if (along >= 0f && along <= length) best = Math.Min(best, t);
                    }
                }
            }
        }
        distance = best == float.MaxValue ? 0f : best;
        return best != float.MaxValue;
    }
}
