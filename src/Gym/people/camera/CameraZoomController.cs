using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using WorldCamera = Platform.Rendering.Camera;

namespace Tarvolin.People.Cameras;

/// <summary>
/// Zooms the world camera between two orthographic sizes with the pinch (the mouse wheel over the world):
/// factor 0 is <see cref="MaxZoom"/>, the closest view, factor 1 <see cref="MinZoom"/>, the widest. The camera
/// starts at its authored size: the widest view when that is <see cref="MinZoom"/>, or a closer one that the
/// player can zoom out from (the gym's start view leaves the screen's button columns clear; the widest shows
/// the whole gym and its street). A pinch suspends swiping until it ends, so two fingers never pan.
/// </summary>
public sealed class CameraZoomController : Component
{
    /// <summary>Pixels of pinch per whole zoom factor.</summary>
    public const float ZOOM_INVERSE_SPEED = 750f;

    /// <summary>The world camera (authored reference; the camera of this object when unset).</summary>
    public WorldCamera? Camera;

    /// <summary>The movement component whose swiping a pinch suspends (authored reference).</summary>
    public CameraMovementController? cameraMovement;

    /// <summary>Orthographic size at zoom factor 0 (authored).</summary>
    public float MaxZoom = 7f;

    /// <summary>Orthographic size at zoom factor 1 (authored).</summary>
    public float MinZoom = 13f;

    private bool _initialized;
    private bool _wasCameraMovementEnabled;
    private GestureRecognizer _gestures = null!;
    private TweenEngine _tweens = null!;

    [Inject]
    public void Load(GestureRecognizer gestures, TweenEngine tweens)
    {
        _gestures = gestures;
        _tweens = tweens;
    }

    /// <summary>Where the zoom stands in [0, 1]; from the first enabling, the factor of the camera's start size (1 at <see cref="MinZoom"/>).</summary>
    public float CurrentZoomFactor { get; private set; }

    /// <summary>Whether the pinch handlers are subscribed.</summary>
    public bool ListeningEvents { get; private set; }

    protected override void OnEnable()
    {
        Camera ??= SceneObject.GetComponent<WorldCamera>();
        cameraMovement ??= SceneObject.GetComponent<CameraMovementController>();
        if (!_initialized)
        {
            _initialized = true;
            CurrentZoomFactor = 1f;
        }
        EnableZoom();
    }

    // The authored sizes are all in place once the scene has started: the factor of the start size, so the first pinch
    // goes on from the view shown and never jumps.
    protected override void Start()
    {
        Camera ??= SceneObject.GetComponent<WorldCamera>();
        CurrentZoomFactor = StartFactor();
    }

    protected override void OnDisable() => DisableZoom();

    public void EnableZoom()
    {
        if (ListeningEvents) return;
        var gestures = _gestures;
        gestures.PinchIn += OnPinchIn;
        gestures.PinchOut += OnPinchOut;
        gestures.Pinch += OnPinch;
        gestures.PinchEnd += OnPinchEnd;
        ListeningEvents = true;
    }

    public void EnableZoomFromTutorial() => EnableZoom();

    /// <summary>Unsubscribes the pinch and ends a running pinch, so swiping comes back.</summary>
    public void DisableZoom()
    {
        if (!ListeningEvents) return;
        var gestures = _gestures;
        gestures.PinchIn -= OnPinchIn;
        gestures.PinchOut -= OnPinchOut;
        gestures.Pinch -= OnPinch;
        gestures.PinchEnd -= OnPinchEnd;
        ListeningEvents = false;
        OnPinchEnd(null);
    }

    public void DisableZoomFromTutorial() => DisableZoom();

    /// <summary>The factor clamped to [0, 1] and the size between the two ends that it stands for.</summary>
    public void SetZoom(float factor)
    {
        CurrentZoomFactor = Math.Clamp(factor, 0f, 1f);
        if (Camera is not null) Camera.OrthographicSize = SizeFor(CurrentZoomFactor);
    }

    public void ZoomIn(float amount) => SetZoom(CurrentZoomFactor + amount);

    public void ZoomOut(float amount) => SetZoom(CurrentZoomFactor - amount);

    /// <summary>Tweens the size to the factor's; the factor is taken at the end, then <paramref name="onFinished"/>.</summary>
    public Tween? SetZoomAnimated(float zoom, float duration, Action? onFinished)
    {
        var factor = Math.Clamp(zoom, 0f, 1f);
        return TweenSize(SizeFor(factor), duration, () =>
        {
            CurrentZoomFactor = factor;
            onFinished?.Invoke();
        });
    }

    /// <summary>Tweens the size; the factor is left as it was, so the next pinch starts from it.</summary>
    public Tween? SetOrthographicSizeAnimated(float size, float duration, Action? onFinished) => TweenSize(size, duration, onFinished);

    /// <summary>Every pinching frame: a pinch over the world suspends the swiping until it ends.</summary>
    public void OnPinch(Gesture gesture)
    {
        if (gesture.IsOverUi) return;
        if (cameraMovement is { ListeningEvents: true })
        {
            _wasCameraMovementEnabled = true;
            cameraMovement.UnsubscribeToEvents();
        }
    }

    /// <summary>Fingers together: towards <see cref="MinZoom"/>.</summary>
    public void OnPinchIn(Gesture gesture)
    {
        if (!gesture.IsOverUi) SetZoom(CurrentZoomFactor + gesture.DeltaPinch / ZOOM_INVERSE_SPEED);
    }

    /// <summary>Fingers apart: towards <see cref="MaxZoom"/>.</summary>
    public void OnPinchOut(Gesture gesture)
    {
        if (!gesture.IsOverUi) SetZoom(CurrentZoomFactor - gesture.DeltaPinch / ZOOM_INVERSE_SPEED);
    }

    public void OnPinchEnd(Gesture? gesture)
    {
        if (_wasCameraMovementEnabled) cameraMovement?.SubscribeToEvents();
        _wasCameraMovementEnabled = false;
    }

    private float SizeFor(float factor) => MaxZoom + factor * (MinZoom - MaxZoom);

    private float StartFactor()
    {
        if (Camera is null || MinZoom == MaxZoom) return 1f;
        return Math.Clamp((Camera.OrthographicSize - MaxZoom) / (MinZoom - MaxZoom), 0f, 1f);
    }

    private Tween? TweenSize(float size, float duration, Action? onFinished)
    {
        if (Camera is not { } camera) return null;
        var tween = _tweens.To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, size, duration).SetOwner(this);
        if (onFinished is not null) tween.OnComplete(onFinished);
        return tween;
    }
}
