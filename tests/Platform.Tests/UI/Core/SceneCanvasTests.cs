/*
 * Checks that a Canvas held by a SceneCanvas component is listed in the host's Ui.Canvases while
 * its object lives and is active, and leaves the list otherwise. xUnit makes a new instance per
 * test, so each starts with its own HeadlessHost.
 */
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class SceneCanvasTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_canvas_is_on_the_screen_while_its_object_is_active_and_goes_when_it_is_destroyed()
    {
        var canvas = new Canvas("hud");
        var owner = _host.CreateObject("hud");
        owner.AddComponent<SceneCanvas>().Canvas = canvas;
        Assert.Contains(canvas, _host.Ui.Canvases);

        owner.SetActive(false);
        Assert.DoesNotContain(canvas, _host.Ui.Canvases);
        owner.SetActive(true);
        Assert.Contains(canvas, _host.Ui.Canvases);

        owner.Destroy();
        // Destroy is checked only after a step, whereas SetActive above must show at once.
        _host.Step();
        Assert.Empty(_host.Ui.Canvases);
    }

    [Fact]
    public void A_canvas_goes_with_its_scene_and_a_replaced_canvas_leaves_the_screen()
    {
        var first = new Canvas("first");
        var second = new Canvas("second");
        SceneCanvas? holder = null;
        // Load must run this callback before it returns, because holder is used straight after.
        _host.Scenes.Register("Menu", scene => holder = scene.CreateObject("menu").AddComponent<SceneCanvas>());
        _host.Scenes.Load("Menu", LoadSceneMode.Additive);

        holder!.Canvas = first;
        holder.Canvas = second;
        Assert.Equal([second], _host.Ui.Canvases);

        _host.Scenes.Unload("Menu");
        Assert.Empty(_host.Ui.Canvases);
    }
}
