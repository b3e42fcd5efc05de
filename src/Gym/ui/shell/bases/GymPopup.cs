using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.UI.Shell.Bases;

/// <summary>
/// Base of the game's popups: a dimming veil fades in while the panel comes in; a tap on the veil closes the popup
/// when <see cref="CanBeClosedManually"/>. The stack slide has no animation of its own: the popup appears and
/// vanishes with its activation. Subclasses fill the panel in <see cref="BuildContent"/>.
/// </summary>
public abstract class GymPopup : Menu
{
    public const float FADE_DURATION = 0.2f;
    public const float MOVE_DURATION = 0.15f;
    public const float ALPHA_DURATION = 0.1f;

    private CanvasGroup? _background;
    private CanvasGroup? _content;
    private Button? _backgroundButton;

    /// <summary>Whether a tap on the dimming background closes the popup.</summary>
    public bool CanBeClosedManually { get; set; } = true;

    /// <summary>The dimming background.</summary>
    public CanvasGroup? Background => _background;

    /// <summary>The popup's panel.</summary>
    public CanvasGroup? Content => _content;

    /// <summary>Size of the panel in canvas units.</summary>
    protected virtual Vector2 PanelSize => new(900f, 760f);

    /// <summary>Builds the popup once: an initialisation after a disposal (each evolution) reuses what was built.</summary>
    protected override void InitializeInternal()
    {
        if (_content is not null) return;
        var build = new MenuBuilder(Ui!);
        var veil = build.Veil(Root, "Background");
        _background = veil.Element.AddComponent<CanvasGroup>();
        _backgroundButton = veil.Element.AddComponent<Button>();
        var holder = UiBuilder.Panel(Root, "Content");
        _content = holder.AddComponent<CanvasGroup>();
        var panel = build.Panel(holder, "Panel", PanelSize).Element;
        BuildContent(build, panel);
    }

    /// <summary>Builds the popup's elements on its panel.</summary>
    protected abstract void BuildContent(MenuBuilder build, UiElement panel);

    protected override void DisposeInternal() { }

    protected override void SubscribeToEventsInternal()
    {
        if (CanBeClosedManually && _backgroundButton is not null) _backgroundButton.OnClick.AddListener(OnCloseButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        if (_backgroundButton is not null) _backgroundButton.OnClick.RemoveListener(OnCloseButtonClicked);
    }

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.FadeIn(_background!, wasTransitioning, FADE_DURATION)
            .Join(Tweens.AppearVertical(_content!, UIAnimations.OFF_SCREEN_Y, 0f, wasTransitioning, MOVE_DURATION, ALPHA_DURATION, Ease.Linear));

    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.FadeOut(_background!, wasTransitioning, FADE_DURATION)
            .Join(Tweens.DisappearVertical(_content!, 0f, UIAnimations.OFF_SCREEN_Y, wasTransitioning, MOVE_DURATION, ALPHA_DURATION, Ease.Linear));

    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) => Tweens.Sequence();

    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) => Tweens.Sequence();

    protected override void ShowInstantlyInternal() { }
    protected override void HideInstantlyInternal() { }
}
