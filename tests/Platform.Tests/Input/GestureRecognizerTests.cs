/*
 * Feeds a gesture recognizer with hand-made pointer snapshots, one per frame, and checks which
 * events it raises, in what order and with what data. The constructor subscribes recorders that
 * add each event's name to _log and its gesture to _seen, so an index in one list finds the same
 * event in the other. Frame builds a snapshot and processes it with a fixed time step, so a test
 * is a run of Frame calls followed by a look at the lists. Whether a point lies over the UI is
 * decided by a fake whose function a test can swap between frames. TouchDown is not recorded, so
 * the expected logs leave it out.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public class GestureRecognizerTests
{
    private const float DT = 1f / 60f;

    private sealed class FakeUi : IUiPointerQuery
    {
        /// <summary>
        /// Answers false until a test replaces it, so touches count as being on the world by
        /// default.
        /// </summary>
        public Func<Vector2, bool> Over { get; set; } = _ => false;
        public bool IsPointerOverUi(Vector2 screenPosition) => Over(screenPosition);
    }

    private readonly FakeUi _ui = new();
    private readonly GestureRecognizer _gestures;
    private readonly List<string> _log = new();
    private readonly List<Gesture> _seen = new();

    public GestureRecognizerTests()
    {
        _gestures = new GestureRecognizer(_ui);
        void Record(string name, Gesture g) { _log.Add(name); _seen.Add(g); }
        _gestures.TouchStart += g => Record("start", g);
        _gestures.TouchUp += g => Record("up", g);
        _gestures.Tap += g => Record("tap", g);
        _gestures.SwipeStart += g => Record("swipeStart", g);
        _gestures.Swipe += g => Record("swipe", g);
        _gestures.SwipeEnd += g => Record("swipeEnd", g);
        _gestures.PinchIn += g => Record("pinchIn", g);
        _gestures.PinchOut += g => Record("pinchOut", g);
        _gestures.PinchEnd += g => Record("pinchEnd", g);
        // Back carries no gesture, so only _log grows here; after a back event the indexes of _log
        // and _seen no longer match.
        _gestures.BackPressed += () => _log.Add("back");
    }

    private void Frame(Vector2 position, bool pressed = false, bool held = false, bool released = false, float wheel = 0f, params string[] keysHeld)
    {
        // A pressed frame also counts as held, so a test passes only pressed for the first frame
        // of a touch. A release frame is neither pressed nor held unless asked.
        var input = new InputSnapshot { PointerPosition = position, PointerPressed = pressed, PointerHeld = held || pressed, PointerReleased = released, Wheel = wheel };
        foreach (var key in keysHeld) input.KeysHeld.Add(key);
        _gestures.Process(input, DT);
    }

    [Fact]
    public void A_quick_press_and_release_in_place_is_a_tap_between_touch_start_and_up()
    {
        Frame(new Vector2(100, 100), pressed: true);
        // The pointer drifts by (2, 1), about 2.2 units, which must stay below the swipe threshold
        // for the tap to survive.
        Frame(new Vector2(102, 101), held: true);
        Frame(new Vector2(102, 101), released: true);

        Assert.Equal(new[] { "start", "tap", "up" }, _log);
        Assert.Equal(0, _seen[1].FingerIndex);
        Assert.Equal(new Vector2(102, 101), _seen[1].Position);
    }

    [Fact]
    public void A_long_press_is_no_tap()
    {
        Frame(new Vector2(100, 100), pressed: true);
        // 60 frames of 1/60 s hold the press for about one second, too long for a tap although the
        // pointer never moves.
        for (var i = 0; i < 60; i++) Frame(new Vector2(100, 100), held: true);
        Frame(new Vector2(100, 100), released: true);

        Assert.Equal(new[] { "start", "up" }, _log);
    }

    [Fact]
    public void Moving_past_the_threshold_swipes_with_direction_and_delta_and_no_tap()
    {
        Frame(new Vector2(100, 100), pressed: true);
        // This one move raises both swipeStart and swipe, which is why the log has two swipes for
        // two moves.
        Frame(new Vector2(130, 105), held: true);
        Frame(new Vector2(200, 110), held: true);
        Frame(new Vector2(200, 110), released: true);

        Assert.Equal(new[] { "start", "swipeStart", "swipe", "swipe", "swipeEnd", "up" }, _log);
        var end = _seen[4];
        Assert.Equal(SwipeDirection.Right, end.SwipeDirection);
        // The swipe vector runs from the press to the end, (200-100, 110-100) = (100, 10), while
        // the delta below covers only the last move, (200-130, 110-105) = (70, 5).
        Assert.Equal(new Vector2(100, 10), end.SwipeVector);
        Assert.Equal(new Vector2(70, 5), _seen[3].DeltaPosition);
    }

    [Fact]
    public void The_over_ui_flag_of_a_swipe_start_is_taken_where_the_touch_began()
    {
        // The UI covers the screen above y = 150, so the press at y = 100 is on it and the move to
        // y = 300 is off it. The growing y must read as Down.
        _ui.Over = p => p.Y < 150;
        Frame(new Vector2(100, 100), pressed: true);
        Frame(new Vector2(100, 300), held: true);
        Frame(new Vector2(100, 300), released: true);

        Assert.True(_seen[1].IsOverUi);  // swipeStart at (100,100)
        Assert.False(_seen[2].IsOverUi); // swipe at (100,300)
        Assert.Equal(SwipeDirection.Down, _seen[3].SwipeDirection);
    }

    [Theory]
    [InlineData(true, true)]   // pressed on a dialog that its own click removed before the release
    [InlineData(false, false)] // pressed on the world, a dialog opened under the finger before the release
    public void A_tap_is_over_the_ui_as_the_finger_went_down(bool overUiAtPress, bool expected)
    {
        _ui.Over = _ => overUiAtPress;
        Frame(new Vector2(100, 100), pressed: true);
        // Turning the answer round between press and release shows which of the two moments the
        // tap's flag comes from.
        _ui.Over = _ => !overUiAtPress;
        Frame(new Vector2(100, 100), released: true);

        Assert.Equal(new[] { "start", "tap", "up" }, _log);
        Assert.Equal(expected, _seen[1].IsOverUi);
    }

    [Fact]
    public void The_wheel_pinches_out_away_from_the_user_in_towards_and_ends_on_the_first_still_frame()
    {
        Frame(new Vector2(300, 300), wheel: 1f);
        Frame(new Vector2(300, 300), wheel: -0.5f);
        // The first frame without wheel movement ends the pinch; the second must add nothing to
        // the log.
        Frame(new Vector2(300, 300));
        Frame(new Vector2(300, 300));

        Assert.Equal(new[] { "pinchOut", "pinchIn", "pinchEnd" }, _log);
        // One wheel step gives 60 and half a step back gives 30: the delta is a magnitude, and
        // only the event name tells the direction.
        Assert.Equal(60f, _seen[0].DeltaPinch);
        Assert.Equal(30f, _seen[1].DeltaPinch);
        Assert.Equal(2, _seen[0].TouchCount);
    }

    [Fact]
    public void The_wheel_over_the_ui_is_no_pinch_and_moving_onto_the_ui_ends_one()
    {
        _ui.Over = p => p.X < 100;
        Frame(new Vector2(50, 300), wheel: 1f);
        Frame(new Vector2(300, 300), wheel: 1f);
        // The wheel still turns here, but the pointer is now on the UI (x below 100), so the
        // running pinch ends instead of growing.
        Frame(new Vector2(50, 300), wheel: 1f);

        Assert.Equal(new[] { "pinchOut", "pinchEnd" }, _log);
    }

    [Fact]
    public void Dragging_with_the_chord_key_held_pinches_instead_of_swiping()
    {
        Frame(new Vector2(300, 300), pressed: true, keysHeld: "LeftControl");
        // With the key held, y falling by 50 pinches out by 50 and the later rise by 20 pinches
        // in. The release comes without the key and must still end the pinch before the touch.
        Frame(new Vector2(300, 250), held: true, keysHeld: "LeftControl");
        Frame(new Vector2(300, 270), held: true, keysHeld: "LeftControl");
        Frame(new Vector2(300, 270), released: true);

        Assert.Equal(new[] { "start", "pinchOut", "pinchIn", "pinchEnd", "up" }, _log);
        Assert.Equal(50f, _seen[1].DeltaPinch);
    }

    [Fact]
    public void Touch_down_repeats_every_held_frame_and_the_touch_count_follows_the_fingers()
    {
        var downs = 0;
        _gestures.TouchDown += _ => downs++;
        var counts = new List<int>();

        Frame(new Vector2(10, 10), pressed: true);
        counts.Add(_gestures.TouchCount);
        Frame(new Vector2(10, 10), held: true, keysHeld: "RightControl");
        counts.Add(_gestures.TouchCount);
        Frame(new Vector2(10, 10), held: true);
        Frame(new Vector2(10, 10), released: true);
        counts.Add(_gestures.TouchCount);

        // The press frame and the two held frames each raise one TouchDown; the release frame
        // raises none. The count reads 2 while the chord key stands in for a second finger.
        Assert.Equal(3, downs);
        Assert.Equal(new[] { 1, 2, 0 }, counts);
    }

    [Fact]
    public void The_back_key_is_reported()
    {
        var input = new InputSnapshot();
        input.KeysPressed.Add("Escape");

        _gestures.Process(input, DT);

        Assert.Equal(new[] { "back" }, _log);
    }

    [Fact]
    public void A_release_missed_by_the_backend_still_ends_the_touch()
    {
        Frame(new Vector2(100, 100), pressed: true);
        // Neither held nor released is set, so the recognizer has to infer the release from the
        // missing hold.
        Frame(new Vector2(100, 100));

        Assert.Equal(new[] { "start", "tap", "up" }, _log);
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_others()
    {
        var reached = false;
        // Subscribed before the handler that sets the flag: a plain multicast call would stop at
        // this exception and never reach it.
        _gestures.Tap += _ => throw new InvalidOperationException("handler fault");
        _gestures.Tap += _ => reached = true;

        Frame(new Vector2(1, 1), pressed: true);
        Frame(new Vector2(1, 1), released: true);

        Assert.True(reached);
    }
}
