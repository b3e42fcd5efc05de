/*
 * Shows three boosters on the home screen, each as a pair: a button that opens a popup and a
 * timer. HomeBuilt creates all six widgets, HomeInitialized then tells each which booster type it
 * stands for, and every home tick refreshes them. Click handlers are attached and detached
 * separately, as the screen gains and loses focus. The block keeps no booster state itself; it
 * passes the shared booster service to the widgets and only forwards calls to them.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.Menus.Home.Widgets;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's booster block: an offer button per booster (bus, exercises, entries) in the right column,
/// each opening its booster popup, and a timer per running booster in the left column. Each widget follows its own
/// rule on the home screen's tick.
/// </summary>
public sealed class MainMenuBoosterContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    /// <summary>Centres of the offer buttons from the top-right corner, and of the timers below the top (at the left edge).</summary>
    public const float BUS_BUTTON_Y = -600f;
    /// <summary>
    /// Buttons are 160 apart and 140 high, which leaves a 20 gap. The next step after -920 is
    /// -1080, HomeLayout.ELITE_Y, so moving these means checking that slot too.
    /// </summary>
    public const float EXERCISE_BUTTON_Y = -760f;
    public const float ENTRY_BUTTON_Y = -920f;
    public const float BUS_TIMER_Y = -1060f;
    /// <summary>
    /// Timers step by 90, as HomeLayout.TIMER_PITCH does. One more step after -1240 gives -1330,
    /// where the boost timers' column centres its first timer, so a fourth timer here would land on
    /// it.
    /// </summary>
    public const float EXERCISE_TIMER_Y = -1150f;
    public const float ENTRY_TIMER_Y = -1240f;
    /// <summary>
    /// Negative because it is measured leftwards from the right edge: -100.
    /// </summary>
    public const float BUTTON_X = -HomeLayout.COLUMN_X;

    private static readonly Color BUS_COLOR = new(240, 180, 30);
    private static readonly Color EXERCISES_COLOR = new(235, 96, 64);
    private static readonly Color ENTRIES_COLOR = new(60, 170, 120);

    private readonly GymUISystem? _uiSystem;
    private readonly IBoosterOffers? _boostersSystem;
    private readonly IAssetProvider? _assets;
    /// <summary>
    /// The six widgets stay null until HomeBuilt runs, although their types say otherwise. The
    /// init, subscribe and refresh methods use them unchecked, so HomeBuilt has to come first.
    /// </summary>
    private BoosterButtonWidget _busBoosterButton = null!;
    private BoosterButtonWidget _exerciseBoosterButton = null!;
    private BoosterButtonWidget _entryBoosterButton = null!;
    private ActiveBoosterWidget _busBoosterWidget = null!;
    private ActiveBoosterWidget _exerciseBoosterWidget = null!;
    private ActiveBoosterWidget _entryBoosterWidget = null!;

    /// <summary>
    /// The container passes null for an optional service that is not registered, so the block can
    /// still be made without boosters or assets.
    /// </summary>
    public MainMenuBoosterContent(GymUISystem uiSystem, IBoosterOffers? boostersSystem = null, IAssetProvider? assets = null)
    {
        _uiSystem = uiSystem;
        _boostersSystem = boostersSystem;
        _assets = assets;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var ui = site.Ui;
        var parent = site.Content;
        var boostersSystem = _boostersSystem;
        var assets = _assets;
        // Caption and colour are fixed here, but the booster type follows only in InitButtons.
        // Keep the two in step: SPEED goes with EXERCISES and DOORS with ENTRIES.
        _busBoosterButton = new BoosterButtonWidget(ui, parent, "BusBoosterButton", new Vector2(BUTTON_X, BUS_BUTTON_Y), "BUS", BUS_COLOR, boostersSystem);
        _exerciseBoosterButton = new BoosterButtonWidget(ui, parent, "ExerciseBoosterButton", new Vector2(BUTTON_X, EXERCISE_BUTTON_Y), "SPEED", EXERCISES_COLOR, boostersSystem);
        _entryBoosterButton = new BoosterButtonWidget(ui, parent, "EntryBoosterButton", new Vector2(BUTTON_X, ENTRY_BUTTON_Y), "DOORS", ENTRIES_COLOR, boostersSystem);
        // The timers hang on the main content at fixed heights, not in the site's shared
        // BoostTimers column.
        _busBoosterWidget = ActiveBoosterWidget.Create(ui, assets, parent, "BusBoosterTimer", BUS_TIMER_Y, boostersSystem);
        _exerciseBoosterWidget = ActiveBoosterWidget.Create(ui, assets, parent, "ExerciseBoosterTimer", EXERCISE_TIMER_Y, boostersSystem);
        _entryBoosterWidget = ActiveBoosterWidget.Create(ui, assets, parent, "EntryBoosterTimer", ENTRY_TIMER_Y, boostersSystem);
    }

    public BoosterButtonWidget BusBoosterButton => _busBoosterButton;
    public BoosterButtonWidget ExerciseBoosterButton => _exerciseBoosterButton;
    public BoosterButtonWidget EntryBoosterButton => _entryBoosterButton;
    public ActiveBoosterWidget BusBoosterWidget => _busBoosterWidget;
    public ActiveBoosterWidget ExerciseBoosterWidget => _exerciseBoosterWidget;
    public ActiveBoosterWidget EntryBoosterWidget => _entryBoosterWidget;

    public void InitWidgets()
    {
        _busBoosterWidget.Init(EBoosterType.BUS);
        _exerciseBoosterWidget.Init(EBoosterType.EXERCISES);
        _entryBoosterWidget.Init(EBoosterType.ENTRIES);
    }

    /// <summary>
    /// Gives all three buttons their type, then refreshes them at once so they need not wait for
    /// the first tick. InitWidgets makes no such call; the timers get their first Tick from
    /// HomeTick.
    /// </summary>
    public void InitButtons()
    {
        _busBoosterButton.Init(EBoosterType.BUS);
        _exerciseBoosterButton.Init(EBoosterType.EXERCISES);
        _entryBoosterButton.Init(EBoosterType.ENTRIES);
        RefreshButtons();
    }

    public void SubscribeToEvents()
    {
        _busBoosterButton.SubscribeToEvents(OnBusBoosterButtonClicked);
        _exerciseBoosterButton.SubscribeToEvents(OnExerciseBoosterButtonClicked);
        _entryBoosterButton.SubscribeToEvents(OnEntryBoosterButtonClicked);
    }

    /// <summary>
    /// Passes no handler, so each button widget has to know what it attached. It mirrors
    /// SubscribeToEvents: a button added to one belongs in the other.
    /// </summary>
    public void UnSubscribeToEvents()
    {
        _busBoosterButton.UnSubscribeToEvents();
        _exerciseBoosterButton.UnSubscribeToEvents();
        _entryBoosterButton.UnSubscribeToEvents();
    }

    public void RefreshWidgets()
    {
        _busBoosterWidget.Tick();
        _exerciseBoosterWidget.Tick();
        _entryBoosterWidget.Tick();
    }

    public void RefreshButtons()
    {
        _busBoosterButton.RefreshButton();
        _exerciseBoosterButton.RefreshButton();
        _entryBoosterButton.RefreshButton();
    }

    void INotifyHomeInitialized.HomeInitialized()
    {
        InitWidgets();
        InitButtons();
    }

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick()
    {
        RefreshWidgets();
        RefreshButtons();
    }

    /// <summary>
    /// Opens the popup without checking the booster's state here; with no UI system the tap does
    /// nothing.
    /// </summary>
    private void OnBusBoosterButtonClicked() => _uiSystem?.ShowBusBoosterPopup();

    private void OnExerciseBoosterButtonClicked() => _uiSystem?.ShowExerciseBoosterPopup();

    private void OnEntryBoosterButtonClicked() => _uiSystem?.ShowEntryBoosterPopup();
}
