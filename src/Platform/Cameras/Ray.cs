using System.Numerics;

namespace Platform.Cameras;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Where the ray meets the plane through <paramref name="planePoint"/> with normal <paramref name="planeNormal"/>;
    /// false when parallel or when the plane lies behind the origin.
    /// </summary>
    public bool TryIntersectPlane(Vector3 planeNormal, Vector3 planePoint, out float distance)
    {
        distance = 0f;
        var denominator = Vector3.Dot(planeNormal, Direction);
        if (MathF.Abs(denominator) < 1e-6f) return false;
        var t = Vector3.Dot(planePoint - Origin, planeNormal) / denominator;
        if (t < 0f) return false;
        distance = t;
        return true;
    }

    /// <summary>Where the ray meets the ground (the plane y = 0); false when parallel or behind.</summary>
    public bool TryIntersectGround(out Vector3 point)
    {
        if (TryIntersectPlane(Vector3.UnitY, Vector3.Zero, out var distance))
        {
            point = GetPoint(distance);
            point.Y = 0f;
            return true;
        }
        point = Vector3.Zero;
        return false;
    }
}
