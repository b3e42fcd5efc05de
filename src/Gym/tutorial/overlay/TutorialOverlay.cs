using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.UI.Framework;
using WorldCamera = Platform.Rendering.Camera;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>
/// What the player sees of a tutorial, on its own canvas on the screen's tutorial layer (over the menus and popups):
/// the full-screen black cover, the guide dialog and the two pointers. The canvas is on the screen while a script
/// plays or the cover is shown. Each frame the pointers follow their targets (a moving menu, the camera).
/// </summary>
public sealed class TutorialOverlay
{
    public const string CANVAS_NAME = "TutorialCanvas";

    private readonly UiContext _ui;
    private readonly Canvas _canvas;
    private readonly Image _cover;
    private bool _onScreen;
    private bool _wasCanvasEnabled;
    private bool _scriptPlaying;
    private Func<Vector2?>? _uiTarget;
    private Vector3? _worldTarget;

    public TutorialOverlay(UiContext ui, IScreenLayers layers)
    {
        _ui = ui;
        _canvas = new Canvas(CANVAS_NAME);
        layers.Place(_canvas, ScreenLayer.Tutorial);
        _canvas.Scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        _canvas.Scaler.MatchWidthOrHeight = 0.5f;
        _cover = UiBuilder.Image(_canvas, "BlackCover", new Vector2(0.5f, 0.5f), new Vector2(6000f, 6000f), Color.Black);
        _cover.Alpha = 0f;
        _cover.Element.SetActive(false);
        Dialog = new TutorialDialog(_canvas, ui);
        UiPointer = new TutorialPointer(_canvas, ui, "TutorialPointer", ui.Theme.Accent, leavesToMove: true);
        WorldPointer = new TutorialPointer(_canvas, ui, "TutorialWorldPointer", ui.Theme.Positive, leavesToMove: false);
    }

    public TutorialDialog Dialog { get; }

    public TutorialPointer UiPointer { get; }

    public TutorialPointer WorldPointer { get; }

    public Canvas Canvas => _canvas;

    public bool IsOnScreen => _onScreen;

    public bool IsCoverShown => _cover.Element.ActiveSelf;

    public float CoverAlpha => _cover.Alpha;

    /// <summary>The element the hand points at; null while it points at none.</summary>
    public UiElement? UiPointerTarget { get; private set; }

    /// <summary>The world point the world pointer stands over; null while it is hidden.</summary>
    public Vector3? WorldPointerTarget => _worldTarget;

    /// <summary>The camera a world pointer is projected with.</summary>
    public WorldCamera? Camera { get; set; }

    /// <summary>A script started or ended: the canvas follows, unless the cover holds it.</summary>
    public void SetScriptPlaying(bool playing)
    {
        _scriptPlaying = playing;
        if (playing) SetOnScreen(true);
        else if (!IsCoverShown) SetOnScreen(false);
    }

    public void ShowBlackCover(float duration, Action? onFinished)
    {
        _wasCanvasEnabled = _onScreen;
        SetOnScreen(true);
        _cover.Element.SetActive(true);
        _ui.Tweens.FadeTo(_cover, 1f, duration).OnComplete(() => onFinished?.Invoke());
    }

    public void HideBlackCover(float duration, Action? onFinished)
    {
        _ui.Tweens.FadeTo(_cover, 0f, duration).OnComplete(() =>
        {
            _cover.Element.SetActive(false);
            if (!_wasCanvasEnabled && !_scriptPlaying) SetOnScreen(false);
            _wasCanvasEnabled = false;
            onFinished?.Invoke();
        });
    }

    /// <summary>Points at a UI element; the target is read again each frame while the pointer shows.</summary>
    public void ShowUiPointer(UiElement element, Vector2 offset)
    {
        UiPointerTarget = element;
        _uiTarget = () => element.ActiveInHierarchy ? CanvasPointOf(element) + offset : null;
        if (_uiTarget() is { } at) UiPointer.ShowAt(at);
    }

    public void HideUiPointer()
    {
        _uiTarget = null;
        UiPointerTarget = null;
        UiPointer.Hide();
    }

    public void ShowWorldPointer(Vector3 worldPoint, Action? onFinished)
    {
        _worldTarget = worldPoint;
        WorldPointer.ShowAt(ProjectToCanvas(worldPoint) ?? Vector2.Zero);
        _ui.Tweens.Sequence().SetId(TutorialPointer.TWEEN_ID).AppendInterval(1f).AppendCallback(() => onFinished?.Invoke());
    }

    public void HideWorldPointer(Action? onFinished)
    {
        _worldTarget = null;
        WorldPointer.Hide(onFinished);
    }

    /// <summary>Keeps the pointers on their targets.</summary>
    public void Tick()
    {
        if (UiPointer.IsVisible && _uiTarget?.Invoke() is { } ui) UiPointer.MoveTo(ui);
        if (WorldPointer.IsVisible && _worldTarget is { } world && ProjectToCanvas(world) is { } point) WorldPointer.MoveTo(point);
    }

    /// <summary>The centre of an element of any canvas, in this canvas's units with the origin at its centre.</summary>
    public Vector2 CanvasPointOf(UiElement element)
    {
        var rect = element.ScreenRect;
        var local = _canvas.ScreenToLocalPoint(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        var size = _canvas.LocalRect.Size;
        return local - size / 2f;
    }

    /// <summary>A world point as the camera shows it, in canvas units from the centre; null without a camera.</summary>
    public Vector2? ProjectToCanvas(Vector3 world)
    {
        if (Camera is not { } camera) return null;
        var viewport = camera.WorldToViewportPoint(world);
        var size = _canvas.LocalRect.Size;
        return new Vector2(viewport.X * size.X - size.X / 2f, viewport.Y * size.Y - size.Y / 2f);
    }

    private void SetOnScreen(bool onScreen)
    {
        if (_onScreen == onScreen) return;
        _onScreen = onScreen;
        if (onScreen) _ui.Screen.AddCanvas(_canvas);
        else _ui.Screen.RemoveCanvas(_canvas);
    }
}
