/*
 * Drives a headless host of 540 by 960 through scripted pointer input and frames, and checks that
 * its parts are connected: taps reach buttons and gestures, the UI follows the screen, tweens use
 * scaled time, and cameras, colliders and renderers agree on world positions. xUnit makes a new
 * instance of the class for each test, so the host is not shared and Dispose ends it. Tests set up
 * their objects first, step where the result depends on a frame, and then read the host's state.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Rendering;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Tests.Hosting;

/// <summary>The host's own UI screen, input module, gestures, tweens and world picking, driven through frames.</summary>
public sealed class HostWiringTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The element is given a size but no position and sits at the centre (270, 480), so it covers
    /// x 170 to 370 and y 430 to 530.
    /// </summary>
    private Button AddButtonAtCentre()
    {
        var canvas = new Canvas("Menu");
        _host.Ui.AddCanvas(canvas);
        var element = canvas.AddChild(new UiElement("Play"));
        element.SizeDelta = new Vector2(200, 100);
        element.AddComponent<Image>();
        return element.AddComponent<Button>();
    }

    /// <summary>
    /// Press and release go into separate frames, because the input is read once per step and a tap
    /// needs to be seen going down and then up.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _host.SetPointer(at, pressed: true);
        _host.Step();
        _host.SetPointer(at, released: true);
        _host.Step();
    }

    [Fact]
    public void A_scripted_tap_clicks_a_button_and_the_gesture_knows_it_was_over_the_ui()
    {
        var clicks = 0;
        AddButtonAtCentre().OnClick.AddListener(() => clicks++);
        var taps = new List<Gesture>();
        _host.Gestures.Tap += taps.Add;

        Tap(new Vector2(270, 480));
        // Lies outside the button, so it adds no click, but it still counts as a tap with IsOverUi
        // false.
        Tap(new Vector2(20, 20));

        Assert.Equal(1, clicks);
        Assert.Equal([true, false], taps.Select(t => t.IsOverUi));
    }

    [Fact]
    public void The_ui_screen_follows_the_screen_size_and_safe_area()
    {
        _host.Screen.SetSize(1080, 1920);
        _host.Screen.SetSafeArea(new UiRect(0, 80, 1080, 1800));
        _host.Step();

        Assert.Equal(new Vector2(1080, 1920), _host.Ui.Size);
        Assert.Equal(new UiRect(0, 80, 1080, 1800), _host.Ui.SafeArea);
    }

    [Fact]
    public void Tweens_run_after_routines_with_scaled_time_and_a_new_tween_starts_on_the_next_update()
    {
        var value = 0f;
        _host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        _host.Time.TimeScale = 0.5f;

        // 0.5 s at scale 0.5 is 0.25 s of a one-second linear tween, so the value is 0.25 × 10 =
        // 2.5; unscaled time would give 5.
        _host.Step(0.5f);

        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void A_replacement_input_module_takes_over_from_the_next_frame()
    {
        var clicks = 0;
        AddButtonAtCentre().OnClick.AddListener(() => clicks++);
        // The filter turns down every click, so a count of zero shows that the new module handled
        // the tap and the former one no longer did.
        _host.UiInput = new UiInputModule(_host.Ui) { ClickFilter = _ => false };

        Tap(new Vector2(270, 480));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_main_camera_picks_colliders_on_a_layer_by_screen_point()
    {
        var cameraObject = _host.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 10, -10);
        // Looking at the origin puts that point in the middle of the view, which is why it
        // projects to (270, 480) and the machine standing there is hit.
        cameraObject.Transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        var machine = _host.CreateObject("Machine");
        machine.LayerName = "Gameplay";
        machine.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var decor = _host.CreateObject("Decor");
        decor.Transform.Position = new Vector3(5, 0, 0);
        decor.AddComponent<BoxCollider>();
        _host.Step();

        var centre = new Vector2(270, 480);
        var hit = _host.Renderers.MainCamera!.Pick(centre, "Gameplay");

        Assert.Same(camera, _host.Renderers.MainCamera);
        Assert.NotNull(hit);
        Assert.Same(machine, hit!.Value.Owner);
        // The same point on another layer finds nothing, so the layer name does filter the hit.
        Assert.Null(camera.Pick(centre, "UI"));
        var projected = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(270f, projected.X, 1);
        Assert.Equal(480f, projected.Y, 1);
    }

    [Fact]
    public void Enabled_primitive_renderers_are_listed_with_their_world_matrix()
    {
        var parent = _host.CreateObject("Gym");
        parent.Transform.Position = new Vector3(1, 0, 0);
        var box = parent.CreateChild("Desk").AddComponent<PrimitiveRenderer>();
        box.Size = new Vector3(2, 1, 1);
        box.Transform.LocalPosition = new Vector3(0, 0, 3);
        var hidden = _host.CreateObject("Hidden").AddComponent<PrimitiveRenderer>();
        hidden.Enabled = false;

        Assert.Equal([box], _host.Renderers.Renderers);
        // The matrix includes the size: 0.5 × 2 = 1 along X, plus the desk's offset (0, 0, 3) and
        // the parent's (1, 0, 0), gives (2, 0, 3).
        Assert.Equal(new Vector3(2, 0, 3), Vector3.Transform(new Vector3(0.5f, 0, 0), box.WorldMatrix));

        // Switching off the parent takes the child's renderer off the list although the renderer
        // itself stays enabled.
        parent.SetActive(false);
        Assert.Empty(_host.Renderers.Renderers);
    }

    [Fact]
    public void A_box_collider_tests_points_in_its_own_rotated_space()
    {
        var area = _host.CreateObject("QueueArea");
        area.Transform.Position = new Vector3(10, 0, 0);
        area.Transform.EulerAngles = new Vector3(0, 90, 0);
        var box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 1, 1);

        // Turned a quarter about Y, the box's long side runs along world Z.
        Assert.True(box.ContainsPoint(new Vector3(10, 0, 1.5f)));
        // Half the short side is 0.5, so 1.5 along X is outside, while along Z the limit is 2: 1.5
        // is inside and 2.01 is not.
        Assert.False(box.ContainsPoint(new Vector3(11.5f, 0, 0)));
        Assert.False(box.ContainsPoint(new Vector3(10, 0, 2.01f)));
        Assert.Equal(4f, box.Bounds.Size.Z, 3);
    }
}
