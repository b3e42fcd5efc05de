using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class LitStreamTests
{
    private static readonly PrimitiveMesh BOX = PrimitiveMeshBuilder.Box();
    private static readonly Color GREY = new(200, 100, 50, 255);

    [Fact]
    public void Objects_are_placed_in_the_world_and_each_one_indexes_its_own_vertices()
    {
        var stream = new LitStream();
        var first = Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 0f, -1f);
        var second = Matrix4x4.CreateTranslation(-4f, 2f, 0f);
        stream.Append(BOX, [new DrawItem(first, GREY), new DrawItem(second, GREY)]);

        Assert.Equal(2 * BOX.VertexCount, stream.VertexCount);
        Assert.Equal(2 * BOX.IndexSpan.Length, stream.IndexCount);
        for (var v = 0; v < BOX.VertexCount; v++)
        {
            AssertNear(Vector3.Transform(BOX.PositionSpan[v], first), stream.Vertices[v].Position);
            AssertNear(Vector3.Transform(BOX.PositionSpan[v], second), stream.Vertices[BOX.VertexCount + v].Position);
        }
        // The second object's triangles are the mesh's, moved past the first object's vertices.
        for (var i = 0; i < BOX.IndexSpan.Length; i++)
        {
            Assert.Equal(BOX.IndexSpan[i], stream.Indices[i]);
            Assert.Equal(BOX.IndexSpan[i] + (uint)BOX.VertexCount, stream.Indices[BOX.IndexSpan.Length + i]);
        }
    }

    [Fact]
    public void A_face_is_lit_as_the_card_lit_it_and_keeps_its_alpha()
    {
        var stream = new LitStream();
        // Turned upside down and stretched: the lit normals must follow the rotation and stay unit.
        var model = Matrix4x4.CreateScale(1f, 4f, 1f) * Matrix4x4.CreateRotationX(MathF.PI);
        stream.Append(BOX, model, GREY with { A = 128 });

        for (var v = 0; v < BOX.VertexCount; v++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(BOX.NormalSpan[v], model));
            var light = WorldLight.AMBIENT + (1f - WorldLight.AMBIENT) * MathF.Max(Vector3.Dot(normal, WorldLight.SUN), 0f);
            var color = stream.Vertices[v].Color;
            Assert.Equal(MathF.Round(GREY.R * light), color & 0xFF, 1f);
            Assert.Equal(MathF.Round(GREY.G * light), (color >> 8) & 0xFF, 1f);
            Assert.Equal(MathF.Round(GREY.B * light), (color >> 16) & 0xFF, 1f);
            Assert.Equal(128u, color >> 24);
        }
    }

    public static TheoryData<string, int> Views => new()
    {
        // how the box is seen, faces kept (of 6)
        { "from straight above", 1 },
        { "from above a corner", 3 },
        { "orthographic, looking down", 1 },
        { "no eye given", 6 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Triangles_turned_away_from_the_eye_are_left_out(string view, int facesKept)
    {
        var stream = new LitStream();
        switch (view)
        {
            case "from straight above": stream.LookFrom(new Vector3(0f, 10f, 0f)); break;
            case "from above a corner": stream.LookFrom(new Vector3(10f, 10f, 10f)); break;
            case "orthographic, looking down": stream.LookAlong(-Vector3.UnitY); break;
        }
        stream.Append(BOX, Matrix4x4.Identity, GREY);

        Assert.Equal(facesKept * 6, stream.IndexCount);
        for (var i = 0; i < stream.IndexCount; i += 3)
        {
            var (a, b, c) = (stream.Vertices[(int)stream.Indices[i]].Position, stream.Vertices[(int)stream.Indices[i + 1]].Position, stream.Vertices[(int)stream.Indices[i + 2]].Position);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f || view is not ("from straight above" or "orthographic, looking down"));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
