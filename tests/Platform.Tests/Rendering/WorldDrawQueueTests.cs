/*
 * Checks what WorldDrawQueue collects for one camera: objects whose bounds reach the frustum, on
 * drawn layers, with visible colours, grouped by mesh, with lines kept apart. A test adds
 * renderers to the headless host, calls Build on the shared queue with the shared camera, then
 * reads the batches, counts or lines. Renderers have to be set up before Build, as the results are
 * those of that call. The last test skips the queue and checks the model matrices directly.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>What one camera is given to draw: culled to its frustum and layers, batched by mesh.</summary>
public sealed class WorldDrawQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly WorldDrawQueue _queue = new();
    private readonly Camera _camera;

    public WorldDrawQueueTests()
    {
        // At the origin looking along +Z.
        _camera = _host.CreateObject("Eye").AddComponent<Camera>();
        // The far plane at 100 is what puts the object at depth 150 out of reach.
        _camera.FarClip = 100f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Left to its defaults, the renderer is a white, one-unit object on the default layer, so each
    /// test states only what it is about.
    /// </summary>
    private PrimitiveRenderer Add(PrimitiveShape shape, Vector3 position, Vector3? size = null, Color? color = null)
    {
        var renderer = _host.CreateObject(shape.ToString()).AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Transform.Position = position;
        renderer.Size = size ?? Vector3.One;
        renderer.Color = color ?? Color.White;
        return renderer;
    }

    /// <summary>
    /// Summed over batches because one shape can fill several: capsules of different proportions
    /// have different meshes.
    /// </summary>
    private int QueuedIn(PrimitiveShape shape) => _queue.Batches.Where(b => b.Key.Mesh.Shape == shape).Sum(b => b.Count);

    /// <summary>
    /// In the last row the unit box spans depths -0.4 to 0.6, so its centre lies before the near
    /// plane while part of it is in view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(40f, 0f, 10f, false)]   // far off to the side
    [InlineData(0f, 0f, 150f, false)]   // beyond the far plane
    [InlineData(0f, 0f, 0.1f, true)]    // nearer than the near plane, but the box reaches past it
    public void An_object_is_queued_only_when_its_bounds_reach_into_the_frustum(float x, float y, float z, bool seen)
    {
        Add(PrimitiveShape.Box, new Vector3(x, y, z));

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(seen ? 1 : 0, _queue.Queued);
        // An object out of view has to be counted as culled, so the two counters add up to the one
        // object added.
        Assert.Equal(seen ? 0 : 1, _queue.Culled);
    }

    [Fact]
    public void A_large_object_whose_centre_is_outside_but_whose_bounds_reach_in_is_kept()
    {
        // Centre 12 to the right at depth 10 (outside a 60 degree view), but 20 wide.
        Add(PrimitiveShape.Box, new Vector3(12f, 0f, 10f), new Vector3(20f, 1f, 1f));
        // The box reaches from x = 2 to 22. The sphere gets its 24 units from the object's scale
        // and not from Size, so it reaches from -26 to -2 only if the bounds take that scale into
        // account.
        var scaled = Add(PrimitiveShape.Sphere, new Vector3(-14f, 0f, 10f), new Vector3(1f));
        scaled.Transform.LocalScale = new Vector3(24f);

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(2, _queue.Queued);
    }

    [Fact]
    public void Objects_of_one_mesh_share_a_batch_and_translucent_batches_come_after_the_opaque_ones()
    {
        // Added first on purpose: the translucent box must still end up in the last batch.
        Add(PrimitiveShape.Box, new Vector3(0, 0, 10), color: new Color(255, 0, 0, 128));
        Add(PrimitiveShape.Box, new Vector3(1, 0, 10));
        Add(PrimitiveShape.Box, new Vector3(-1, 0, 10));
        Add(PrimitiveShape.Capsule, new Vector3(0, 1, 10), new Vector3(0.5f, 1.8f, 0.5f));
        Add(PrimitiveShape.Capsule, new Vector3(0, 1, 12), new Vector3(0.5f, 0.5f, 0.5f));

        _queue.Build(_host.Renderers, _camera);

        var filled = _queue.Batches.Where(b => b.Count > 0).ToList();
        // The four are the opaque boxes, the translucent box and one for each capsule, whose
        // aspects of 3.6 and 1 need separate meshes. Empty batches are passed over, as the list
        // may hold some.
        Assert.Equal(4, filled.Count);
        Assert.Equal(2, filled.Single(b => b.Key == new DrawBatchKey(new MeshKey(PrimitiveShape.Box), false, false)).Count);
        Assert.True(filled[^1].Key.Translucent);
        Assert.Equal(2, QueuedIn(PrimitiveShape.Capsule));
    }

    [Fact]
    public void Layers_the_camera_does_not_draw_and_invisible_colours_are_skipped_and_lines_go_apart()
    {
        var hidden = Add(PrimitiveShape.Box, new Vector3(0, 0, 10));
        hidden.SceneObject.LayerName = "Gameplay";
        // Inverting the single bit leaves all other layers drawn, so the remaining objects are
        // judged by colour and kind alone.
        _camera.CullingMask = ~(1 << _host.Layers.NameToLayer("Gameplay"));
        Add(PrimitiveShape.Box, new Vector3(1, 0, 10), color: new Color(0, 0, 0, 0));
        var line = Add(PrimitiveShape.Line, new Vector3(0, 0, 10));
        line.LineEnd = new Vector3(0, 1, 0);
        _host.Renderers.DrawDebugLine(Vector3.Zero, Vector3.One, Color.Green);

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(0, _queue.Queued);
        // One line comes from the renderer and one from DrawDebugLine, which needs no scene
        // object.
        Assert.Equal(2, _queue.Lines.Count);
        // LineEnd is relative to the object: (0, 1, 0) from an object at (0, 0, 10) ends at (0, 1,
        // 10).
        Assert.Equal(new Vector3(0, 1, 10), _queue.Lines[0].To);
    }

    [Fact]
    public void A_sphere_and_a_capsule_scale_by_their_diameter_and_a_plane_keeps_no_thickness()
    {
        var sphere = Add(PrimitiveShape.Sphere, new Vector3(0, 0, 10), new Vector3(2f, 5f, 7f));
        var capsule = Add(PrimitiveShape.Capsule, new Vector3(0, 0, 10), new Vector3(0.5f, 2f, 3f));
        var plane = Add(PrimitiveShape.Plane, new Vector3(0, 0, 10), new Vector3(4f, 9f, 6f));
        plane.Offset = new Vector3(0, 1, 0);

        Assert.Equal(new Vector3(2f, 0, 10), Vector3.Transform(new Vector3(1, 0, 0), WorldDrawQueue.ModelMatrix(sphere)));
        // The capsule mesh already holds its height as a proportion, so the matrix scales by the
        // diameter alone: a mesh 4 tall times 0.5 gives the height of 2. Scaling by the height as
        // well would count it twice.
        Assert.Equal(new Vector3(0, 0.5f, 10), Vector3.Transform(new Vector3(0, 1, 0), WorldDrawQueue.ModelMatrix(capsule)));
        // X and Z scale by 4 and 6, while Y keeps a factor of 1 in place of the 9; the offset
        // lifts it to 2, and the object's depth makes Z 16.
        Assert.Equal(new Vector3(4f, 2f, 16f), Vector3.Transform(new Vector3(1, 1, 1), WorldDrawQueue.ModelMatrix(plane)));
    }
}
