using System.Numerics;
using Platform.Rendering;

namespace Tarvolin.Gym.Utilities;

/// <summary>Geometry and numeric helpers of the gym.</summary>
public static class MathUtil
{
    /// <summary>Shuffles in place: element i swaps with a random one from i to the end.</summary>
    public static void Shuffle<T>(IList<T> list, Random random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The point lies strictly inside the box collider (a point on a face is outside).</summary>
    public static bool IsPointInOABB(Vector3 point, BoxCollider box)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>The trapezoidal rule with <paramref name="n"/> steps from a to b.</summary>
    public static float Integrate(Func<float, float> f, float a, float b, int n)
    {
        var h = (b - a) / n;
        var sum = (f(a) + f(b)) / 2f;
        for (var i = 1; i < n; i++) sum += f(a + i * h);
        return h * sum;
    }

    /// <summary>The trapezoidal rule over a curve's value function (a curve is any function of time here).</summary>
    public static float IntegrateCurve(Func<float, float> curve, float startTime, float endTime, int steps) =>
        Integrate(curve, startTime, endTime, steps);

    /// <summary>The point under a screen point: the camera's ray through it at the plane's height.</summary>
    public static Vector3 GetPointInPlane(Camera camera, Vector2 screenPoint, Plane plane) =>
        GetPointInPlane(camera.ScreenPointToRay(screenPoint), plane);

    /// <summary>The point of the ray at the plane's height (the plane taken as horizontal).</summary>
    public static Vector3 GetPointInPlane(Platform.Cameras.Ray ray, Plane plane)
    {
        var t = (ray.Origin.Y - plane.Normal.Y * plane.D) / ray.Direction.Y;
        return ray.Origin - t * ray.Direction;
    }
}
