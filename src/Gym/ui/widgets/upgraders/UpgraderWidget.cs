using Platform.Tweens;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// One control of an area's general tab through which money improves the area: a hold-to-repeat
/// button buys one step per repeat, and the end of a hold tells the menu once. Unbound it does nothing.
/// </summary>
public abstract class UpgraderWidget
{
    protected readonly UiContext _ui;
    protected readonly IGymAreaActions _gymSystem;
    protected readonly UpgraderCard _card;
    protected Action? _onValueGeneratedChanged;

    protected UpgraderWidget(UiContext ui, IGymAreaActions gymSystem, UpgraderCard card)
    {
        _ui = ui;
        _gymSystem = gymSystem;
        _card = card;
    }

    public UpgraderCard Card => _card;

    /// <summary>Adds the step and end-of-hold handlers to the upgrade button (after removing any of its listeners).</summary>
    public void SubscribeToEvents()
    {
        UnsubscribeToEvents();
        _card.Button.onClick.AddListener(OnImproveButtonClicked);
        _card.Button.onClickReleased.AddListener(OnImproveButtonReleased);
    }

    public void UnsubscribeToEvents()
    {
        _card.Button.onClick.RemoveAllListeners();
        _card.Button.onClickReleased.RemoveAllListeners();
    }

    /// <summary>One step; the button raises it once per repeat of a hold.</summary>
    public abstract void OnImproveButtonClicked();

    /// <summary>The end of a hold (after its release animation).</summary>
    public virtual void OnImproveButtonReleased() => _onValueGeneratedChanged?.Invoke();

    /// <summary>Rewrites the widget from its model.</summary>
    public abstract void RefreshInfo();

    /// <summary>Every UI tick of the menu in front.</summary>
    public virtual void Tick() => RefreshInfo();

    /// <summary>The widget's part of the menu's opening.</summary>
    public abstract Sequence Animate();

    protected Sequence FillFromZero(float progress, float duration = 0.2f)
    {
        _card.Bar.FillAmount = 0f;
        var bar = _card.Bar;
        return _ui.Tweens.Sequence().Append(_ui.Tweens.To(() => bar.FillAmount, value => bar.FillAmount = value, progress, duration));
    }

    protected string Text(string key, string sheet) => _ui.Localization?.Get(key, sheet) ?? key;

    /// <summary>The localised text with its one placeholder filled.</summary>
    protected string Format(string key, string sheet, string value) => Text(key, sheet).Replace("{0}", value, StringComparison.Ordinal);
}
