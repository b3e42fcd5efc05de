using System.Numerics;

namespace Platform.Cameras;

/// <summary>
/// A shape the pointer can pick in the world: it belongs to a layer (such as "Gameplay") and an owner
/// object that the picker reports. Shapes are moved by whoever owns them.
/// </summary>
public abstract class PickShape
{
    protected PickShape(string layer, object? owner)
    {
        Layer = layer;
        Owner = owner;
    }

    /// <summary>The layer name rays filter on.</summary>
    public string Layer { get; set; }

    /// <summary>What the shape stands for (a scene object, a controller...).</summary>
    public object? Owner { get; set; }

    /// <summary>Whether rays may hit it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The distance along <paramref name="ray"/> to the first surface hit; false when missed.</summary>
    public abstract bool Intersect(Ray ray, out float distance);
}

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
        float tMin = 0f, tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < min[axis] || origin > max[axis]) { distance = 0f; return false; }
                continue;
            }
            var t1 = (min[axis] - origin) / direction;
            var t2 = (max[axis] - origin) / direction;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }
}

/// <summary>A sphere.</summary>
public sealed class PickSphere : PickShape
{
    public PickSphere(Vector3 center, float radius, string layer, object? owner = null) : base(layer, owner)
    {
        Center = center;
        Radius = radius;
    }

    public Vector3 Center { get; set; }
    public float Radius { get; set; }

    public override bool Intersect(Ray ray, out float distance) => PickMath.RaySphere(ray, Center, Radius, out distance);
}

/// <summary>A capsule: the points within <see cref="Radius"/> of the segment from <see cref="PointA"/> to <see cref="PointB"/>.</summary>
public sealed class PickCapsule : PickShape
{
    public PickCapsule(Vector3 pointA, Vector3 pointB, float radius, string layer, object? owner = null) : base(layer, owner)
    {
        PointA = pointA;
        PointB = pointB;
        Radius = radius;
    }

    public Vector3 PointA { get; set; }
    public Vector3 PointB { get; set; }
    public float Radius { get; set; }

    public override bool Intersect(Ray ray, out float distance) => PickMath.RayCapsule(ray, PointA, PointB, Radius, out distance);
}
