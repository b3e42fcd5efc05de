using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Rendering;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Models;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.TopBar;
using Tarvolin.UI.Shell.Layers;
using Tarvolin.UI.Shell.Overlays;
using Tarvolin.UI.Shell.Popups;
using Tarvolin.UI.Shell.Previews;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>
/// The game's user interface system: the menu stack specialised for the gym game. It holds the game's popups,
/// the top bar, the backdrop, the currency effects, the preview renderer and the two world overlays, offers one
/// show operation per popup, plays the page sounds and sends the menu events at each transition, switches the
/// world camera off while a full-screen menu covers the world, sorts popups above the top bar and, when the back
/// key finds no menu open, saves and asks whether to quit.
/// </summary>
public sealed partial class GymUISystem : UISystem
{
    public const string SHOW_SOUND = "pagination_right";
    public const string HIDE_SOUND = "pagination_left";
    public const string QUIT_TITLE = "UI_QUIT_TITLE";
    public const string QUIT_DESCRIPTION = "UI_QUIT_DESC";

    private ProductionProgressSystem? _productionProgressSystem;
    private ClassCooldownSystem? _classCooldownSystem;
    private BackgroundController? _background;
    private IMessageBus? _messageBus;
    private ISaveSystem? _saveSystem;
    private UiContext? _ui;
    private Host _host = null!;

    /// <summary>The world camera, switched off while a full-screen menu covers the world.</summary>
    public Camera? gameCamera { get; set; }

    public Header? header { get; set; }
    public BinaryChoicePopup? binaryChoicePopup { get; set; }
    public LabelPopup? labelPopup { get; set; }
    public WaitingServerResponsePopup? waitingServerResponsePopup { get; set; }
    public FAQPopup? faqPopup { get; set; }
    public QuantitiesPopup? quantitiesPopup { get; set; }
    public RendererController? exerciseController { get; set; }
    public GymUIEffects? effects { get; set; }

    public RendererController? RendererController => exerciseController;
    public GymUIEffects? Effects => effects;
    public ProductionProgressSystem? ProductionProgressSystem => _productionProgressSystem;
    public ClassCooldownSystem? ClassCooldownSystem => _classCooldownSystem;
    public BackgroundController? Background => _background;
    public bool IsHeaderVisible => header?.IsVisible ?? false;

    /// <summary>True while the quantities popup has never been shown.</summary>
    public bool CanShowQuantitiesPopup => quantitiesPopup is not null && !quantitiesPopup.HasBeenShownBefore;

    /// <summary>The game's systems the shell drives, and the host, which a yes to the quit question ends.</summary>
    [Inject]
    public void LoadGym(Host host, ProductionProgressSystem? productionProgressSystem, ClassCooldownSystem? classCooldownSystem,
        BackgroundController? background, IMessageBus? messageBus, ISaveSystem? saveSystem, UiContext? ui = null)
    {
        _host = host;
        _ui = ui;
        _productionProgressSystem = productionProgressSystem;
        _classCooldownSystem = classCooldownSystem;
        _background = background;
        _messageBus = messageBus;
        _saveSystem = saveSystem;
    }

    protected override void InitializeInternal()
    {
        PlaceInScreenLayers();
        effects?.Initialize();
        _background?.Initialize();
        foreach (var popup in Popups) popup?.Initialize();
        _productionProgressSystem?.Init();
    }

    /// <summary>
    /// The home screen keeps one order between the world's overlays and the menus (its own shows never
    /// change it); the stack counts its menus up from the menus' band.
    /// </summary>
    private void PlaceInScreenLayers()
    {
        menusInitialSortOrder = ScreenLayers.MENUS;
        mainMenu?.ChangeSortOrder(ScreenLayers.SORTING_LAYER, ScreenLayers.HOME_SCREEN);
    }

    protected override void DisposeInternal()
    {
        _background?.Initialize();
        // The quantities popup stays initialised across a re-initialisation of the UI.
        foreach (var popup in Popups)
        {
            if (popup is not null && popup != quantitiesPopup) popup.Dispose();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        header?.Refresh();
        _background?.Tick(deltaTime);
    }

    protected override int GetNextMenuSortOrder(Menu menu)
    {
        var top = TopMostMenu;
        var extra = menu is GymPopup && top is not GymPopup ? header?.SortingOrder ?? 0 : 0;
        return top is not null ? extra + top.SortingOrder + 1 : extra + menusInitialSortOrder;
    }

    protected override void OnMenuShowStarted(Menu menu) => _ui?.PlaySound(SHOW_SOUND);

    protected override void OnMenuShowFinished(Menu menu)
    {
        _messageBus?.Notify(new MenuOpentEvent(menu));
        if (menu is not GymPopup && menu != mainMenu) SetWorldCamera(false);
    }

    protected override void OnMenuShowFromStackFinished(Menu menu) => _messageBus?.Notify(new MenuOpentEvent(menu));

    protected override void OnMenuHideStarted(Menu menu)
    {
        _ui?.PlaySound(HIDE_SOUND);
        if (menu is not GymPopup) SetWorldCamera(true);
    }

    protected override void OnMenuHideFinished(Menu menu) => _messageBus?.Notify(new MenuClosedEvent(menu, menu == videoPromotionMenu));

    protected override void OnMenuHideFromStackFinished(Menu menu) => _messageBus?.Notify(new MenuClosedEvent(menu, menu == videoPromotionMenu));

    /// <summary>The back key with no menu open: a normal save, then the quit question; yes ends the application.</summary>
    protected override void OnTryingGameQuit() => AskToQuit();

    /// <summary>Saves (the server copy not forced) and asks whether to quit.</summary>
    public void AskToQuit()
    {
        _saveSystem?.Save(false);
        ShowBinaryChoicePopup(QUIT_TITLE, QUIT_DESCRIPTION, QuitApplication, null);
    }

    private void QuitApplication()
    {
        EngineLog.Log("#UI# The player chose to quit.");
        _host.Quit();
    }

    private void SetWorldCamera(bool enabled)
    {
        if (gameCamera is not null) gameCamera.Enabled = enabled;
    }

    private Menu?[] Popups => new Menu?[] { binaryChoicePopup, labelPopup, waitingServerResponsePopup, faqPopup, quantitiesPopup };
}
