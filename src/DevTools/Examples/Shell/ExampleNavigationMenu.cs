/*
 * Offers two buttons that lead to the other example menus. A click goes through a handler here to
 * the injected ExampleUISystem, which does the actual showing, so this menu holds no reference to
 * the menus it opens. The handlers are attached and detached by the subscribe and unsubscribe
 * steps, not when the buttons are built.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>The example shell's navigation: a gacha and a sales button that show those example menus.</summary>
public sealed class ExampleNavigationMenu : ExampleMenuBase
{
    public new const float ANIMATIONS_DURATION = 0.2f;

    /// <summary>
    /// Stays null when the injected UI system is of another type; clicks then do nothing.
    /// </summary>
    private ExampleUISystem? _uiSystem;

    public ButtonBase? _gachaButton { get; set; }
    public ButtonBase? _salesButton { get; set; }

    /// <summary>Keeps the UI system only when it is the example one.</summary>
    [Inject]
    public void InjectDependencies(UISystem uiSystem) => _uiSystem = uiSystem as ExampleUISystem;

    protected override void InitializeInternal()
    {
        var panels = new ExamplePanels(Ui!);
        var panel = panels.Panel(Root, "Examples", new Vector2(900f, 360f), new Vector2(0.5f, 0.1f));
        panels.Text(panel, "Hint", "Key 1 shows this menu again", new Vector2(0.5f, 0.58f), new Vector2(800f, 60f), 34f);
        // A button assigned through the property beforehand is kept, and one is built only where
        // none was set. Both must exist before the subscribe step, which skips a null button.
        _gachaButton ??= panels.Button(panel, "GachaButton", "Gacha", new Vector2(0.12f, 0.25f), new Vector2(300f, 110f));
        _salesButton ??= panels.Button(panel, "SalesButton", "Sales", new Vector2(0.88f, 0.25f), new Vector2(300f, 110f));
    }

    protected override void SubscribeToEventsInternal()
    {
        _gachaButton?.onClick.AddListener(OnGachaButtonClicked);
        _salesButton?.onClick.AddListener(OnSalesButtonClicked);
    }

    /// <summary>
    /// Mirrors the subscribe step with the same handlers; a listener left behind would be added
    /// again by the next subscribe, and one click would then ask for the menu twice.
    /// </summary>
    protected override void UnSubscribeToEventsInternal()
    {
        _gachaButton?.onClick.RemoveListener(OnGachaButtonClicked);
        _salesButton?.onClick.RemoveListener(OnSalesButtonClicked);
    }

    public void OnGachaButtonClicked() => _uiSystem?.ShowGachaMenu();

    public void OnSalesButtonClicked() => _uiSystem?.ShowSalesMenu();

    protected override Sequence ShowInternal(bool wasTransitioning) => Tweens.FadeIn(RootGroup, wasTransitioning, ANIMATIONS_DURATION);

    protected override Sequence HideInternal(bool wasTransitioning) => Tweens.FadeOut(RootGroup, wasTransitioning, ANIMATIONS_DURATION);
}
