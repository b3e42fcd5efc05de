using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>The waypoints a runner follows along a trail, in world space, first point first.</summary>
public sealed class TrailPath
{
    public TrailPath(IReadOnlyList<Vector3> points) => Points = points;

    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>The start of the run; the origin for an empty path.</summary>
    public Vector3 Start => Points.Count > 0 ? Points[0] : Vector3.Zero;

    /// <summary>The length of the path along its points.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }
}
