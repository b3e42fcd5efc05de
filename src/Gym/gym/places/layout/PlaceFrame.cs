using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>Turns a place's authored points (relative to its layout rectangle) into world points of the gym.</summary>
public readonly struct PlaceFrame
{
    private readonly Matrix4x4 _gymToWorld;
    private readonly GymLayout.Rect _rect;

    /// <param name="gymToWorld">The gym root's transform (identity for a gym at the origin).</param>
    public PlaceFrame(Matrix4x4 gymToWorld, GymLayout.Rect rect)
    {
        _gymToWorld = gymToWorld;
        _rect = rect;
    }

    public GymLayout.Rect Rect => _rect;

    public Vector3 Center => World(0f, 0f);

    public Vector3 World(float x, float z)
    {
        var local = _rect.Center + Vector3.Transform(new Vector3(x, 0f, z), Turn(_rect.rotation));
        return Vector3.Transform(local, _gymToWorld);
    }

    public Vector3 World(GymLayoutPoint? point) => point is null ? Center : World(point.x, point.z);

    /// <summary>The point with its facing: the place's turn plus the point's own, about the vertical axis.</summary>
    public PlacePose Pose(GymLayoutPoint? point) => new(World(point), Turn(_rect.rotation + (point?.rotation ?? 0f)));

    public List<Vector3> World(IEnumerable<GymLayoutPoint> points) => points.Select(World).ToList();

    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
