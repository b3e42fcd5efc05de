/*
 * Places texts around a camera at the origin of a headless host and checks what
 * WorldTextQueue.Build leaves in Items. Each test creates its renderers through the Text helper,
 * adjusts them, calls Build once with the host's renderers and the camera, then reads the queue.
 * No frame is stepped, so the queue works from the renderers' present state. The host, queue and
 * camera are fields, but xUnit makes a new instance for each case, so no texts carry over.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>What one camera is given of the world's texts: culled like the meshes, sized by their line height, in sorting order.</summary>
public sealed class WorldTextQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly WorldTextQueue _queue = new();
    private readonly Camera _camera;

    public WorldTextQueueTests()
    {
        // At the origin looking along +Z.
        _camera = _host.CreateObject("Eye").AddComponent<Camera>();
        _camera.FarClip = 100f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Height and Color keep their defaults here; a test that depends on them sets them on the
    /// returned renderer before Build.
    /// </summary>
    private TextRenderer Text(string text, Vector3 position, int order = 0, bool billboard = true)
    {
        var renderer = _host.CreateObject("Text").AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Transform.Position = position;
        renderer.SortingOrder = order;
        renderer.Billboard = billboard;
        return renderer;
    }

    [Theory]
    [InlineData(0f, 10f, "007", true)]      // straight ahead
    [InlineData(0f, -10f, "007", false)]    // behind
    [InlineData(40f, 10f, "007", false)]    // far off to the side
    [InlineData(0f, 150f, "007", false)]    // beyond the far plane
    [InlineData(0f, 10f, "", false)]        // nothing to draw
    public void A_text_is_queued_only_when_it_has_glyphs_inside_the_frustum(float x, float z, string text, bool seen)
    {
        Text(text, new Vector3(x, 0f, z));

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(seen ? 1 : 0, _queue.Items.Count);
    }

    [Fact]
    public void A_long_line_just_off_the_side_still_reaches_in()
    {
        // The position lies off to the side at x = 9, z = 10. Forty glyphs one unit high make the
        // line wide enough to reach into view, so culling by position alone would drop it.
        var line = Text(new string('8', 40), new Vector3(9f, 0f, 10f));
        line.Height = 1f;

        _queue.Build(_host.Renderers, _camera);

        Assert.Single(_queue.Items);
    }

    [Fact]
    public void A_billboard_takes_the_cameras_axes_and_a_flat_text_its_objects_both_one_line_height_long()
    {
        var facing = Text("01", new Vector3(0f, 0f, 10f));
        facing.Height = 0.5f;
        var flat = Text("007", new Vector3(1f, 0f, 10f), billboard: false);
        flat.Height = 0.4f;
        // The quarter turn points the flat text's right axis away from the camera's, and the
        // camera's pitch of 30 degrees tilts its up axis, so mixing up the two sources would show
        // in the vectors.
        flat.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        _camera.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);

        _queue.Build(_host.Renderers, _camera);

        var billboard = _queue.Items.Single(i => i.Text == "01");
        Assert.Equal(_camera.Transform.Right * 0.5f, billboard.Right);
        Assert.Equal(_camera.Transform.Up * 0.5f, billboard.Up);
        var lying = _queue.Items.Single(i => i.Text == "007");
        Assert.True(Vector3.Distance(flat.Transform.Right * 0.4f, lying.Right) < 1e-5f);
        Assert.Equal(0.4f, lying.Up.Length(), 4);
    }

    [Fact]
    public void Texts_come_in_ascending_sorting_order_and_a_transparent_one_is_left_out()
    {
        // Sorting orders 3, -1 and 1 go with distances 10, 11 and 12, so the expected result
        // matches neither the creation order nor a sort by depth in either direction.
        Text("late", new Vector3(0f, 0f, 10f), order: 3);
        Text("early", new Vector3(0f, 0f, 11f), order: -1);
        Text("middle", new Vector3(0f, 0f, 12f), order: 1);
        // Only the zero alpha keeps this one out: with sorting order 0 it would otherwise come
        // between "early" and "middle".
        Text("hidden", new Vector3(0f, 0f, 12f)).Color = new Color(255, 255, 255, 0);

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(["early", "middle", "late"], _queue.Items.Select(i => i.Text));
    }
}
