/*
 * Keeps a sphere's centre and radius and passes their current values to PickMath.RaySphere on each
 * test, so a moved sphere needs no re-registering.
 */
using System.Numerics;

namespace Platform.Cameras;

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
