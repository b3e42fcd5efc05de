using System.Numerics;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Turns the frame's pointer into UI pointer events: hover enter/exit, down, up, click (down and up on
/// the same element with no drag between), drag begin/drag/end past a threshold, and drop. The element
/// under the pointer is the front-most raycast target (higher canvas sort order first, then later
/// siblings and children on top); each event goes to that element or its nearest ancestor handling it.
/// <para>
/// A filter decides which elements may receive presses, releases, clicks, drags and drops: override
/// <see cref="IsClickable"/> (or set <see cref="ClickFilter"/>); <see cref="OnClickDelivered"/> and
/// <see cref="OnTapUnhandled"/> report what became of each tap. Hover and running drags are never filtered.
/// </para>
/// <para>
/// The mouse wheel scrolls the nearest enabled scroll view above the element under the pointer (see
/// <see cref="ScrollView.ScrollByWheel"/>); over the world it stays the gesture recogniser's pinch.
/// </para>
/// </summary>
public class UiInputModule : IUiPointerQuery
{
    private readonly UiScreen _screen;
    private readonly PointerEventData _pointer = new();
    private readonly List<ScrollView> _scrolling = new();
    private List<UiElement> _hoverChain = new();
    private List<UiElement> _newHoverChain = new();
    private Vector2 _lastPosition;
    private bool _hasLastPosition;
    private bool _overUi;
    // The node list the last hit was found in: while it stands and the pointer neither moves nor acts, the hit
    // cannot change, so the frame's raycast and hover pass are skipped.
    private int _hitVersion = -1;
    private UiElement? _lastPressed;
    private float _time;

    public UiInputModule(UiScreen screen)
    {
        _screen = screen;
    }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a second press on the same element counts as a double tap.</summary>
    public float MultiTapTime { get; set; } = 0.3f;

    /// <summary>
    /// An optional predicate over the element that would receive a press, release or click; false
    /// swallows it. Used by the default <see cref="IsClickable"/>.
    /// </summary>
    public Func<UiElement, bool>? ClickFilter { get; set; }

    /// <summary>Raised after a click was delivered (after <see cref="OnClickDelivered"/>).</summary>
    public event Action<UiElement>? ClickDelivered;

    /// <summary>Raised when a tap ended where it began but nothing could be clicked (filtered, or no click handler).</summary>
    public event Action? TapUnhandled;

    /// <summary>The pointer as this module last saw it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Whether the pointer was over a raycast target when input was last processed.</summary>
    public bool IsPointerOverUi() => _overUi;

    /// <inheritdoc />
    public bool IsPointerOverUi(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>The front-most element taking the pointer at <paramref name="screenPosition"/>, or null (lays out first when anything changed).</summary>
    public UiElement? Raycast(Vector2 screenPosition) => UiRaycaster.Raycast(_screen.Frame.Prepare(), screenPosition);

    /// <summary>
    /// Processes one frame: lays the canvases out (when anything changed), dispatches the pointer's events in
    /// the order hover, press, drag, release, wheel, then moves scroll views (drag velocity and glide) by
    /// <paramref name="deltaTime"/>.
    /// </summary>
    public void ProcessInput(InputSnapshot input, float deltaTime)
    {
        _time += Math.Max(0f, deltaTime);
        var position = input.PointerPosition;
        var pointerStill = _hasLastPosition && position == _lastPosition && !input.PointerPressed && !input.PointerHeld
            && !input.PointerReleased && input.Wheel == 0f;
        // A tween pulsing a button's scale or fading a group changes no element under a still pointer enough to
        // matter: listing the whole screen again for it was most of a headless frame.
        var nodes = pointerStill && _screen.Frame.OnlyLooksChanged ? null : _screen.Frame.Prepare(looksMayWait: pointerStill);
        var still = pointerStill && (nodes is null || _hitVersion == _screen.Frame.HitVersion);
        _pointer.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _pointer.Position = position;
        _lastPosition = position;
        _hasLastPosition = true;
        if (still)
        {
            TickScrollViews(deltaTime);
            return;
        }

        var hit = UiRaycaster.Raycast(nodes!, position);
        _hitVersion = _screen.Frame.HitVersion;
        _overUi = hit is not null;
        _pointer.Hovered = hit;

        UpdateHover(hit);
        if (input.PointerPressed) Press(hit);
        if (input.PointerHeld || input.PointerPressed) Move();
        if (input.PointerReleased) Release(hit);
        if (input.Wheel != 0f) ScrollUnder(hit, input.Wheel);

        TickScrollViews(deltaTime);
    }

    /// <summary>
    /// The filter test: whether <paramref name="target"/> may receive the press (<paramref name="pressed"/>)
    /// or the release, click or drop (<paramref name="released"/>). The default asks <see cref="ClickFilter"/>;
    /// a null target passes only when no filter is set.
    /// </summary>
    protected virtual bool IsClickable(UiElement? target, bool pressed, bool released)
    {
        if (!pressed && !released) return false;
        if (target is null) return ClickFilter is null;
        return ClickFilter?.Invoke(target) ?? true;
    }

    /// <summary>Called after a click reached <paramref name="target"/>.</summary>
    protected virtual void OnClickDelivered(UiElement target) { }

    /// <summary>Called when a tap released where it began could not click anything.</summary>
    protected virtual void OnTapUnhandled() { }

    private void UpdateHover(UiElement? hit)
    {
        var chain = _newHoverChain;
        chain.Clear();
        for (var e = hit; e is not null; e = e.Parent) chain.Add(e);
        // Exits first, deepest first; then enters from the outermost new element inwards.
        foreach (var old in _hoverChain)
        {
            if (!chain.Contains(old) && old.Handles(PointerEventKind.Exit)) old.Dispatch(PointerEventKind.Exit, _pointer);
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var element = chain[i];
            if (!_hoverChain.Contains(element) && element.Handles(PointerEventKind.Enter)) element.Dispatch(PointerEventKind.Enter, _pointer);
        }
        (_hoverChain, _newHoverChain) = (chain, _hoverChain);
    }

    private void Press(UiElement? hit)
    {
        _pointer.ResetUsed();
        _pointer.PressPosition = _pointer.Position;
        _pointer.EligibleForClick = true;
        _pointer.Dragging = false;

        var downHandler = hit?.FindHandler(PointerEventKind.Down);
        if (downHandler is not null && IsClickable(downHandler, pressed: true, released: false))
            downHandler.Dispatch(PointerEventKind.Down, _pointer);

        var pressed = downHandler ?? hit?.FindHandler(PointerEventKind.Click);
        _pointer.ClickCount = pressed is not null && pressed == _lastPressed && _time - _pointer.ClickTime < MultiTapTime
            ? _pointer.ClickCount + 1
            : 1;
        _pointer.ClickTime = _time;
        _pointer.PointerPress = pressed;
        _lastPressed = pressed;

        var dragHandler = hit?.FindHandler(PointerEventKind.Drag);
        if (dragHandler is not null && IsClickable(dragHandler, pressed: true, released: false))
        {
            _pointer.PointerDrag = dragHandler;
            var init = hit!.FindHandler(PointerEventKind.InitializePotentialDrag);
            if (init == dragHandler) init.Dispatch(PointerEventKind.InitializePotentialDrag, _pointer);
        }
        else
        {
            _pointer.PointerDrag = null;
        }
    }

    private void Move()
    {
        var drag = _pointer.PointerDrag;
        if (drag is null) return;
        if (!_pointer.Dragging && Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= DragThreshold)
        {
            _pointer.Dragging = true;
            if (drag.Handles(PointerEventKind.BeginDrag)) drag.Dispatch(PointerEventKind.BeginDrag, _pointer);
            if (_pointer.PointerPress is { } pressed && pressed != drag)
            {
                // The drag takes the press over: the pressed element is released without a click.
                pressed.Dispatch(PointerEventKind.Up, _pointer);
                _pointer.PointerPress = null;
            }
            _pointer.EligibleForClick = false;
        }
        if (_pointer.Dragging && _pointer.Delta != Vector2.Zero) drag.Dispatch(PointerEventKind.Drag, _pointer);
    }

    private void Release(UiElement? hit)
    {
        var pressed = _pointer.PointerPress;
        var clickable = IsClickable(pressed ?? _pointer.PointerDrag, pressed: false, released: true);
        if (pressed is not null && clickable && pressed.Handles(PointerEventKind.Up)) pressed.Dispatch(PointerEventKind.Up, _pointer);

        var clickHandler = hit?.FindHandler(PointerEventKind.Click);
        if (_pointer.EligibleForClick && pressed == clickHandler)
        {
            if (clickHandler is not null && clickable)
            {
                clickHandler.Dispatch(PointerEventKind.Click, _pointer);
                OnClickDelivered(clickHandler);
                ClickDelivered?.Invoke(clickHandler);
            }
            else
            {
                OnTapUnhandled();
                TapUnhandled?.Invoke();
            }
        }
        else if (_pointer.Dragging && clickable)
        {
            hit?.FindHandler(PointerEventKind.Drop)?.Dispatch(PointerEventKind.Drop, _pointer);
        }

        if (_pointer.Dragging && _pointer.PointerDrag is { } drag && drag.Handles(PointerEventKind.EndDrag))
            drag.Dispatch(PointerEventKind.EndDrag, _pointer);

        _pointer.PointerPress = null;
        _pointer.PointerDrag = null;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = false;
    }

    private static void ScrollUnder(UiElement? hit, float wheel)
    {
        for (var e = hit; e is not null; e = e.Parent)
        {
            if (e.GetComponent<ScrollView>() is { Enabled: true } scroll && (scroll.Vertical || scroll.Horizontal))
            {
                scroll.ScrollByWheel(wheel);
                return;
            }
        }
    }

    private void TickScrollViews(float deltaTime)
    {
        // A copy: a listener of a moving scroll view may change the UI, and the frame's list with it.
        _scrolling.Clear();
        _scrolling.AddRange(_screen.Frame.ScrollViews);
        foreach (var scroll in _scrolling) scroll.Tick(deltaTime);
        _scrolling.Clear();
    }
}
