/*
 * Drives a tab's look, sound and events from the value of its toggle. A change of that value
 * reaches OnValueChanged, which picks OnSelected or OnDeselected; each starts its tween sequence,
 * plays the sound and then raises its event. Select and Deselect either set the toggle, and so
 * enter that same path, or play the animation alone. The optional parts are looked up when an
 * animation starts, so they can be set after construction, and a null one is left out.
 */
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>
/// A tab over the canvas UI's toggle that expands when switched on and collapses when switched
/// off (size, background, label and icon colours, a fading name group), raising
/// <see cref="onSelected"/> or <see cref="onDeselected"/>. Groups of them are toggle groups of the menu.
/// </summary>
public class ButtonToggle
{
    public const float ANIMATION_DURATION = 0.2f;
    public const string TWEEN_ID = "UI";

    private readonly UiContext _ui;
    private readonly Toggle _toggle;
    private readonly Image _background;
    private readonly ButtonToggleLook _normal;
    private readonly ButtonToggleLook _expanded;

    public ButtonToggle(UiContext ui, Toggle toggle, Image background, ButtonToggleLook normal, ButtonToggleLook expanded)
    {
        _ui = ui;
        _toggle = toggle;
        _background = background;
        _normal = normal;
        _expanded = expanded;
        SubscribeToEvents();
    }

    public UiEvent<bool> onSelected { get; } = new();
    public UiEvent<bool> onDeselected { get; } = new();

    public LayoutElement? element { get; set; }
    public Label? label { get; set; }
    public Image? icon { get; set; }
    public CanvasGroup? nameGroup { get; set; }
    public string? sound { get; set; }

    public bool IsSubscribedToEvents { get; private set; }

    public bool interactable => _toggle.Interactable;

    public bool IsSelected => _toggle.IsOn;

    public void Initialize() => SubscribeToEvents();

    public void SubscribeToEvents()
    {
        // Dropping the earlier listener first keeps one registered, so Initialize after the
        // constructor does not make a single change play its sound and raise its event twice.
        if (IsSubscribedToEvents) _toggle.OnValueChanged.RemoveListener(OnValueChanged);
        _toggle.OnValueChanged.AddListener(OnValueChanged);
        IsSubscribedToEvents = true;
    }

    /// <summary>With <paramref name="avoidCallback"/> only the expand animation plays; otherwise the toggle switches on.</summary>
    public void Select(bool avoidCallback)
    {
        // The animation alone leaves the toggle, and so IsSelected, as it was.
        if (avoidCallback) PlaySelected(ANIMATION_DURATION);
        else _toggle.IsOn = true;
    }

    public void Deselect(bool avoidCallback)
    {
        if (avoidCallback) PlayDeselected(ANIMATION_DURATION);
        else _toggle.IsOn = false;
    }

    protected virtual void OnSelected()
    {
        PlaySelected(ANIMATION_DURATION);
        _ui.PlaySound(sound);
        onSelected.Invoke(true);
    }

    protected virtual void OnDeselected()
    {
        PlayDeselected(ANIMATION_DURATION);
        _ui.PlaySound(sound);
        // The argument is true here as well: the choice of event tells the direction, not the
        // value passed.
        onDeselected.Invoke(true);
    }

    private void OnValueChanged(bool on)
    {
        if (on) OnSelected();
        else OnDeselected();
    }

    private void PlaySelected(float d)
    {
        var tweens = _ui.Tweens;
        var sequence = tweens.Sequence().SetId(TWEEN_ID);
        // The tween's getter and setter read the element property anew on each call, so it must
        // stay set until the tween ends.
        if (element is not null)
            sequence.Insert(0f, tweens.To(() => element.PreferredSize(), v => element.SetPreferredSize(v), _expanded.Size, d).SetEase(Ease.OutQuad));
        sequence.InsertCallback(0f, () => _background.Sprite = _expanded.Background);
        sequence.Insert(0f, tweens.ColorTo(_background, _expanded.BackgroundColor, d));
        if (label is not null) sequence.Insert(0f, tweens.ColorTo(label, _expanded.LabelColor, d));
        if (icon is not null) sequence.Insert(0f, tweens.ColorTo(icon, _expanded.LabelColor, d));
        // With d = 0.2 the fade starts at 0.15 s and lasts 0.05 s, so the name appears only when
        // the tab has nearly finished growing.
        if (nameGroup is not null) sequence.Insert(0.75f * d, tweens.FadeTo(nameGroup, 1f, 0.25f * d));
    }

    private void PlayDeselected(float d)
    {
        var tweens = _ui.Tweens;
        var sequence = tweens.Sequence().SetId(TWEEN_ID);
        // Collapsing hides the name first: with d = 0.2 it is gone by 0.05 s, while the size
        // shrinks from 0.02 s to 0.2 s.
        if (nameGroup is not null) sequence.Insert(0f, tweens.FadeTo(nameGroup, 0f, 0.25f * d));
        sequence.Insert(0f, tweens.ColorTo(_background, _normal.BackgroundColor, d));
        if (label is not null) sequence.Insert(0f, tweens.ColorTo(label, _normal.LabelColor, d));
        if (icon is not null) sequence.Insert(0f, tweens.ColorTo(icon, _normal.LabelColor, d));
        if (element is not null)
            sequence.Insert(0.1f * d, tweens.To(() => element.PreferredSize(), v => element.SetPreferredSize(v), _normal.Size, 0.9f * d).SetEase(Ease.OutQuad));
        // The expanded sprite stays until 0.18 s of 0.2 s, when the size is almost normal, so the
        // swap does not show on a wide tab.
        sequence.InsertCallback(0.9f * d, () => _background.Sprite = _normal.Background);
    }
}
