/*
 * Checks how the host's render list follows renderers, cameras, render targets and debug lines as
 * scene objects are enabled, disabled, destroyed, cloned and stepped. Tests change the scene
 * through a headless host and then read List, which shows the state the host keeps. Renderer order
 * is not stable, since a removal fills the gap with the last entry, while camera order is decided
 * by target and then depth.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.Rendering;

/// <summary>The host's render list: renderers kept by slot, cameras in draw order, render targets headless.</summary>
public sealed class RenderListTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    private RenderList List => _host.Renderers;

    private PrimitiveRenderer AddRenderer(string name) => _host.CreateObject(name).AddComponent<PrimitiveRenderer>();

    /// <summary>
    /// A null target means the camera draws onto the screen, which is also what makes it a
    /// candidate for the main camera.
    /// </summary>
    private Camera AddCamera(string name, float depth, RenderTexture? target = null)
    {
        var camera = _host.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.TargetTexture = target;
        return camera;
    }

    [Fact]
    public void Removing_a_renderer_moves_the_last_into_its_slot_and_keeps_every_other_listed_once()
    {
        var renderers = Enumerable.Range(0, 5).Select(i => AddRenderer("R" + i)).ToArray();

        // From [0, 1, 2, 3, 4], removing 1 puts 4 into its slot and gives [0, 4, 2, 3].
        renderers[1].Enabled = false;

        Assert.Equal([renderers[0], renderers[4], renderers[2], renderers[3]], List.Renderers);
        // Renderer 4 now sits in slot 1, so its removal must use the updated slot: 3 moves there
        // and leaves [0, 3, 2]. Enabling 1 appends it, and enabling it again must not list it
        // twice.
        renderers[4].SceneObject.SetActive(false);
        renderers[1].Enabled = true;
        renderers[1].Enabled = true;
        Assert.Equal([renderers[0], renderers[3], renderers[2], renderers[1]], List.Renderers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_sequence_of_enables_disables_and_destroys_leaves_exactly_the_enabled_renderers(int seed)
    {
        var random = new Random(seed);
        var renderers = Enumerable.Range(0, 30).Select(i => AddRenderer("R" + i)).ToList();
        for (var step = 0; step < 300; step++)
        {
            var renderer = renderers[random.Next(renderers.Count)];
            // One roll in ten destroys, four toggle Enabled and five toggle the object. The two
            // switches are independent, so a renderer often has one on and the other off.
            switch (random.Next(10))
            {
                case 0:
                    // The destroyed renderer also leaves the test's own list and a new one takes
                    // its place, which keeps thirty candidates and makes freed slots be used
                    // again.
                    renderer.SceneObject.Destroy();
                    renderers.Remove(renderer);
                    renderers.Add(AddRenderer("New " + step));
                    _host.Step();
                    break;
                case < 5: renderer.Enabled = !renderer.Enabled; break;
                default: renderer.SceneObject.SetActive(!renderer.SceneObject.ActiveSelf); break;
            }
        }

        var expected = renderers.Where(r => r.IsActiveAndEnabled).ToHashSet();
        // SetEquals ignores duplicates, so the count is needed to catch a renderer that is listed
        // twice.
        Assert.Equal(expected.Count, List.Renderers.Count);
        Assert.True(expected.SetEquals(List.Renderers));
    }

    [Fact]
    public void A_cloned_renderer_takes_a_slot_of_its_own()
    {
        var original = AddRenderer("Machine");

        // The clone is made while the original is listed. If it took over the original's slot
        // number, disabling the original could remove the wrong entry.
        var copy = _host.Templates.Clone(original.SceneObject).GetComponent<PrimitiveRenderer>()!;
        original.Enabled = false;

        Assert.Equal([copy], List.Renderers);
    }

    [Fact]
    public void Cameras_draw_into_their_textures_first_then_onto_the_screen_each_by_depth_and_the_main_camera_is_on_the_screen()
    {
        var preview = new RenderTexture(128, 64);
        var top = AddCamera("Top", 5f);
        var world = AddCamera("World", 0f);
        var previewCamera = AddCamera("Preview", 10f, preview);
        var sameDepth = AddCamera("Same depth as world", 0f);

        // The preview camera comes first despite its depth of 10, because it has a texture. The
        // two at depth 0 keep their order of creation, and the main camera is the screen camera
        // drawn last.
        Assert.Equal([previewCamera, world, sameDepth, top], List.CamerasInDrawOrder);
        Assert.Same(top, List.MainCamera);

        top.Depth = -1f;
        preview.Release();
        world.TargetTexture = new RenderTexture(8, 8);

        // The camera of the released texture drops out altogether, World now goes first for its
        // new texture, and Top at -1 falls behind the other screen camera.
        Assert.Equal([world, top, sameDepth], List.CamerasInDrawOrder);
        Assert.Same(sameDepth, List.MainCamera);
    }

    [Fact]
    public void Headless_a_camera_target_is_a_size_without_pixels_that_a_raw_image_shows_in_the_draw_list()
    {
        var texture = new RenderTexture(200, 100, "Preview");
        var camera = AddCamera("Preview camera", 0f, texture);
        var canvas = new Canvas("Menu");
        _host.Ui.AddCanvas(canvas);
        var image = canvas.AddChild(new UiElement("Window")).AddComponent<RawImage>();
        image.Texture = texture;
        image.Element.SizeDelta = new Vector2(200, 100);
        var drawList = new UiDrawList();

        _host.Step();

        // 200 / 100 gives 2, so the aspect comes from the texture and not from the 540 by 960
        // screen.
        Assert.Equal(2f, camera.Aspect);
        Assert.Equal(new Vector2(200, 100), camera.Math.ViewportSize);
        var command = Assert.Single(drawList.Build(_host.Ui), c => c.Kind == UiDrawKind.Texture);
        Assert.Same(texture, command.Texture);

        texture.Release();
        Assert.DoesNotContain(drawList.Build(_host.Ui), c => c.Kind == UiDrawKind.Texture);
        Assert.Empty(List.CamerasInDrawOrder);
    }

    [Theory]
    [InlineData(0, 5, 1, 5)]
    [InlineData(100000, 20, 8192, 20)]
    public void A_render_texture_keeps_its_size_within_range_and_counts_its_changes(int width, int height, int expectedWidth, int expectedHeight)
    {
        var texture = new RenderTexture(64, 64);
        var version = texture.Version;

        // The second call must not count as a change. In the large case it asks for 100000 while
        // 8192 is stored, so the comparison has to use the clamped size.
        texture.Resize(width, height);
        texture.Resize(width, height);

        Assert.Equal((expectedWidth, expectedHeight), (texture.Width, texture.Height));
        Assert.Equal(version + 1, texture.Version);
    }

    [Fact]
    public void Debug_lines_last_their_time_and_a_zero_second_line_only_its_frame()
    {
        List.DrawDebugLine(Vector3.Zero, Vector3.One, Graphics.Color.Red);
        List.DrawDebugLine(Vector3.Zero, Vector3.UnitY, Graphics.Color.Green, seconds: 1f);

        // The first line has no duration and is gone after one step. The other has half a second
        // left here, and the next step brings the total to 1.1 seconds, past its one.
        _host.Step(0.5f);
        Assert.Equal([Vector3.UnitY], List.DebugLines.Select(l => l.To));
        _host.Step(0.6f);
        Assert.Empty(List.DebugLines);
    }
}
