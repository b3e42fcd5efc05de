using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.UI.Shell.Bases;

/// <summary>
/// Base of the game's full-screen menus: the content panel comes in with the shared backdrop fading in behind it,
/// leaves with it, and slides sideways in the stack slide. Subclasses build their panel under
/// <see cref="Content"/> in <see cref="BuildContent"/> and may pick another backdrop theme.
/// </summary>
public abstract class GymMenu : Menu
{
    private BackgroundController? _background;
    private GymUISystem? _uiSystem;
    private CanvasGroup? _content;

    /// <summary>The panel that moves and fades; made at initialisation.</summary>
    public CanvasGroup? Content => _content;

    /// <summary>The game UI system, to open other menus and reach the effects.</summary>
    protected GymUISystem? UiSystem => _uiSystem;

    /// <summary>The theme this menu shows the backdrop with.</summary>
    protected virtual eBackgroundType BackgroundType => eBackgroundType.NORMAL;

    protected virtual eParallaxType ParallaxType => eParallaxType.NORMAL;

    [Inject]
    public void LoadGymMenu(BackgroundController? background, GymUISystem? uiSystem)
    {
        _background = background;
        _uiSystem = uiSystem;
    }

    /// <summary>Builds the menu once: an initialisation after a disposal (each evolution) reuses what was built.</summary>
    protected override void InitializeInternal()
    {
        if (_content is not null) return;
        var panel = UiBuilder.Panel(Root, "Content");
        _content = panel.AddComponent<CanvasGroup>();
        BuildContent(panel);
    }

    /// <summary>Builds the menu's elements under its content panel.</summary>
    protected abstract void BuildContent(UiElement content);

    protected override void DisposeInternal() { }
    protected override void SubscribeToEventsInternal() { }
    protected override void UnSubscribeToEventsInternal() { }

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        GymUIAnimations.ShowMenu(Tweens, _content!, _background, wasTransitioning, BackgroundType, ParallaxType);

    protected override Sequence HideInternal(bool wasTransitioning) =>
        GymUIAnimations.HideMenu(Tweens, _content!, _background, wasTransitioning);

    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) =>
        GymUIAnimations.ShowMenuFromStack(Tweens, _content!, _background, wasTransitioning, isTop, BackgroundType, ParallaxType);

    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) =>
        GymUIAnimations.HideMenuFromStack(Tweens, _content!, wasTransitioning, isTop);

    // The stack's activation of the object shows and hides it at once; the alphas are left as they are.
    protected override void ShowInstantlyInternal() { }
    protected override void HideInstantlyInternal() { }
}
