/*
 * Checks the widgets that float over world anchors: the production dials and the cooldown markers,
 * each shown and hidden through a service of the shell fixture. A test creates an anchor, calls
 * Show, lets time pass with Run or a single host step, and then reads the widget, the service's
 * active list and its pool count. The pool count matters most, since a widget has to return to its
 * pool even when its fade is cut short.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Scenes;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the log capture held here doesn't
/// overlap with that of another class in the collection.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class WorldOverlayTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    public void Dispose()
    {
        // The shell goes first, so the log capture is still open while the shell shuts down.
        _shell.Dispose();
        _log.Dispose();
    }

    private Transform Anchor(string name, Vector3 position)
    {
        var anchor = _shell.Scene.CreateObject(name).Transform;
        anchor.Position = position;
        return anchor;
    }

    /// <summary>
    /// The share is what is left of the service, so frames run against it: 1 gives frame 0 and 0
    /// gives the last, 11 of 12. With 10 frames, half way lands on 4 rather than 5, and 0.05 is
    /// already near enough to the end for frame 9. A share above the range, 1.7, stays on frame 0
    /// instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(12, 1f, 0)]
    [InlineData(12, 0f, 11)]
    [InlineData(10, 0.5f, 4)]
    [InlineData(10, 0.05f, 9)]
    [InlineData(10, 1.7f, 0)]
    public void The_dial_shows_frame_0_at_the_start_of_a_service_and_the_last_frame_near_its_end(int frames, float share, int frame)
    {
        var widget = _shell.Production.Show(Anchor("Desk", Vector3.Zero));
        widget.FrameCount = frames;

        widget.SetProgress(share);

        Assert.Equal(frame, widget.CurrentFrame);
    }

    [Fact]
    public void A_dial_stands_over_its_anchor_on_the_screen_and_fades_in()
    {
        var widget = _shell.Production.Show(Anchor("Desk", new Vector3(1f, 2f, 0f)));
        Assert.Equal(new Vector3(1f, 2f, 0f), widget.WorldPosition);

        // 0.3 seconds is enough for the whole fade-in, so the alpha below is compared with exactly
        // 1.
        _shell.Run(0.3f);

        Assert.Equal(1f, widget.Group.Alpha);
        Assert.NotNull(widget.ScreenPosition);
        Assert.InRange(widget.ScreenPosition!.Value.X, 0f, 1080f);
        Assert.InRange(widget.ScreenPosition.Value.Y, 0f, 1920f);
    }

    [Fact]
    public void With_two_dials_on_one_anchor_find_and_hide_act_on_the_first()
    {
        var anchor = Anchor("Desk", Vector3.Zero);
        var first = _shell.Production.Show(anchor);
        var second = _shell.Production.Show(anchor);

        // Showing twice on one anchor gives two widgets, not one reused. Both calls by anchor pick
        // the older, so one Hide leaves the second dial active.
        Assert.Same(first, _shell.Production.Find(anchor));
        _shell.Production.Hide(anchor);

        Assert.Equal(new[] { second }, _shell.Production.ActiveWidgets);
    }

    [Fact]
    public void A_dial_whose_fade_out_is_killed_at_an_evolution_still_goes_back_to_its_pool()
    {
        var widget = _shell.Production.Show(Anchor("Desk", Vector3.Zero));
        _shell.Run(0.3f);
        _shell.Production.Hide(widget);
        // One step starts the fade-out without finishing it, so the dial still counts as active
        // when its tween is killed.
        _shell.Host.Step();
        Assert.Equal(1, _shell.Production.Pool.NumActive);

        _shell.Host.Tweens.Kill("Gameplay");

        Assert.Equal(0, _shell.Production.Pool.NumActive);
        Assert.False(widget.Element.ActiveSelf);
        // Running on for the length of a fade shows that the widget isn't released a second time,
        // which would upset the count.
        _shell.Run(0.3f);
        Assert.Equal(0, _shell.Production.Pool.NumActive);
    }

    [Fact]
    public void A_class_marker_whose_fade_out_is_killed_goes_back_to_its_pool()
    {
        var widget = _shell.Cooldown.Show(Anchor("Yoga", Vector3.Zero));
        _shell.Cooldown.Hide(widget);
        _shell.Host.Step();

        _shell.Host.Tweens.KillAll();

        Assert.Equal(0, _shell.Cooldown.Pool.NumActive);
    }

    [Fact]
    public void The_production_service_gives_every_dial_back_at_each_initialisation()
    {
        _shell.Production.Show(Anchor("A", Vector3.Zero));
        _shell.Production.Show(Anchor("B", Vector3.One));

        // Init is called here on a service that already has two dials out, and both must leave the
        // active list and the pool's count together.
        _shell.Production.Init();

        Assert.Empty(_shell.Production.ActiveWidgets);
        Assert.Equal(0, _shell.Production.Pool.NumActive);
    }

    [Fact]
    public void Hidden_for_a_cinematic_and_shown_again_the_same_dials_fade_back_and_the_markers_are_back_at_once()
    {
        var dial = _shell.Production.Show(Anchor("Desk", Vector3.Zero));
        var rest = _shell.Cooldown.Show(Anchor("Yoga", Vector3.One));
        _shell.Run(0.3f);

        _shell.UiSystem.HideUIInstantly();
        // Hiding the interface only takes the alphas to 0; the dial stays in the active list, so
        // the same widget can come back.
        Assert.Equal((0f, 0f), (dial.Group.Alpha, rest.Content!.Alpha));
        Assert.Single(_shell.Production.ActiveWidgets);

        _shell.UiSystem.ShowUIInstantly();
        Assert.Equal(1f, rest.Content.Alpha);
        // The marker is at full alpha at once, while the dial starts again from 0 and needs the
        // following run to fade in.
        Assert.Equal(0f, dial.Group.Alpha);
        _shell.Run(0.3f);
        Assert.Equal(1f, dial.Group.Alpha);
    }

    [Fact]
    public void An_evolution_cinematic_gives_every_overlay_back_to_its_pool()
    {
        _shell.Production.Show(Anchor("Desk", Vector3.Zero));
        _shell.Cooldown.Show(Anchor("Yoga", Vector3.One));

        _shell.UiSystem.HideAllProgressWidgets();

        Assert.Equal((0, 0), (_shell.Production.Pool.NumActive, _shell.Cooldown.Pool.NumActive));
    }

    [Fact]
    public void A_ninety_second_rest_with_thirty_seconds_left_shows_a_bar_two_thirds_full_and_the_time_left()
    {
        var rest = _shell.Cooldown.Show(Anchor("Yoga", Vector3.Zero));

        // The first argument is the share left, 30 / 90 = 1/3, and the bar shows the share done, 1
        // - 1/3 = 2/3. The second is the seconds left, which become the label.
        rest.SetProgress(30f / 90f, 30);

        Assert.Equal(2f / 3f, rest.BarValue, 3);
        Assert.Equal("30s", rest.TimeLabel.Text);
    }
}
