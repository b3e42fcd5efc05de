/*
 * Plays the tutorial overlay in a UI fixture with simulated taps and time, covering the dialog,
 * the input lock, the black cover, the pointers and the camera moves. Tests act through
 * TutorialStage or directly on TutorialOverlay, then call Run to let animations advance before
 * they look at the result. The constructor marks a script as playing, which keeps the overlay on
 * screen. The run times are chosen to fall inside or just past an animation, so changing a
 * duration in the overlay can break them.
 */
using System.Numerics;
using Gym.Tests.People.Camera;
using Gym.Tests.UI.Framework;
using Platform.Graphics;
using Platform.Localization;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.Tutorial.Overlay;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Shell.Layers;

namespace Gym.Tests.Tutorial;

public sealed class TutorialOverlayTests : IDisposable
{
    private const string LINE = "Welcome to the gym, coach!";
    private readonly UiFixture _ui;
    private readonly TutorialOverlay _overlay;
    private readonly TutorialStage _stage;

    public TutorialOverlayTests()
    {
        var texts = new LocalizationTable();
        texts.Set("EN", "TUTORIAL", "HELLO", LINE);
        texts.Set("EN", "TUTORIAL", "EMPTY", "");
        _ui = new UiFixture(localization: texts);
        _overlay = new TutorialOverlay(_ui.Ui, new ScreenLayers());
        // This stage has no world camera: its last delegate gives null. The camera test builds a
        // second stage that has one.
        _stage = new TutorialStage(_overlay, _ui.Host.Ui, _ui.Input, () => null, () => null);
        _overlay.SetScriptPlaying(true);
    }

    public void Dispose()
    {
        // The overlay was built on the fixture's UI, so the script is ended while that UI still
        // exists.
        _overlay.SetScriptPlaying(false);
        _ui.Dispose();
    }

    private Vector2 ScreenCentre => _ui.Host.Ui.Size / 2f;

    [Fact]
    public void A_tap_while_the_box_slides_in_is_ignored_a_tap_while_typing_shows_the_line_and_only_the_next_dismisses_it()
    {
        var finished = 0;
        var dismissed = 0;
        _overlay.Dialog.OnLineFinishedDisplaying += () => finished++;
        // The lock names the dialog's background button, so taps on the screen centre still get
        // through to the dialog.
        _stage.FilterInput(TutorialSystem.DIALOG_BACKGROUND_BUTTON, Tarvolin.Gym.Selection.SelectController.eType.MANUAL_BLOCK);
        _stage.ShowDialog("HELLO", "TUTORIAL", DialogFace.Smile, () => dismissed++);

        // No time has been run since ShowDialog, so this tap falls into the opening and must
        // neither complete nor dismiss the line.
        _ui.Tap(ScreenCentre);
        Assert.True(_overlay.Dialog.IsChangingVisibility || _overlay.Dialog.IsPlayingLine);
        Assert.Equal(0, finished);

        // After 0.25 seconds the box is in place and the line is partly typed, which the two
        // checks below confirm before the next tap.
        _ui.Run(0.25f);
        Assert.True(_overlay.Dialog.IsPlayingLine);
        Assert.NotEqual(LINE, _overlay.Dialog.ShownText);
        _ui.Tap(ScreenCentre);
        Assert.Equal(LINE, _overlay.Dialog.ShownText);
        // The tap during typing raises the finished event but does not dismiss; only the tap after
        // it does.
        Assert.Equal((1, 0), (finished, dismissed));

        _ui.Tap(ScreenCentre);
        Assert.Equal((1, 1), (finished, dismissed));
    }

    [Fact]
    public void A_second_line_while_the_first_types_completes_the_first_and_an_empty_line_finishes_at_once()
    {
        var finished = 0;
        _overlay.Dialog.OnLineFinishedDisplaying += () => finished++;
        _overlay.Dialog.Show("HELLO", "TUTORIAL", DialogFace.MouthOpened);
        _ui.Run(0.3f);
        Assert.True(_overlay.Dialog.IsPlayingLine);

        // The second Show comes while HELLO is still being typed. The count of 2 below is one
        // finish for the cut-off HELLO and one for the empty line, which has nothing to type.
        _overlay.Dialog.Show("EMPTY", "TUTORIAL", DialogFace.Shy);
        _ui.Run(0.3f);

        Assert.Equal(2, finished);
        Assert.False(_overlay.Dialog.IsPlayingLine);
        Assert.Equal("", _overlay.Dialog.ShownText);
    }

    [Fact]
    public void Under_the_lock_only_the_named_element_takes_a_tap_and_the_platforms_own_questions_stay_answerable()
    {
        var clicks = new List<string>();
        // Both canvases share one click list, so a single comparison shows which buttons took a
        // tap and in which order.
        var menus = Canvas("Menus", ScreenLayer.Menus, ("Allowed", new Vector2(0.25f, 0.5f)), ("Other", new Vector2(0.75f, 0.5f)), clicks);
        var question = Canvas("Question", ScreenLayer.SystemDialogs, ("Yes", new Vector2(0.5f, 0.15f)), ("No", new Vector2(0.5f, 0.05f)), clicks);
        _stage.FilterInput("Allowed", Tarvolin.Gym.Selection.SelectController.eType.MANUAL_BLOCK);

        _ui.Tap(UiFixture.CentreOf(menus.FindDeep("Other")!));
        _ui.Tap(UiFixture.CentreOf(menus.FindDeep("Allowed")!));
        // The lock does not name "Yes", yet it answers because its canvas is on the SystemDialogs
        // layer.
        _ui.Tap(UiFixture.CentreOf(question.FindDeep("Yes")!));
        Assert.Equal(["Allowed", "Yes"], clicks);

        _stage.UnfilterInput();
        _ui.Tap(UiFixture.CentreOf(menus.FindDeep("Other")!));
        // "Other" is in the list once, from this tap; the one under the lock left no trace.
        Assert.Equal(["Allowed", "Yes", "Other"], clicks);
    }

    [Fact]
    public void A_cover_shown_without_a_script_takes_the_canvas_away_again_and_one_shown_during_a_script_leaves_it()
    {
        // The constructor started a script, which would hold the canvas on screen, so it is ended
        // first.
        _overlay.SetScriptPlaying(false);
        Assert.False(_overlay.IsOnScreen);
        _overlay.ShowBlackCover(0.2f, null);
        _ui.Run(0.3f);
        Assert.True(_overlay.IsOnScreen && _overlay.CoverAlpha >= 1f);
        _overlay.HideBlackCover(0.2f, null);
        _ui.Run(0.3f);
        Assert.False(_overlay.IsOnScreen);

        _overlay.SetScriptPlaying(true);
        _overlay.ShowBlackCover(0.1f, null);
        _ui.Run(0.2f);
        _overlay.HideBlackCover(0.1f, null);
        _ui.Run(0.2f);
        // The same show and hide now leaves the canvas up, because the script still needs it; only
        // the cover goes.
        Assert.True(_overlay.IsOnScreen);
        Assert.False(_overlay.IsCoverShown);
    }

    [Fact]
    public void Showing_the_pointer_again_within_a_second_of_its_hide_keeps_it_and_an_unknown_element_is_refused()
    {
        Canvas("Menus", ScreenLayer.Menus, ("Target", new Vector2(0.25f, 0.75f)), ("Other", new Vector2(0.75f, 0.25f)), []);
        Assert.True(_stage.ShowUiPointer("Target", Vector2.Zero));
        _overlay.UiPointer.Hide();
        _ui.Run(0.5f);
        Assert.True(_stage.ShowUiPointer("Other", Vector2.Zero));
        // Two seconds have now passed since Hide, so a switch-off still due from it would have
        // taken the new pointer away.
        _ui.Run(1.5f);

        Assert.True(_overlay.UiPointer.IsActive && _overlay.UiPointer.IsVisible);
        Assert.False(_stage.ShowUiPointer("Nowhere", Vector2.Zero));
    }

    [Theory]
    [InlineData(0.75f, 0.25f)]
    [InlineData(0.2f, 0.9f)]
    [InlineData(0.8f, 0.85f)]
    public void The_ring_stands_on_the_button_it_points_at_and_the_hand_beside_it_on_the_centres_side(float x, float y)
    {
        var canvas = Canvas("Menus", ScreenLayer.Menus, ("Target", new Vector2(x, y)), ("Other", new Vector2(0.5f, 0.5f)), []);
        Assert.True(_stage.ShowUiPointer("Target", Vector2.Zero));
        _ui.Run(0.1f);

        // Both sides of this check are in screen coordinates. Position and HandOffset below are
        // used for their signs only.
        var target = canvas.Find("Target")!.ScreenRect;
        Assert.True(target.Contains(_overlay.UiPointer.ScreenCentre), $"the ring at {_overlay.UiPointer.ScreenCentre} is off the button {target}");
        var hand = _overlay.UiPointer.HandOffset;
        var ring = _overlay.UiPointer.Position;
        // Position is measured from the screen centre with Y upwards. A button at (0.75, 0.25)
        // puts the ring at positive X and negative Y, so the hand must have negative X and
        // positive Y.
        Assert.True(MathF.Sign(hand.X) == -MathF.Sign(ring.X) && MathF.Sign(hand.Y) == -MathF.Sign(ring.Y), $"the hand at {hand} is not towards the centre from {ring}");
    }

    [Fact]
    public void A_pointer_shown_while_it_points_leaves_and_comes_back_half_a_second_later_at_the_new_element()
    {
        Canvas("Menus", ScreenLayer.Menus, ("Target", new Vector2(0.25f, 0.75f)), ("Other", new Vector2(0.75f, 0.25f)), []);
        Assert.True(_stage.ShowUiPointer("Target", Vector2.Zero));
        _ui.Run(0.3f);
        Assert.True(_stage.ShowUiPointer("Other", Vector2.Zero));
        _ui.Run(0.3f);

        // At 0.3 seconds after the second call the pointer is hidden but still active; at 0.6 it
        // is back. The two checks enclose the half second.
        Assert.False(_overlay.UiPointer.IsVisible);
        Assert.True(_overlay.UiPointer.IsActive);
        _ui.Run(0.3f);
        Assert.True(_overlay.UiPointer.IsVisible);
        // The new element is right of and below the centre, while the old one was left of and
        // above it, so the signs prove the move.
        Assert.True(_overlay.UiPointer.Position.X > 0 && _overlay.UiPointer.Position.Y < 0);
    }

    [Fact]
    public void The_tutorials_zoom_and_size_moves_reach_the_world_camera_and_call_back_on_arrival_or_at_once_without_one()
    {
        using var rig = new WorldCameraRig();
        // The Game scene links the camera's two components.
        rig.Movement.cameraZoom = rig.Zoom;
        var stage = new TutorialStage(_overlay, _ui.Host.Ui, _ui.Input, () => null, () => rig.Camera.SceneObject);
        var arrived = new List<string>();
        // Zoom 0 brings the camera to a size of 7. The run of 0.3 seconds outlasts the move of
        // 0.2, so the callback has come by then.
        stage.ZoomCamera(0f, 0.2f, () => arrived.Add("zoom"));
        rig.Host.RunFor(0.3f);
        Assert.Equal(7f, rig.Camera.OrthographicSize, 3);
        stage.ChangeCameraOrthographicSize(20f, 0.2f, () => arrived.Add("size"));
        // No time has run since the size change was asked for, so its callback must not have come
        // yet.
        Assert.Equal(["zoom"], arrived);
        rig.Host.RunFor(0.3f);
        Assert.Equal(20f, rig.Camera.OrthographicSize, 3);

        // The constructor's stage finds no camera and calls back at once, so a script waiting for
        // the move is not left hanging.
        _stage.ZoomCamera(1f, 0.2f, () => arrived.Add("no camera"));
        Assert.Equal(["zoom", "size", "no camera"], arrived);
    }

    /// <summary>
    /// Puts two buttons on a canvas of the given layer, each adding its own name to clicks when
    /// tapped. Tests that never tap them pass an empty list.
    /// </summary>
    private Canvas Canvas(string name, ScreenLayer layer, (string Name, Vector2 Anchor) first, (string Name, Vector2 Anchor) second, List<string> clicks)
    {
        var canvas = new Canvas(name);
        ScreenLayers.PlaceCanvas(canvas, layer);
        canvas.Scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // The loop variables are new in each round, so each listener keeps the name of its own
        // button.
        foreach (var (button, anchor) in new[] { first, second })
            UiBuilder.Button(canvas, button, button, anchor, new Vector2(200f, 120f), Color.White).OnClick.AddListener(() => clicks.Add(button));
        _ui.Host.Ui.AddCanvas(canvas);
        return canvas;
    }
}
