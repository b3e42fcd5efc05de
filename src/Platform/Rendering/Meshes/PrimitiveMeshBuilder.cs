using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Builds the unit meshes the world is drawn with, low-poly for a crowd under software GL: a person's capsule is
/// 34 vertices and a box 8; cylinders and spheres, which props and close-ups use, are rounder. Units: a box of side 1, a cylinder of diameter and height 1, a sphere of diameter 1,
/// a capsule of diameter 1 and height <see cref="MeshKey.Aspect"/>, a 1 x 1 plane in XZ seen from both sides.
/// </summary>
public static class PrimitiveMeshBuilder
{
    /// <summary>Sides round a capsule (people come in crowds).</summary>
    public const int CAPSULE_SLICES = 8;

    /// <summary>Sides round a cylinder (plates, plants, the splash floor: few, and seen close).</summary>
    public const int CYLINDER_SLICES = 16;

    /// <summary>Sides round a sphere.</summary>
    public const int SPHERE_SLICES = 12;

    /// <summary>Latitude steps from a capsule's equator to its pole.</summary>
    public const int CAP_STEPS = 2;

    /// <summary>Latitude steps from pole to pole of a sphere.</summary>
    public const int SPHERE_STEPS = 6;

    /// <summary>The mesh for <paramref name="key"/>; null for a line (lines are not meshes).</summary>
    public static PrimitiveMesh? Build(MeshKey key) => key.Shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Capsule => Capsule(key.Aspect),
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Disc => Disc(),
        _ => null,
    };

    /// <summary>
    /// Eight corners, flat-shaded: each face's two triangles end on a corner of their own that carries the
    /// face's normal, so no corner needs copying.
    /// </summary>
    public static PrimitiveMesh Box()
    {
        // Faces by normal with their corners (bit 0 = +x, bit 1 = +y, bit 2 = +z) and the corner they are lit by;
        // the lit corners are all different.
        (Vector3 Normal, int[] Corners, int Lit)[] faces =
        [
            (Vector3.UnitY, [2, 6, 7, 3], 3),
            (-Vector3.UnitY, [0, 1, 5, 4], 0),
            (Vector3.UnitX, [1, 3, 7, 5], 5),
            (-Vector3.UnitX, [0, 4, 6, 2], 6),
            (Vector3.UnitZ, [4, 5, 7, 6], 7),
            (-Vector3.UnitZ, [0, 2, 3, 1], 1),
        ];
        var normals = new Vector3[8];
        for (var corner = 0; corner < 8; corner++) normals[corner] = Corner(corner);
        foreach (var face in faces) normals[face.Lit] = face.Normal;
        var mesh = new MeshWriter();
        for (var corner = 0; corner < 8; corner++) mesh.Vertex(Corner(corner) * 0.5f, normals[corner]);
        foreach (var (normal, corners, lit) in faces)
        {
            var at = Array.IndexOf(corners, lit);
            var next = corners[(at + 1) % 4];
            var opposite = corners[(at + 2) % 4];
            var previous = corners[(at + 3) % 4];
            mesh.Triangle(next, opposite, lit, normal);
            mesh.Triangle(opposite, previous, lit, normal);
        }
        return mesh.ToMesh(flatShaded: true);
    }

    /// <summary>A 1 x 1 square in XZ, one face up and one down.</summary>
    public static PrimitiveMesh Plane()
    {
        var mesh = new MeshWriter();
        foreach (var normal in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            var a = mesh.Vertex(new Vector3(-0.5f, 0f, -0.5f), normal);
            var b = mesh.Vertex(new Vector3(0.5f, 0f, -0.5f), normal);
            var c = mesh.Vertex(new Vector3(0.5f, 0f, 0.5f), normal);
            var d = mesh.Vertex(new Vector3(-0.5f, 0f, 0.5f), normal);
            mesh.Triangle(a, b, c, normal);
            mesh.Triangle(a, d, c, normal);
        }
        return mesh.ToMesh(flatShaded: true);
    }

    /// <summary>A smooth side and two flat caps with their own vertices.</summary>
    public static PrimitiveMesh Cylinder()
    {
        var mesh = new MeshWriter();
        var side = new int[CYLINDER_SLICES * 2];
        for (var s = 0; s < CYLINDER_SLICES; s++)
        {
            var around = Around(s, CYLINDER_SLICES);
            side[s * 2] = mesh.Vertex(around * 0.5f - new Vector3(0f, 0.5f, 0f), around);
            side[s * 2 + 1] = mesh.Vertex(around * 0.5f + new Vector3(0f, 0.5f, 0f), around);
        }
        for (var s = 0; s < CYLINDER_SLICES; s++)
        {
            var n = (s + 1) % CYLINDER_SLICES;
            mesh.Triangle(side[s * 2], side[n * 2], side[n * 2 + 1]);
            mesh.Triangle(side[s * 2], side[n * 2 + 1], side[s * 2 + 1]);
        }
        foreach (var up in new[] { 1f, -1f })
        {
            var normal = new Vector3(0f, up, 0f);
            var centre = mesh.Vertex(normal * 0.5f, normal);
            var first = mesh.VertexCount;
            for (var s = 0; s < CYLINDER_SLICES; s++) mesh.Vertex(Around(s, CYLINDER_SLICES) * 0.5f + normal * 0.5f, normal);
            for (var s = 0; s < CYLINDER_SLICES; s++) mesh.Triangle(first + s, first + (s + 1) % CYLINDER_SLICES, centre, normal);
        }
        return mesh.ToMesh(flatShaded: false);
    }

    /// <summary>A smooth sphere of <see cref="SPHERE_STEPS"/> latitude steps.</summary>
    public static PrimitiveMesh Sphere()
    {
        var latitudes = new (float Latitude, float CentreY)[SPHERE_STEPS - 1];
        for (var i = 1; i < SPHERE_STEPS; i++) latitudes[i - 1] = (-MathF.PI / 2f + MathF.PI * i / SPHERE_STEPS, 0f);
        return Rounded(latitudes, SPHERE_SLICES, 0.5f, 0f);
    }

    /// <summary>A smooth capsule: a cylinder between two half spheres of <see cref="CAP_STEPS"/> steps each.</summary>
    public static PrimitiveMesh Capsule(float aspect)
    {
        var half = MathF.Max(0f, aspect / 2f - 0.5f);
        var latitudes = new List<(float, float)>();
        for (var i = CAP_STEPS - 1; i >= 1; i--) latitudes.Add((-MathF.PI / 2f * i / CAP_STEPS, -half));
        latitudes.Add((0f, -half));
        // A capsule as tall as it is wide is a sphere: one equator, not a band of no height.
        if (half > 1e-4f) latitudes.Add((0f, half));
        for (var i = 1; i < CAP_STEPS; i++) latitudes.Add((MathF.PI / 2f * i / CAP_STEPS, half));
        return Rounded(latitudes.ToArray(), CAPSULE_SLICES, 0.5f, half);
    }

    // Rings of `slices` vertices at the given latitudes (bottom to top, each round a centre at CentreY), closed
    // by a pole below and above.
    private static PrimitiveMesh Rounded((float Latitude, float CentreY)[] rings, int slices, float radius, float half)
    {
        var mesh = new MeshWriter();
        var bottom = mesh.Vertex(new Vector3(0f, -half - radius, 0f), -Vector3.UnitY);
        foreach (var (latitude, centreY) in rings)
            for (var s = 0; s < slices; s++)
            {
                var normal = Around(s, slices) * MathF.Cos(latitude) + new Vector3(0f, MathF.Sin(latitude), 0f);
                mesh.Vertex(normal * radius + new Vector3(0f, centreY, 0f), normal);
            }
        var top = mesh.Vertex(new Vector3(0f, half + radius, 0f), Vector3.UnitY);
        int At(int ring, int slice) => 1 + ring * slices + slice % slices;
        for (var s = 0; s < slices; s++) mesh.Triangle(bottom, At(0, s), At(0, s + 1));
        for (var r = 0; r + 1 < rings.Length; r++)
            for (var s = 0; s < slices; s++)
            {
                mesh.Triangle(At(r, s), At(r, s + 1), At(r + 1, s + 1));
                mesh.Triangle(At(r, s), At(r + 1, s + 1), At(r + 1, s));
            }
        for (var s = 0; s < slices; s++) mesh.Triangle(top, At(rings.Length - 1, s), At(rings.Length - 1, s + 1));
        return mesh.ToMesh(flatShaded: false);
    }

    /// <summary>Sides of a disc (a shadow under every person: the fewest that still read as round).</summary>
    public const int DISC_SLICES = 8;

    /// <summary>
    /// A rim of <see cref="DISC_SLICES"/> corners facing up only, fanned from its first corner: two triangles fewer
    /// than a fan from a centre, and still no pixel covered twice (a see-through shadow would darken there).
    /// </summary>
    public static PrimitiveMesh Disc()
    {
        var mesh = new MeshWriter();
        for (var s = 0; s < DISC_SLICES; s++) mesh.Vertex(Around(s, DISC_SLICES) * 0.5f, Vector3.UnitY);
        for (var s = 1; s < DISC_SLICES - 1; s++) mesh.Triangle(0, s, s + 1, Vector3.UnitY);
        return mesh.ToMesh(flatShaded: false);
    }

    private static Vector3 Around(int slice, int slices)
    {
        var angle = slice * MathF.Tau / slices;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static Vector3 Corner(int bits) =>
        new((bits & 1) != 0 ? 1f : -1f, (bits & 2) != 0 ? 1f : -1f, (bits & 4) != 0 ? 1f : -1f);
}
