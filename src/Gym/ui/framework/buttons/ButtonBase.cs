using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>
/// The game's pressable button: on press it shrinks to 0.9 and darkens its background, on release
/// it springs back and counts a click (wherever the pointer is by then), plays its click sound and
/// raises <see cref="onClick"/>. Disabled (itself or through a canvas group above) it animates to
/// its disabled colour and refuses presses. Pointer events reach it through the input filter.
/// </summary>
public class ButtonBase : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>Seconds of every press, release and colour animation.</summary>
    public const float ANIMATION_DURATION = 0.2f;
    public const float PRESSED_SCALE = 0.9f;
    public const float PRESSED_DARKENING = 0.25f;

    /// <summary>The default click clip of the sound settings.</summary>
    public const string CLICK_SOUND = "ui_button_click";

    private bool _interactable = true;
    private GraphicsColor _enabledColor = GraphicsColor.White;
    private GraphicsColor _disabledColor = GraphicsColor.White;
    private GraphicsColor _originalColor = GraphicsColor.White;
    private Sequence? _colorSequence;

    /// <summary>Raised on each accepted click.</summary>
    public UiEvent onClick { get; } = new();

    /// <summary>Raised when the release animation has finished, after every release.</summary>
    public UiEvent onClickReleased { get; } = new();

    /// <summary>The clip played on each click; none plays nothing.</summary>
    public string? clickSound { get; set; } = CLICK_SOUND;

    /// <summary>Extra click effect (the particles of the original look); optional.</summary>
    public Action? clickEffect { get; set; }

    public Image? Background { get; private set; }

    protected UiContext? Ui { get; private set; }

    /// <summary>Game time in seconds of the last accepted click.</summary>
    public float TimeLastClick { get; protected set; } = float.NegativeInfinity;

    public bool IsPressedDown { get; protected set; }

    public bool IsPointerInside { get; private set; }

    public CanvasGroup? ParentCanvas { get; private set; }

    public ScrollView? ParentScroll { get; private set; }

    public bool IsHorizontalScroll { get; private set; }

    public bool IsVerticalScroll { get; private set; }

    /// <summary>Whether the canvas groups above let the button act (true without any).</summary>
    public bool IsParentCanvasInteractable => !IsAttachedToElement || CanvasGroup.IsInteractable(Element);

    /// <summary>Own flag and the parent groups'. Setting it animates the background to the enabled or disabled colour.</summary>
    public bool interactable
    {
        get => _interactable && IsParentCanvasInteractable;
        set
        {
            // Menus refresh their price buttons every tick: an unchanged flag must not restart the colour,
            // or it would cut the release animation short and its release event would never come.
            var changed = _interactable != value;
            _interactable = value;
            _originalColor = value ? _enabledColor : _disabledColor;
            if (changed) AnimateColor(_originalColor, ANIMATION_DURATION);
            // Disabled while held: released at once; the release finds it disabled and counts no click.
            if (!value && IsPressedDown) ReleaseClick();
        }
    }

    public GraphicsColor ColorBackground => Background?.Color ?? GraphicsColor.White;

    public GraphicsColor EnabledColor => _enabledColor;

    public GraphicsColor DisabledColor => _disabledColor;

    private bool IsAttachedToElement { get; set; }

    /// <summary>
    /// Wires the button to its services and background (the builders call it once): the start
    /// colour is the enabled or disabled one, and the parent group and scroll view are looked up.
    /// </summary>
    public void Setup(UiContext ui, Image? background, GraphicsColor enabledColor, GraphicsColor disabledColor)
    {
        Ui = ui;
        Background = background;
        _enabledColor = enabledColor;
        _disabledColor = disabledColor;
        _originalColor = _interactable ? _enabledColor : _disabledColor;
        if (Background is not null) Background.Color = _originalColor;
        ParentCanvas = Element.GetComponentInParent<CanvasGroup>();
        ParentScroll = Element.GetComponentInParent<ScrollView>();
        IsHorizontalScroll = ParentScroll?.Horizontal ?? false;
        IsVerticalScroll = ParentScroll?.Vertical ?? false;
    }

    /// <summary>Makes <paramref name="color"/> the resting colour and animates to it.</summary>
    public void SetColorBackground(GraphicsColor color)
    {
        _originalColor = color;
        AnimateColor(color, ANIMATION_DURATION);
    }

    /// <summary>Changes the enabled colour and animates to it; the resting colour stays.</summary>
    public void ChangeEnableColor(GraphicsColor color)
    {
        _enabledColor = color;
        AnimateColor(color, ANIMATION_DURATION);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        eventData.Use();
        if (_interactable && IsParentCanvasInteractable && !IsPressedDown) StartClick();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        eventData?.Use();
        ReleaseClick();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        eventData.Use();
        IsPointerInside = true;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        eventData.Use();
        IsPointerInside = false;
    }

    // The click is counted on release (ReleaseClick); handling the click event only lets the input
    // filter see that a click reached this button.
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) { }

    protected override void OnAttached() => IsAttachedToElement = true;

    protected virtual void StartClick()
    {
        IsPressedDown = true;
        SetParentScrollEnabled(false);
        PlayPressAnimation();
    }

    protected virtual void ReleaseClick()
    {
        PlayReleaseAnimation();
        OnClickDetected();
        SetParentScrollEnabled(true);
        IsPressedDown = false;
    }

    /// <summary>The click's effects: particles and sound.</summary>
    protected virtual void ShowClickAnimation()
    {
        clickEffect?.Invoke();
        Ui?.PlaySound(clickSound);
    }

    protected virtual void OnClickDetected()
    {
        if (!_interactable || !IsParentCanvasInteractable) return;
        ShowClickAnimation();
        onClick.Invoke();
        TimeLastClick = Ui?.Now ?? 0f;
    }

    protected void PlayPressAnimation()
    {
        KillTransformTweens();
        Ui?.Tweens.ScaleTo(Element, new Vector2(PRESSED_SCALE), ANIMATION_DURATION).SetEase(Ease.OutQuad);
        AnimateColor(Darkened(_originalColor), ANIMATION_DURATION, Ease.OutQuad);
    }

    protected void PlayReleaseAnimation()
    {
        KillTransformTweens();
        Ui?.Tweens.ScaleTo(Element, Vector2.One, ANIMATION_DURATION).SetEase(Ease.OutBack);
        AnimateColor(_originalColor, ANIMATION_DURATION, Ease.OutQuad, () => onClickReleased.Invoke());
    }

    protected void KillTransformTweens() => Ui?.Tweens.KillTarget(Element);

    protected void SetParentScrollEnabled(bool enabled)
    {
        if (ParentScroll is not null) ParentScroll.Enabled = enabled;
    }

    /// <summary>The colour moved a quarter of the way towards opaque black.</summary>
    public static GraphicsColor Darkened(GraphicsColor color)
    {
        static byte Towards(byte channel, float target) => (byte)Math.Round(channel + (target - channel) * PRESSED_DARKENING);
        return new GraphicsColor(Towards(color.R, 0f), Towards(color.G, 0f), Towards(color.B, 0f), Towards(color.A, 255f));
    }

    private void AnimateColor(GraphicsColor color, float duration, Ease ease = Ease.OutQuad, Action? onDone = null)
    {
        _colorSequence?.Kill();
        _colorSequence = null;
        if (Background is null || Ui is null)
        {
            if (Background is not null) Background.Color = color;
            onDone?.Invoke();
            return;
        }
        var sequence = Ui.Tweens.Sequence().Append(Ui.Tweens.ColorTo(Background, color, duration).SetEase(ease));
        if (onDone is not null) sequence.AppendCallback(onDone);
        _colorSequence = sequence;
    }
}
