using System.Numerics;

namespace Platform.Cameras;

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
