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

    public static TheoryData<string, bool, Vector3, string> CameraViews => new()
    {
        // what the view is, orthographic, the eye (the box stands at (5, 0, 5), one unit wide), the faces it shows
        { "the game's camera: high over a corner, looking down at it", true, new Vector3(-1f, 8f, -1f), "+Y -X -Z" },
        // An eye before the box but within the plane of a face sees that face edge-on at best; an orthographic camera
        // looking the same way sees it, its view being slanted against the face.
        { "perspective, high before +Z, just inside +X", false, new Vector3(5.4f, 8f, 7f), "+Y +Z" },
        { "orthographic, the same way", true, new Vector3(5.4f, 8f, 7f), "+Y +Z +X" },
        { "perspective, low before -X, under the top's plane", false, new Vector3(0f, 0.3f, 5.2f), "-X" },
        { "orthographic, the same way, looking slightly down", true, new Vector3(0f, 0.3f, 5.2f), "-X +Y +Z" },
        { "perspective, from below", false, new Vector3(4.2f, -6f, 5.3f), "-Y -X" },
    };

    /// <summary>
    /// The stream is aimed by the frame's cameras themselves: an orthographic camera by the way it looks, a perspective
    /// one (a preview's) by where it stands, and in world space, whatever the object's own frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(CameraViews))]
    public void A_box_seen_by_a_camera_keeps_exactly_the_faces_that_camera_shows(string view, bool orthographic, Vector3 eye, string faces)
    {
        using var host = new Platform.Hosting.HeadlessHost(new Platform.Hosting.HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var camera = host.CreateObject("Eye").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(new Vector3(5f, 0f, 5f));
        var stream = new LitStream();
        stream.LookFrom(camera);
        stream.Append(BOX, Matrix4x4.CreateTranslation(5f, 0f, 5f), GREY);

        var shown = new List<string>();
        for (var i = 0; i < stream.IndexCount; i += 3)
        {
            var (a, b, c) = (stream.Vertices[(int)stream.Indices[i]].Position, stream.Vertices[(int)stream.Indices[i + 1]].Position, stream.Vertices[(int)stream.Indices[i + 2]].Position);
            shown.Add(FaceName(Vector3.Normalize(Vector3.Cross(b - a, c - a))));
        }
        var expected = faces.Split(' ').SelectMany(face => new[] { face, face }).Order().ToArray();
        Assert.True(expected.SequenceEqual(shown.Order()), $"{view}: kept {string.Join(" ", shown)}");
    }

    private static string FaceName(Vector3 normal)
    {
        var axis = MathF.Abs(normal.X) > 0.9f ? "X" : MathF.Abs(normal.Y) > 0.9f ? "Y" : "Z";
        var sign = normal.X + normal.Y + normal.Z > 0f ? "+" : "-";
        return sign + axis;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
