using System.Numerics;
using Platform.Diagnostics;

namespace Platform.Input;

/// <summary>
/// Turns the frame's pointer into gestures for the world (finger 0): touch start, down (every held
/// frame) and up; tap (released quickly without moving far); swipe start, swipe and swipe end; pinch
/// from the mouse wheel (only over the world: over the UI the wheel scrolls) or from dragging up and down
/// while a chord key (Ctrl) is held; and the back key.
/// Each gesture says whether it happened over the UI. A touch's start, tap and swipe start take that
/// from the moment the finger went down: a button that closes its dialog on the click has removed it by
/// the time the tap is raised, and the world must still not see that tap. Call <see cref="Process"/>
/// once per frame after the UI input module.
/// </summary>
public sealed class GestureRecognizer
{
    private static readonly Func<bool> PRESSED_OVER_UI = () => true;
    private static readonly Func<bool> PRESSED_OVER_WORLD = () => false;

    private readonly IUiPointerQuery? _ui;
    private bool _touching;
    private bool _swiping;
    private bool _wheelPinching;
    private bool _chordPinching;
    private bool _tapCancelled;
    private bool _pressedOverUi;
    private Vector2 _start;
    private Vector2 _last;
    private float _touchTime;

    /// <summary>Makes a recogniser; <paramref name="ui"/> answers the over-UI flag (none: never over UI).</summary>
    public GestureRecognizer(IUiPointerQuery? ui = null)
    {
        _ui = ui;
    }

    /// <summary>Longest press, in seconds, that still counts as a tap.</summary>
    public float TapMaxDuration { get; set; } = 0.5f;

    /// <summary>Pixels the pointer may move and still tap; moving further starts a swipe.</summary>
    public float SwipeThreshold { get; set; } = 12f;

    /// <summary>Pinch pixels per unit of mouse wheel.</summary>
    public float WheelPinchPixels { get; set; } = 60f;

    /// <summary>Keys that, held while dragging, turn the vertical drag into a pinch.</summary>
    public HashSet<string> PinchChordKeys { get; } = new(StringComparer.Ordinal) { "LeftControl", "RightControl" };

    /// <summary>Whether gestures are recognised at all.</summary>
    public bool Enabled { get; set; } = true;

    public event Action<Gesture>? TouchStart;
    /// <summary>Every frame the finger is down, the press frame included.</summary>
    public event Action<Gesture>? TouchDown;
    public event Action<Gesture>? TouchUp;
    public event Action<Gesture>? Tap;
    public event Action<Gesture>? SwipeStart;
    public event Action<Gesture>? Swipe;
    public event Action<Gesture>? SwipeEnd;
    /// <summary>Every pinching frame, before PinchIn or PinchOut.</summary>
    public event Action<Gesture>? Pinch;
    /// <summary>The fingers moved together (wheel towards the user, chord drag downwards).</summary>
    public event Action<Gesture>? PinchIn;
    /// <summary>The fingers moved apart (wheel away from the user, chord drag upwards).</summary>
    public event Action<Gesture>? PinchOut;
    public event Action<Gesture>? PinchEnd;
    /// <summary>The back key (Escape) went down.</summary>
    public event Action? BackPressed;

    /// <summary>Whether a swipe is running.</summary>
    public bool IsSwiping => _swiping;

    /// <summary>Whether a pinch is running.</summary>
    public bool IsPinching => _wheelPinching || _chordPinching;

    /// <summary>Fingers on the screen as the gestures see them: 0, 1, or 2 while a chord pinch runs.</summary>
    public int TouchCount => _chordPinching ? 2 : _touching ? 1 : 0;

    /// <summary>Recognises this frame's gestures.</summary>
    public void Process(InputSnapshot input, float deltaTime)
    {
        if (!Enabled) return;
        var position = input.PointerPosition;
        var delta = _touching ? position - _last : Vector2.Zero;
        if (_touching) _touchTime += Math.Max(0f, deltaTime);

        if (input.PointerPressed) BeginTouch(position);
        if (_touching && (input.PointerHeld || input.PointerPressed)) HoldTouch(input, position, delta);
        ProcessWheel(input, position);
        if (_touching && input.PointerReleased) EndTouch(position, delta);
        else if (_touching && !input.PointerHeld && !input.PointerPressed) EndTouch(position, delta);

        _last = position;
        if (input.BackPressed) Raise(BackPressed);
    }

    private void BeginTouch(Vector2 position)
    {
        _touching = true;
        _swiping = false;
        _tapCancelled = false;
        _start = position;
        _last = position;
        _touchTime = 0f;
        _pressedOverUi = _ui?.IsPointerOverUi(position) == true;
        Raise(TouchStart, Make(position, Vector2.Zero, pressedOverUi: _pressedOverUi));
    }

    private void HoldTouch(InputSnapshot input, Vector2 position, Vector2 delta)
    {
        Raise(TouchDown, Make(position, delta));
        var chordHeld = false;
        foreach (var key in PinchChordKeys) chordHeld |= input.KeysHeld.Contains(key);
        if (chordHeld)
        {
            if (_swiping) EndSwipe(position, delta);
            _tapCancelled = true;
            _chordPinching = true;
            if (delta.Y != 0f) RaisePinch(position, -delta.Y);
            return;
        }
        if (_chordPinching)
        {
            _chordPinching = false;
            Raise(PinchEnd, Make(position, delta, touchCount: 2));
        }
        if (_tapCancelled) return;
        if (!_swiping && Vector2.Distance(position, _start) >= SwipeThreshold)
        {
            _swiping = true;
            Raise(SwipeStart, Make(position, delta, pressedOverUi: _pressedOverUi));
        }
        if (_swiping && delta != Vector2.Zero) Raise(Swipe, Make(position, delta));
    }

    private void EndTouch(Vector2 position, Vector2 delta)
    {
        if (_chordPinching)
        {
            _chordPinching = false;
            Raise(PinchEnd, Make(position, delta, touchCount: 2));
        }
        if (_swiping) EndSwipe(position, delta);
        else if (!_tapCancelled && _touchTime <= TapMaxDuration) Raise(Tap, Make(position, delta, pressedOverUi: _pressedOverUi));
        _touching = false;
        Raise(TouchUp, Make(position, delta));
    }

    private void EndSwipe(Vector2 position, Vector2 delta)
    {
        _swiping = false;
        _tapCancelled = true;
        Raise(SwipeEnd, Make(position, delta));
    }

    private void ProcessWheel(InputSnapshot input, Vector2 position)
    {
        // Over the UI the wheel belongs to the scroll view under the pointer.
        if (input.Wheel != 0f && _ui?.IsPointerOverUi(position) != true)
        {
            _wheelPinching = true;
            RaisePinch(position, input.Wheel * WheelPinchPixels);
        }
        else if (_wheelPinching)
        {
            _wheelPinching = false;
            Raise(PinchEnd, Make(position, Vector2.Zero, touchCount: 2));
        }
    }

    /// <summary>Positive <paramref name="spread"/>: the fingers move apart (pinch out).</summary>
    private void RaisePinch(Vector2 position, float spread)
    {
        var gesture = Make(position, Vector2.Zero, touchCount: 2, deltaPinch: Math.Abs(spread));
        Raise(Pinch, gesture);
        Raise(spread > 0f ? PinchOut : PinchIn, gesture);
    }

    /// <summary>A gesture; <paramref name="pressedOverUi"/> fixes its over-UI flag, otherwise it is asked at its position when read.</summary>
    private Gesture Make(Vector2 position, Vector2 delta, int touchCount = 1, float deltaPinch = 0f, bool? pressedOverUi = null)
    {
        var ui = _ui;
        return new Gesture
        {
            FingerIndex = 0,
            TouchCount = touchCount,
            Position = position,
            StartPosition = _touching ? _start : position,
            DeltaPosition = delta,
            SwipeDirection = DirectionOf(position - (_touching ? _start : position)),
            ActionTime = _touchTime,
            DeltaPinch = deltaPinch,
            OverUiQuery = pressedOverUi switch
            {
                true => PRESSED_OVER_UI,
                false => PRESSED_OVER_WORLD,
                null => ui is null ? null : () => ui.IsPointerOverUi(position),
            },
        };
    }

    private static SwipeDirection DirectionOf(Vector2 v)
    {
        if (v == Vector2.Zero) return SwipeDirection.None;
        if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) return v.X > 0f ? SwipeDirection.Right : SwipeDirection.Left;
        return v.Y > 0f ? SwipeDirection.Down : SwipeDirection.Up;
    }

    private static void Raise(Action<Gesture>? handler, Gesture gesture)
    {
        if (handler is null) return;
        foreach (var single in handler.GetInvocationList())
        {
            try { ((Action<Gesture>)single)(gesture); }
            catch (Exception exception) { EngineLog.LogException(exception); }
        }
    }

    private static void Raise(Action? handler)
    {
        if (handler is null) return;
        foreach (var single in handler.GetInvocationList())
        {
            try { ((Action)single)(); }
            catch (Exception exception) { EngineLog.LogException(exception); }
        }
    }
}
