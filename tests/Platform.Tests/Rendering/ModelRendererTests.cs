/*
 * Checks that a model streamed as one object puts its vertices where an equal tree of scene
 * objects puts them, leaves out hidden parts and faces, stays inside its own bounds, and enters
 * the draw queue as a single entry. The streaming tests pose the model made by Placed and read the
 * vertices back from a fresh LitStreamSet; the last test places a model before a camera and reads
 * WorldDrawQueue instead. Host and parsed model belong to the test instance, which xUnit creates
 * anew for each case, so no pose carries over.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Platform.Tests.Rendering;

/// <summary>A model drawn as one object: posed by its joints on the CPU into the streams, as its parts' objects were.</summary>
public sealed class ModelRendererTests : IDisposable
{
    // A torso on the root, an arm on the torso turned at rest, a bar on the arm (hidden at the start), plates on the
    // bar, a leg whose top is never seen, and a hand point.
    private const string MODEL = """
        {
          "parts": [
            { "name": "Leg", "shape": "Box", "pivot": [0.1, 0.8, 0], "size": [0.15, 0.8, 0.18], "offset": [0, -0.4, 0], "slot": "bottom", "hide": ["top"] },
            { "name": "Torso", "shape": "Box", "pivot": [0, 0.78, 0], "size": [0.42, 0.6, 0.24], "offset": [0, 0.3, 0], "slot": "top" },
            { "name": "Arm", "shape": "Box", "parent": "Torso", "pivot": [0.28, 0.56, 0], "rotation": [10, 20, 5], "size": [0.12, 0.58, 0.14], "offset": [0, -0.26, 0], "color": "#ff0000" },
            { "name": "Head", "shape": "Sphere", "parent": "Torso", "pivot": [0, 0.7, 0], "size": [0.3, 0.3, 0.3], "color": "#00ff00" },
            { "name": "Bar", "shape": "Box", "parent": "Arm", "pivot": [-0.28, -0.56, 0], "size": [1.1, 0.05, 0.05], "color": "#3a3d46", "hidden": true },
            { "name": "Plate", "shape": "Box", "parent": "Bar", "pivot": [0.5, 0, 0], "size": [0.06, 0.26, 0.26], "color": "#22242a" }
          ],
          "points": [ { "name": "Hand", "part": "Arm", "at": [0, -0.56, 0] } ]
        }
        """;

    /// <summary>
    /// The two slot colours differ from each other and from the colours written in MODEL, so a part
    /// painted through the wrong slot fails the colour comparison.
    /// </summary>
    private static readonly Color TOP = new(10, 20, 30);
    private static readonly Color BOTTOM = new(40, 50, 60);

    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
    /// <summary>
    /// The out value is dropped and the ! only quiets the compiler, so a null result would show up
    /// as a null reference in the first test that reads _def.Shape.
    /// </summary>
    private readonly ModelDef _def = ModelLibrary.Parse(MODEL, out _)!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Any slot other than "top" gets BOTTOM. The same function is given to Show and to
    /// ModelBuilder.Build, which is what makes their colours comparable.
    /// </summary>
    private Color Slot(string slot) => slot == "top" ? TOP : BOTTOM;

    /// <summary>
    /// The root is moved, turned about Y and scaled unevenly, so a missing or misordered world
    /// transform shows up in the positions. The model sits on a child with no placement of its own,
    /// and the root's Y scale of 0.95 returns in the expected shadow height.
    /// </summary>
    private (ModelRenderer Model, SceneObject Root) Placed()
    {
        var root = _host.CreateObject("Person");
        root.Transform.Position = new Vector3(2f, 0f, 5f);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
        root.Transform.LocalScale = new Vector3(1.1f, 0.95f, 1.1f);
        var model = root.CreateChild("Body").AddComponent<ModelRenderer>();
        model.Show(_def.Shape, Slot);
        return (model, root);
    }

    /// <summary>
    /// A new set for each call keeps counts from adding up between poses. Passing the model's world
    /// matrix puts the vertices in world space, and no eye is given, so no face is dropped for
    /// being turned away.
    /// </summary>
    private static LitStreamSet Streamed(ModelRenderer model)
    {
        var streams = new LitStreamSet();
        model.Stream(streams, model.Transform.LocalToWorldMatrix);
        return streams;
    }

    [Fact]
    public void A_posed_model_places_every_part_where_the_same_model_built_of_objects_and_turned_alike_puts_it()
    {
        var (model, root) = Placed();
        var torso = _def.Shape.IndexOf("Torso");
        var arm = _def.Shape.IndexOf("Arm");
        var bar = _def.Shape.IndexOf("Bar");
        // The arm has a rest rotation and the torso has none, so the two joints cover a turn
        // combined with a rest pose and a turn alone, and the arm must also follow the torso.
        var turn = Quaternion.CreateFromYawPitchRoll(0.3f, -1.2f, 0.4f);
        var bend = Quaternion.CreateFromYawPitchRoll(0f, 0.25f, -0.1f);
        model.SetJoint(arm, turn);
        model.SetJoint(torso, bend);
        model.SetPartShown(bar, true);
        model.RootOffset = new Vector3(0f, -0.2f, 0f);

        // The same model as one object a part, joints turned in the part's frame after their rest rotation.
        var objects = root.CreateChild("Objects");
        // The offset acts in the model's own frame, below the root's scale: -0.2 here lowers the
        // body by 0.2 * 0.95 = 0.19 in the world.
        objects.Transform.LocalPosition = model.RootOffset;
        var parts = ModelBuilder.Build(objects, _def, Slot);
        // Concatenate applies its first argument first, so the joint turn happens about the arm's
        // own axes and the rest rotation follows. Swapping the arguments would turn the arm about
        // its parent's axes.
        parts["Arm"].Transform.LocalRotation = Quaternion.Concatenate(turn, parts["Arm"].Transform.LocalRotation);
        parts["Torso"].Transform.LocalRotation = bend;
        parts["Bar"].SetActive(true);

        var streams = Streamed(model);
        var expected = new LitStreamSet();
        // Vertices are compared index by index further down, so within each stream the objects
        // have to be appended in the order in which the model streams its parts.
        foreach (var renderer in objects.GetComponentsInChildren<PrimitiveRenderer>())
        {
            var mesh = PrimitiveMeshBuilder.Build(MeshKey.For(renderer.Shape, renderer.Size))!;
            expected.For(mesh, renderer.Color).Append(mesh, WorldDrawQueue.ModelMatrix(renderer), renderer.Color);
        }
        // Indices are not compared: the leg's hidden top shortens the model's index list but
        // leaves its vertices in place, as the next test counts.
        foreach (var (got, want) in new[] { (streams.OpaqueFlat, expected.OpaqueFlat), (streams.OpaqueSmooth, expected.OpaqueSmooth) })
        {
            Assert.Equal(want.VertexCount, got.VertexCount);
            for (var v = 0; v < want.VertexCount; v++)
            {
                Assert.True(Vector3.Distance(want.Vertices[v].Position, got.Vertices[v].Position) < 1e-4f, "vertex " + v + " misplaced");
                Assert.Equal(want.Vertices[v].Color, got.Vertices[v].Color);
            }
        }
        Assert.Equal(1, streams.Objects);

        // The hand point moves with the arm as a child object of the arm would.
        var hand = parts["Arm"].CreateChild("Hand");
        hand.Transform.LocalPosition = new Vector3(0f, -0.56f, 0f);
        // PointPosition answers in the model's own space, so the world matrix must be applied
        // before comparing with the child object's world position.
        var point = Vector3.Transform(model.PointPosition(_def.Shape.PointIndexOf("Hand")), model.Transform.LocalToWorldMatrix);
        Assert.True(Vector3.Distance(hand.Transform.Position, point) < 1e-4f);
    }

    [Fact]
    public void Hidden_parts_take_their_children_along_hidden_faces_are_never_sent_and_the_shadow_stays_on_the_floor()
    {
        var (model, _) = Placed();
        var box = PrimitiveMeshBuilder.Box();
        // Leg (its top left out), torso and arm: the bar and its plate start hidden; the head is a smooth sphere.
        var atRest = Streamed(model);
        Assert.Equal(3 * box.VertexCount, atRest.OpaqueFlat.VertexCount);
        // A box has 6 faces of 6 indices, so three boxes give 108, and leaving out the two
        // triangles of the leg's top gives 102.
        Assert.Equal(3 * box.IndexSpan.Length - 6, atRest.OpaqueFlat.IndexCount);
        Assert.Equal(0, atRest.SeeThroughSmooth.VertexCount);

        // Only the bar is switched on, yet two boxes are added, because the plate was hidden
        // through its parent and not by a flag of its own.
        model.SetPartShown(_def.Shape.IndexOf("Bar"), true);
        model.ShadowSize = new Vector2(0.7f, 0.7f);
        model.ShadowShown = true;
        model.RootOffset = new Vector3(0f, -0.3f, 0f);
        var lifting = Streamed(model);
        Assert.Equal(5 * box.VertexCount, lifting.OpaqueFlat.VertexCount);
        var shadow = lifting.For(lifting.Disc, model.ShadowColor);
        Assert.Equal(lifting.Disc.VertexCount, shadow.VertexCount);
        // The shadow lies at 0.035 in model space, scaled by the root's 0.95 to 0.03325. Had it
        // followed the root offset of -0.3, it would lie below the floor at about -0.25.
        foreach (var vertex in shadow.Vertices) Assert.Equal(0.035f * 0.95f, vertex.Position.Y, 3);

        model.ShadowShown = false;
        Assert.Equal(0, Streamed(model).For(lifting.Disc, model.ShadowColor).VertexCount);
    }

    [Fact]
    public void Every_vertex_of_any_pose_lies_within_the_bounds_the_queue_culls_the_model_by()
    {
        var (model, _) = Placed();
        model.ShadowSize = new Vector2(0.7f, 0.7f);
        model.ShadowShown = true;
        // The fixed seed repeats the same 50 poses on each run, so a failing pose can be
        // reproduced.
        var random = new Random(5);
        for (var trial = 0; trial < 50; trial++)
        {
            for (var part = 0; part < _def.Shape.Parts.Count; part++)
            {
                // Each component falls between -0.5 and 0.5; normalizing makes the result a pure
                // rotation, as a quaternion of another length would also distort the part.
                model.SetJoint(part, Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)));
                model.SetPartShown(part, true);
            }
            model.RootOffset = new Vector3(0f, -0.3f * random.NextSingle(), 0f);
            // Bounds are read after the joints, visibility and offset are set, so they are judged
            // against the very state that is streamed next.
            var (center, radius) = model.LocalBounds;
            var streams = new LitStreamSet();
            // The identity matrix leaves the vertices in model space, the space of LocalBounds; a
            // world matrix would make the distances meaningless.
            model.Stream(streams, Matrix4x4.Identity);
            foreach (var stream in new[] { streams.OpaqueFlat, streams.OpaqueSmooth, streams.SeeThroughFlat, streams.SeeThroughSmooth })
                foreach (var vertex in stream.Vertices)
                    Assert.True(Vector3.Distance(center, vertex.Position) <= radius + 1e-4f, "a vertex left the bounds");
        }
    }

    [Theory]
    [InlineData(0f, 10f, 0, true)]
    [InlineData(0f, -10f, 0, false)]   // behind the camera
    [InlineData(40f, 10f, 0, false)]   // off to the side
    [InlineData(0f, 10f, 3, false)]    // on a layer the camera does not draw
    public void The_queue_takes_a_model_as_one_object_culled_by_its_bounds_and_layer(float x, float z, int layer, bool seen)
    {
        var camera = _host.CreateObject("Eye").AddComponent<Camera>();
        // Mask 1 has only bit 0 set, so layer 0 is drawn and layer 3, bit 8, is not.
        camera.CullingMask = 1;
        var root = _host.CreateObject("Person");
        root.Transform.Position = new Vector3(x, 0f, z);
        var model = root.AddComponent<ModelRenderer>();
        model.Show(_def.Shape, Slot);
        root.Layer = layer;
        var queue = new WorldDrawQueue();

        queue.Build(_host.Renderers, camera);

        Assert.Equal(seen ? 1 : 0, queue.ModelCount);
        if (seen) Assert.Equal(root.Transform.LocalToWorldMatrix, queue.Models[0].World);
        // In the visible row the count must fall from 1 to 0, which shows both that an inactive
        // model is passed over and that Build starts afresh instead of adding to the last result.
        root.SetActive(false);
        queue.Build(_host.Renderers, camera);
        Assert.Equal(0, queue.ModelCount);
    }
}
