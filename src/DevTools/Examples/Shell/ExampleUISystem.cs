using Platform.Injection;
using Platform.Input;
using Tarvolin.DevTools.Examples.Sales;
using Tarvolin.DevTools.Examples.Gacha;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>
/// The example shell's UI system: sets up its navigation, gacha and sales menus and shows the navigation menu;
/// the digit key 1 shows it again once it has left the stack. Ticked by the example gameplay, not by the frame.
/// </summary>
public sealed class ExampleUISystem : UISystem
{
    public const string SHOW_NAVIGATION_KEY = "One";

    private bool _mainMenuPending;
    private InputSnapshot? _keys;

    public ExampleUISystem() => tickFromFrame = false;

    [Inject]
    public void Load(InputSnapshot keys) => _keys = keys;

    public ExampleNavigationMenu? _navigationMenu { get; set; }
    public ExampleGachaMenu? _gachaMenu { get; set; }
    public ExampleSalesMenu? _salesMenu { get; set; }

    /// <summary>A menu a developer's check shows at start over the navigation menu (the examples option).</summary>
    public Menu? ShowAtStart { get; set; }

    /// <summary>Runs once that menu is shown.</summary>
    public Action? AfterStart { get; set; }

    protected override void InitializeInternal()
    {
        _navigationMenu?.Initialize();
        _gachaMenu?.Initialize();
        _salesMenu?.Initialize();
        // The base set-up initialises the main menu and hides it instantly only after this step, so the main
        // menu is initialised here and shown on the first tick, once it is ready.
        mainMenu?.Initialize();
        _mainMenuPending = mainMenu is not null;
        _navigationMenu?.HideInstantly();
        if (_navigationMenu is not null) ShowMenu(_navigationMenu, false);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_mainMenuPending)
        {
            _mainMenuPending = false;
            ShowMainMenu();
            if (ShowAtStart is { } menu)
            {
                menu.Initialize();
                ShowMenu(menu, false);
                AfterStart?.Invoke();
            }
        }
        if (_keys is not null && _keys.KeysPressed.Contains(SHOW_NAVIGATION_KEY) && _navigationMenu is not null) ShowMenu(_navigationMenu, false);
    }

    public void ShowNavigationMenu()
    {
        if (_navigationMenu is not null) ShowMenu(_navigationMenu, false);
    }

    public void ShowGachaMenu()
    {
        if (_gachaMenu is not null) ShowMenu(_gachaMenu, false);
    }

    public void ShowSalesMenu()
    {
        if (_salesMenu is not null) ShowMenu(_salesMenu, false);
    }
}
