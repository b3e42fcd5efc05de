/*
 * Checks the zoom factor, which runs from 0 to 1 and maps evenly to an orthographic size from 7 to
 * 13, and how pinching shares the input with swiping. Wheel input goes through the host's
 * gestures, other tests call the pinch handlers directly, and animated changes need the host to
 * run. A pinch stops the movement controller from listening until it ends or the zoom is disabled.
 */
using System.Numerics;
using Tarvolin.People.Cameras;
using Xunit;

namespace Gym.Tests.People.Camera;

public sealed class CameraZoomControllerTests
{
    [Fact]
    public void The_zoom_starts_at_factor_one_the_widest_view()
    {
        using var rig = new WorldCameraRig();
        Assert.Equal(1f, rig.Zoom.CurrentZoomFactor);
        Assert.True(rig.Zoom.ListeningEvents);
    }

    /// <summary>
    /// The size is 7 + 6 * factor after clamping: 0.5 gives 10, -3 counts as 0 and gives 7, and 1.5
    /// counts as 1 and gives 13.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(0f, 7f)]
    [InlineData(-3f, 7f)]
    [InlineData(1.5f, 13f)]
    public void SetZoom_clamps_the_factor_and_sizes_the_camera_between_the_two_ends(float factor, float size)
    {
        using var rig = new WorldCameraRig();
        rig.Zoom.SetZoom(factor);
        Assert.Equal(Math.Clamp(factor, 0f, 1f), rig.Zoom.CurrentZoomFactor);
        Assert.Equal(size, rig.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void Each_wheel_notch_over_the_world_zooms_by_its_pinch_pixels_over_750()
    {
        using var rig = new WorldCameraRig();
        var notch = rig.Host.Gestures.WheelPinchPixels;
        // The wheel first goes the way that lowers the factor, because it starts at its upper
        // limit and a notch the other way would be clamped away.
        rig.Host.ScriptedInput.Wheel = 1f;
        rig.Host.Step();
        Assert.Equal(1f - notch / CameraZoomController.ZOOM_INVERSE_SPEED, rig.Zoom.CurrentZoomFactor, 5);

        rig.Host.ScriptedInput.Wheel = -1f;
        rig.Host.Step();
        Assert.Equal(1f, rig.Zoom.CurrentZoomFactor, 5);
    }

    [Fact]
    public void A_pinch_suspends_swiping_until_it_ends()
    {
        using var rig = new WorldCameraRig();
        rig.Host.ScriptedInput.Wheel = 2f;
        rig.Host.Step();
        Assert.False(rig.Movement.ListeningEvents);

        // A step without wheel movement is what ends the pinch.
        rig.Host.ScriptedInput.Wheel = 0f;
        rig.Host.Step();
        Assert.True(rig.Movement.ListeningEvents);
    }

    [Fact]
    public void A_pinch_flagged_over_the_ui_changes_nothing()
    {
        using var rig = new WorldCameraRig();
        rig.Zoom.SetZoom(0.5f);
        var overUi = WorldCameraRig.Finger(WorldCameraRig.Centre, overUi: true);
        rig.Zoom.OnPinch(overUi);
        // At 750 pixels for the whole range, 300 pixels would shift the factor by 0.4, so an event
        // that got through could not go unnoticed.
        rig.Zoom.OnPinchOut(new Platform.Input.Gesture { Position = Vector2.Zero, DeltaPinch = 300f, IsOverUi = true });
        Assert.Equal(0.5f, rig.Zoom.CurrentZoomFactor);
        Assert.True(rig.Movement.ListeningEvents);
    }

    [Fact]
    public void Disabling_the_zoom_mid_pinch_gives_swiping_back()
    {
        using var rig = new WorldCameraRig();
        rig.Zoom.OnPinch(WorldCameraRig.Finger(WorldCameraRig.Centre));
        Assert.False(rig.Movement.ListeningEvents);
        // No end of the pinch is ever sent here, so only DisableZoom can give swiping back.
        rig.Zoom.DisableZoom();
        Assert.True(rig.Movement.ListeningEvents);
        Assert.False(rig.Zoom.ListeningEvents);
    }

    [Fact]
    public void After_an_animated_size_the_next_pinch_starts_from_the_factor_held_before()
    {
        using var rig = new WorldCameraRig();
        rig.Zoom.SetZoom(0.5f);
        rig.Zoom.SetOrthographicSizeAnimated(20f, 0.3f, null);
        rig.Host.RunFor(0.4f);
        Assert.Equal(20f, rig.Camera.OrthographicSize, 3);
        // The size 20 lies outside the zoom's own range and is not turned back into a factor.
        Assert.Equal(0.5f, rig.Zoom.CurrentZoomFactor);

        rig.Zoom.OnPinchIn(new Platform.Input.Gesture { DeltaPinch = 75f });
        Assert.Equal(0.6f, rig.Zoom.CurrentZoomFactor, 5);
        // 75 pixels add 75 / 750 = 0.1 to the held 0.5, so the size drops from 20 straight to
        // 10.6.
        Assert.Equal(7f + 0.6f * 6f, rig.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void An_animated_zoom_takes_its_factor_at_the_end()
    {
        using var rig = new WorldCameraRig();
        var finished = false;
        rig.Zoom.SetZoomAnimated(-1f, 0.2f, () => finished = true);
        // The factor still has its old value while the animation runs; the requested -1 is clamped
        // to 0 when it ends.
        Assert.Equal(1f, rig.Zoom.CurrentZoomFactor);
        rig.Host.RunFor(0.3f);
        Assert.True(finished);
        Assert.Equal(0f, rig.Zoom.CurrentZoomFactor);
        Assert.Equal(7f, rig.Camera.OrthographicSize, 3);
    }
}
