using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Draws the world's primitive shapes inside a 3D mode. Raylib has no lighting by default, so each
/// face is shaded on the CPU by how much its world normal faces a fixed sun; that is enough for
/// boxes, machines and people to read as solids instead of flat silhouettes.
/// </summary>
internal sealed class PrimitiveDrawer
{
    private const int SLICES = 20;
    private const int RINGS = 10;
    private const float AMBIENT = 0.55f;

    private static readonly Vector3 SUN = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));

    /// <summary>A box of size <paramref name="scale"/> centred on <paramref name="position"/>.</summary>
    public void Box(Vector3 position, Quaternion rotation, Vector3 scale, Graphics.Color color)
    {
        Begin(position, rotation, scale);
        Rlgl.Begin((int)DrawMode.Triangles);
        Face(rotation, color, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(rotation, color, -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(rotation, color, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(rotation, color, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(rotation, color, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        Face(rotation, color, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>An upright cylinder of diameter scale.X/Z and height scale.Y centred on <paramref name="position"/>.</summary>
    public void Cylinder(Vector3 position, Quaternion rotation, Vector3 scale, Graphics.Color color)
    {
        Begin(position, rotation, scale);
        Rlgl.Begin((int)DrawMode.Triangles);
        CylinderBody(rotation, color, 0.5f, -0.5f, 0.5f, caps: true);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>A sphere of diameter <paramref name="scale"/> (per axis) centred on <paramref name="position"/>.</summary>
    public void Sphere(Vector3 position, Quaternion rotation, Vector3 scale, Graphics.Color color)
    {
        Begin(position, rotation, scale);
        Rlgl.Begin((int)DrawMode.Triangles);
        SphereBand(rotation, color, 0.5f, 0f, -MathF.PI / 2f, MathF.PI / 2f);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// An upright capsule centred on <paramref name="position"/>: diameter scale.X, total height
    /// scale.Y (never less than the diameter), the round ends kept round under any scale.
    /// </summary>
    public void Capsule(Vector3 position, Quaternion rotation, Vector3 scale, Graphics.Color color)
    {
        var radius = MathF.Max(0.001f, MathF.Abs(scale.X) * 0.5f);
        var half = MathF.Max(0f, MathF.Abs(scale.Y) * 0.5f - radius);
        Begin(position, rotation, Vector3.One);
        Rlgl.Begin((int)DrawMode.Triangles);
        CylinderBody(rotation, color, radius, -half, half, caps: false);
        SphereBand(rotation, color, radius, half, 0f, MathF.PI / 2f);
        SphereBand(rotation, color, radius, -half, -MathF.PI / 2f, 0f);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>A flat plane of size scale.X by scale.Z lying in the object's XZ plane.</summary>
    public void Plane(Vector3 position, Quaternion rotation, Vector3 scale, Graphics.Color color)
    {
        Begin(position, rotation, new Vector3(scale.X, 1f, scale.Z));
        Rlgl.Begin((int)DrawMode.Triangles);
        Face(rotation, color, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, offset: 0f);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>A one-pixel line between two world points.</summary>
    public void Line(Vector3 from, Vector3 to, Graphics.Color color) => RL.DrawLine3D(from, to, color.ToRaylib());

    private static void Begin(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, position.Z);
        if (!rotation.IsIdentity)
        {
            var q = Quaternion.Normalize(rotation);
            var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
            if (sin > 1e-5f) Rlgl.Rotatef(angle * 180f / MathF.PI, q.X / sin, q.Y / sin, q.Z / sin);
        }
        Rlgl.Scalef(scale.X, scale.Y, scale.Z);
    }

    private static void Shade(Quaternion rotation, Graphics.Color color, Vector3 localNormal)
    {
        var normal = Vector3.Transform(localNormal, rotation);
        var light = AMBIENT + (1f - AMBIENT) * MathF.Max(0f, Vector3.Dot(normal, SUN));
        var c = color.Shade(light);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    // One face of the unit cube: normal n, spanned by u and v (counter-clockwise seen from outside).
    private static void Face(Quaternion rotation, Graphics.Color color, Vector3 n, Vector3 u, Vector3 v, float offset = 0.5f)
    {
        Shade(rotation, color, n);
        var c = n * offset;
        var a = c - u * 0.5f - v * 0.5f;
        var b = c - u * 0.5f + v * 0.5f;
        var d = c + u * 0.5f + v * 0.5f;
        var e = c + u * 0.5f - v * 0.5f;
        Vertex(a); Vertex(b); Vertex(d);
        Vertex(a); Vertex(d); Vertex(e);
    }

    private static void CylinderBody(Quaternion rotation, Graphics.Color color, float radius, float bottom, float top, bool caps)
    {
        for (var i = 0; i < SLICES; i++)
        {
            var a0 = i * MathF.Tau / SLICES;
            var a1 = (i + 1) * MathF.Tau / SLICES;
            var p0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var p1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            Shade(rotation, color, Vector3.Normalize(p0 + p1));
            var b0 = p0 * radius + new Vector3(0f, bottom, 0f);
            var b1 = p1 * radius + new Vector3(0f, bottom, 0f);
            var t0 = p0 * radius + new Vector3(0f, top, 0f);
            var t1 = p1 * radius + new Vector3(0f, top, 0f);
            Vertex(b0); Vertex(b1); Vertex(t1);
            Vertex(b0); Vertex(t1); Vertex(t0);
            if (!caps) continue;
            Shade(rotation, color, Vector3.UnitY);
            Vertex(new Vector3(0f, top, 0f)); Vertex(t0); Vertex(t1);
            Shade(rotation, color, -Vector3.UnitY);
            Vertex(new Vector3(0f, bottom, 0f)); Vertex(b1); Vertex(b0);
        }
    }

    // A band of a sphere between two latitudes, centred at height centreY.
    private static void SphereBand(Quaternion rotation, Graphics.Color color, float radius, float centreY, float fromLat, float toLat)
    {
        var rings = Math.Max(2, (int)MathF.Ceiling(RINGS * (toLat - fromLat) / MathF.PI));
        for (var r = 0; r < rings; r++)
        {
            var lat0 = fromLat + (toLat - fromLat) * r / rings;
            var lat1 = fromLat + (toLat - fromLat) * (r + 1) / rings;
            for (var s = 0; s < SLICES; s++)
            {
                var lon0 = s * MathF.Tau / SLICES;
                var lon1 = (s + 1) * MathF.Tau / SLICES;
                var n00 = OnSphere(lat0, lon0);
                var n01 = OnSphere(lat0, lon1);
                var n10 = OnSphere(lat1, lon0);
                var n11 = OnSphere(lat1, lon1);
                Shade(rotation, color, Vector3.Normalize(n00 + n01 + n10 + n11));
                var offset = new Vector3(0f, centreY, 0f);
                Vertex(n00 * radius + offset); Vertex(n01 * radius + offset); Vertex(n11 * radius + offset);
                Vertex(n00 * radius + offset); Vertex(n11 * radius + offset); Vertex(n10 * radius + offset);
            }
        }
    }

    private static Vector3 OnSphere(float lat, float lon) =>
        new(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
