/*
 * Checks the generated primitive meshes for vertex budget, unit normals, outward winding, flat
 * lighting and capsule proportions, and checks which sizes share a mesh key. Tests mostly get a
 * mesh through Build, which turns a shape and aspect into a key first, and the triangle checks
 * read it through Corners. Facing comes from the cross product (b - a) x (c - a), so the order of
 * a triangle's three indices carries meaning throughout.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class PrimitiveMeshBuilderTests
{
    /// <summary>
    /// A box of four vertices a face would need 24. The limit of 8 holds only because corners are
    /// shared and a face takes its normal from one vertex of each triangle.
    /// </summary>
    public static TheoryData<PrimitiveShape, float, int> Shapes => new()
    {
        // shape, capsule aspect, most vertices allowed
        { PrimitiveShape.Box, 1f, 8 },
        { PrimitiveShape.Plane, 1f, 8 },
        { PrimitiveShape.Disc, 1f, 9 },
        { PrimitiveShape.Cylinder, 1f, 80 },
        { PrimitiveShape.Sphere, 1f, 80 },
        { PrimitiveShape.Capsule, 1f, 40 },
        { PrimitiveShape.Capsule, 3.5f, 40 },
    };

    /// <summary>
    /// The aspect is passed as the height over a diameter of 1, so it matters to capsules alone.
    /// The ! holds for the shapes used here; a line would give null.
    /// </summary>
    private static PrimitiveMesh Build(PrimitiveShape shape, float aspect) =>
        PrimitiveMeshBuilder.Build(MeshKey.For(shape, new Vector3(1f, aspect, 1f)))!;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_low_poly_with_unit_normals_and_every_triangle_facing_outward(PrimitiveShape shape, float aspect, int maxVertices)
    {
        var mesh = Build(shape, aspect);

        Assert.InRange(mesh.VertexCount, 4, maxVertices);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var facing = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a value near zero means
            // that corners coincide or lie on one line.
            Assert.True(facing.LengthSquared() > 1e-10f, $"triangle {t} of the {shape} is degenerate");
            // The plane's two faces meet at the centre; every other shape is convex round the origin.
            var outward = shape is PrimitiveShape.Plane or PrimitiveShape.Disc ? mesh.Normals[mesh.Indices[t * 3 + 2]] : a + b + c;
            // The sum a + b + c is three times the triangle's centroid, which points away from the
            // origin for a convex shape around it; only the sign of the product matters.
            Assert.True(Vector3.Dot(facing, outward) > 0f, $"triangle {t} of the {shape} faces inward");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Plane)]
    public void A_flat_shape_lights_each_triangle_by_a_last_vertex_carrying_its_face_normal(PrimitiveShape shape)
    {
        var mesh = Build(shape, 1f);

        Assert.True(mesh.FlatShaded);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var lit = mesh.Normals[mesh.Indices[t * 3 + 2]];
            Assert.True(Vector3.Distance(face, lit) < 1e-4f, $"triangle {t} is lit by {lit}, its face points {face}");
        }
    }

    [Fact]
    public void A_person_of_a_capsule_and_two_boxes_stays_within_a_hundred_vertices()
    {
        // At the limits of the Shapes table this comes to 40 + 2 * 8 = 56, well under the hundred.
        var person = Build(PrimitiveShape.Capsule, 3.5f).VertexCount + 2 * Build(PrimitiveShape.Box, 1f).VertexCount;

        Assert.InRange(person, 1, 100);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3.5f)]
    public void A_capsule_mesh_has_a_unit_diameter_and_the_height_of_its_aspect(float aspect)
    {
        var mesh = Build(PrimitiveShape.Capsule, aspect);

        // With aspect 3.5 the mesh runs from -1.75 to 1.75 at radius 0.5, and its farthest points
        // are the poles, hence a bounding radius of 1.75.
        Assert.Equal(aspect / 2f, mesh.Positions.Max(p => p.Y), 3);
        Assert.Equal(-aspect / 2f, mesh.Positions.Min(p => p.Y), 3);
        Assert.Equal(0.5f, mesh.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)), 3);
        Assert.Equal(aspect / 2f, mesh.BoundingRadius, 3);
    }

    /// <summary>
    /// 1.6 / 0.45 is 3.556, or 56.9 sixteenths, which rounds to 57. A capsule flatter than a ball
    /// counts as round, a zero diameter does too, and 1000 / 0.01 is capped at MAX_ASPECT.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1.6f, 57)]
    [InlineData(1f, 0.5f, MeshKey.ROUND)]
    [InlineData(0f, 2f, MeshKey.ROUND)]
    [InlineData(0.01f, 1000f, MeshKey.MAX_ASPECT)]
    public void Capsules_share_a_mesh_by_their_proportion_in_sixteenths_and_other_shapes_by_shape_alone(float diameter, float height, int sixteenths)
    {
        Assert.Equal(new MeshKey(PrimitiveShape.Capsule, sixteenths), MeshKey.For(PrimitiveShape.Capsule, new Vector3(diameter, height, diameter)));
        Assert.Equal(MeshKey.For(PrimitiveShape.Box, new Vector3(1, 2, 3)), MeshKey.For(PrimitiveShape.Box, new Vector3(4, 5, 6)));
        Assert.Null(PrimitiveMeshBuilder.Build(new MeshKey(PrimitiveShape.Line)));
    }

    private static (Vector3, Vector3, Vector3) Corners(PrimitiveMesh mesh, int triangle) => (
        mesh.Positions[mesh.Indices[triangle * 3]],
        mesh.Positions[mesh.Indices[triangle * 3 + 1]],
        mesh.Positions[mesh.Indices[triangle * 3 + 2]]);
}
