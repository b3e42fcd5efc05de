/*
 * Checks how the world camera moves: swiping towards a target, gliding on after the swipe, staying
 * inside the bounds, locking, following and focusing. Most tests call the movement controller
 * directly and advance it with Step, so each frame's move can be compared with a formula. The
 * animated focus and the mouse drag run through the host instead, which also drives tweens and
 * gestures. Each test makes its own rig and so begins at START with no move left over.
 */
using System.Numerics;
using Tarvolin.People.Cameras;
using Xunit;

namespace Gym.Tests.People.Camera;

public sealed class CameraMovementControllerTests
{
    /// <summary>
    /// At this frame length a swipe covers a quarter of the remaining way, and a glide keeps 1 -
    /// 5/60, or 11/12, of its last move.
    /// </summary>
    private const float FRAME = 1f / 60f;

    [Fact]
    public void The_camera_starts_at_the_initial_position_of_the_main_gym()
    {
        using var rig = new WorldCameraRig();
        Assert.True(rig.Movement.IsInitialized);
        Assert.Equal(WorldCameraRig.START, rig.Position);
        // This is the distance along the view to the ground, not the camera's height.
        Assert.Equal(30f, rig.Movement.DistanceToGround, 3);
    }

    [Fact]
    public void A_swipe_moves_the_camera_against_the_finger_by_a_quarter_of_the_remaining_distance_each_frame_at_60_fps()
    {
        using var rig = new WorldCameraRig();
        rig.Swipe(new Vector2(100f, 0f));
        var target = rig.Movement.TargetPosition;
        // If the target equalled the start, the loop below would pass with a camera that never
        // moves.
        Assert.NotEqual(WorldCameraRig.START.X, target.X, 2);

        for (var frame = 0; frame < 3; frame++)
        {
            var before = rig.Position;
            rig.Movement.Step(FRAME);
            var covered = rig.Position.X - before.X;
            // The target stays fixed while the rest shrinks: from 1 unit away the three steps
            // cover 0.25, 0.1875 and about 0.1406.
            Assert.Equal((target.X - before.X) * 0.25f, covered, 4);
        }
        Assert.Equal(CameraMovementController.enumStatus.SWIPE, rig.Movement.status);
    }

    [Fact]
    public void The_swipe_step_never_overshoots_the_target_in_a_long_frame()
    {
        using var rig = new WorldCameraRig();
        rig.Swipe(new Vector2(0f, 60f));
        var target = rig.Movement.TargetPosition;
        // Half a second is 30 frames. A quarter per frame scaled straight up would be 7.5 times
        // the distance, so the step has to be capped at the target.
        rig.Movement.Step(0.5f);
        Assert.Equal(target.X, rig.Position.X, 4);
        Assert.Equal(target.Z, rig.Position.Z, 4);
    }

    [Fact]
    public void The_camera_keeps_its_distance_to_the_ground_along_its_view_while_panning()
    {
        using var rig = new WorldCameraRig();
        rig.Swipe(new Vector2(80f, -50f));
        rig.Movement.Step(FRAME);
        Assert.Equal(WorldCameraRig.START.Y, rig.Position.Y, 3);
        // The height alone would not show a change of view, so the ground point under the screen's
        // centre is measured as well.
        Assert.True(rig.Camera.Math.TryScreenPointToGround(WorldCameraRig.Centre, out var ground));
        Assert.Equal(30f, Vector3.Distance(ground, rig.Position), 2);
    }

    [Fact]
    public void After_the_swipe_ends_the_camera_glides_on_slowing_by_five_per_second_and_stops_below_the_threshold()
    {
        using var rig = new WorldCameraRig();
        rig.Swipe(new Vector2(40f, 0f));
        rig.Movement.Step(FRAME);
        rig.Movement.OnSwipeEnd(WorldCameraRig.Finger(WorldCameraRig.Centre));
        Assert.Equal(CameraMovementController.enumStatus.INTERTIA, rig.Movement.status);

        var frames = 0;
        // The cap keeps a glide that never ends from hanging the run; the status check after the
        // loop then fails instead.
        while (rig.Movement.status == CameraMovementController.enumStatus.INTERTIA && frames++ < 1000)
        {
            // Read before Step, which moves by this value first and shrinks it afterwards: a move
            // of 0.12 is made in full and leaves 0.11.
            var step = rig.Movement.LastMove;
            var before = rig.Position;
            rig.Movement.Step(FRAME);
            Assert.Equal(before.X + step.X, rig.Position.X, 4);
            Assert.Equal(step.X * (1f - FRAME * 5f), rig.Movement.LastMove.X, 5);
        }
        Assert.Equal(CameraMovementController.enumStatus.NONE, rig.Movement.status);
        Assert.True(rig.Movement.LastMove.Length() < CameraMovementController.GLIDE_STOP);
        var still = rig.Position;
        rig.Movement.Step(FRAME);
        // Compared without tolerance: once the status is NONE, a step must not move the camera at
        // all.
        Assert.Equal(still, rig.Position);
    }

    [Theory]
    [InlineData(4000f, 0f)]
    [InlineData(-4000f, 0f)]
    [InlineData(0f, 4000f)]
    [InlineData(0f, -4000f)]
    [InlineData(3000f, -3000f)]
    public void Swipes_and_glides_never_take_the_camera_outside_the_gyms_bounds(float dragX, float dragY)
    {
        using var rig = new WorldCameraRig();
        var bounds = WorldCameraRig.BOUNDS;
        rig.Swipe(new Vector2(dragX, dragY));
        // After 40 steps about 0.00001 of the way is left (0.75 to the power of 40), so the camera
        // has practically reached its target, where leaving the bounds would show.
        for (var frame = 0; frame < 40; frame++)
        {
            rig.Movement.Step(FRAME);
            AssertInside(rig.Position, bounds);
        }
        rig.Movement.OnSwipeEnd(WorldCameraRig.Finger(WorldCameraRig.Centre));
        // Long enough for the glide to die out, so its whole course is checked and the status
        // below can be NONE.
        for (var frame = 0; frame < 200; frame++)
        {
            rig.Movement.Step(FRAME);
            AssertInside(rig.Position, bounds);
        }
        Assert.Equal(CameraMovementController.enumStatus.NONE, rig.Movement.status);
    }

    [Fact]
    public void A_swipe_that_starts_on_the_ui_moves_nothing_but_its_end_glides_the_previous_step_out()
    {
        using var rig = new WorldCameraRig();
        rig.Swipe(new Vector2(90f, 0f));
        rig.Movement.Step(FRAME);
        var lastMove = rig.Movement.LastMove;
        rig.Movement.OnSwipeEnd(WorldCameraRig.Finger(WorldCameraRig.Centre));
        rig.Movement.Step(FRAME);

        rig.Swipe(new Vector2(-300f, 0f), overUi: true);
        Assert.Equal(CameraMovementController.enumStatus.INTERTIA, rig.Movement.status);
        var before = rig.Position;
        rig.Movement.Step(FRAME);
        // The first glide step moved by lastMove and shrank it to 11/12, so this second one covers
        // 11/12 of lastMove. The swipe on the UI, which points the other way, has no part in it.
        Assert.Equal(before.X + lastMove.X * (1f - FRAME * 5f), rig.Position.X, 4);
        Assert.True(rig.Movement.LastMove.Length() < lastMove.Length());
    }

    [Fact]
    public void Swipe_events_with_two_fingers_down_move_nothing()
    {
        using var rig = new WorldCameraRig();
        rig.Movement.OnSwipeStart(WorldCameraRig.Finger(WorldCameraRig.Centre));
        var target = rig.Movement.TargetPosition;
        rig.Movement.OnSwipe(WorldCameraRig.Finger(WorldCameraRig.Centre + new Vector2(200f, 0f), touches: 2));
        Assert.Equal(target, rig.Movement.TargetPosition);
    }

    [Fact]
    public void A_locked_camera_stays_put_and_heads_for_the_swiped_target_once_unlocked()
    {
        using var rig = new WorldCameraRig();
        rig.Movement.Lock();
        rig.Swipe(new Vector2(100f, 0f));
        rig.Movement.Step(FRAME);
        // The lock holds back the movement, not the input: the swipe still sets a target, which
        // the first step after Unlock heads for.
        Assert.Equal(WorldCameraRig.START, rig.Position);

        rig.Movement.Unlock();
        rig.Movement.Step(FRAME);
        Assert.NotEqual(WorldCameraRig.START.X, rig.Position.X, 3);
    }

    [Fact]
    public void Following_an_element_puts_it_under_the_centre_of_the_view_even_outside_the_bounds()
    {
        using var rig = new WorldCameraRig();
        var element = rig.Host.CreateObject("Runner");
        element.Transform.Position = new Vector3(20f, 0f, 3f);
        rig.Movement.LockOnElement(element);
        rig.Movement.Step(FRAME);

        // The ray through the view's centre is tested, not the camera's position, because the
        // tilted camera does not stand above what it looks at.
        Assert.True(rig.Camera.Math.ViewportPointToRay(new Vector2(0.5f, 0.5f)).TryIntersectGround(out var centre));
        Assert.Equal(20f, centre.X, 3);
        Assert.Equal(3f, centre.Z, 3);
    }

    [Fact]
    public void Focusing_on_a_point_jumps_there_and_the_animated_focus_ends_in_the_same_place()
    {
        using var rig = new WorldCameraRig();
        var point = new Vector3(2f, 0f, 4f);
        rig.Movement.FocusOnWorldPoint(point);
        var jumped = rig.Position;
        Assert.Equal(2f, jumped.X, 3);
        // The camera keeps its offset to the point it looks at: X equals the point's, while Z
        // stays START.Z away from it, here 4 further on.
        Assert.Equal(WorldCameraRig.START.Z + 4f, jumped.Z, 3);

        // Without going back first, the animated focus would start where it should end and prove
        // nothing.
        rig.Movement.ResetToInitialPosition("MAIN");
        Assert.Equal(WorldCameraRig.START, rig.Position);
        var finished = false;
        rig.Movement.FocusOnWorldPointAnimated(point, 0.5f, () => finished = true);
        rig.Host.RunFor(0.6f);
        Assert.True(finished);
        Assert.Equal(jumped.X, rig.Position.X, 3);
        Assert.Equal(jumped.Z, rig.Position.Z, 3);
    }

    [Fact]
    public void A_mouse_drag_over_the_world_pans_the_camera_through_the_gestures()
    {
        using var rig = new WorldCameraRig();
        var host = rig.Host;
        host.SetPointer(WorldCameraRig.Centre, pressed: true);
        host.Step();
        // Ten moves of 10 pixels, each with its own host step, so the gestures see a drag and not
        // one jump.
        for (var i = 1; i <= 10; i++)
        {
            host.SetPointer(WorldCameraRig.Centre + new Vector2(0f, 10f * i), held: true);
            host.Step();
        }
        host.SetPointer(WorldCameraRig.Centre + new Vector2(0f, 100f), released: true);
        host.Step();
        Assert.Equal(CameraMovementController.enumStatus.INTERTIA, rig.Movement.status);
        host.RunFor(3f);
        Assert.Equal(CameraMovementController.enumStatus.NONE, rig.Movement.status);
        Assert.True(rig.Position.Z > WorldCameraRig.START.Z + 1f, "dragging down pulls the gym towards the player: the camera goes further in");
    }

    private static void AssertInside(Vector3 position, CameraBoundsData bounds)
    {
        // BoundA holds the lower corner and BoundB the upper one. The margin allows for float
        // rounding, and the height is not checked.
        Assert.InRange(position.X, bounds.BoundA.X - 1e-4f, bounds.BoundB.X + 1e-4f);
        Assert.InRange(position.Z, bounds.BoundA.Z - 1e-4f, bounds.BoundB.Z + 1e-4f);
    }
}
