using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Framework.Stack;

/// <summary>
/// Runs the user interface: the main menu (never on the stack) and a stack of menus over it. Every
/// show and hide is a tween sequence; the input is locked from the request to the end of each
/// transition; the top menu gets the focus, a sort order one above the menu below (the first 100 on
/// the "UI" layer) and the back key. Fourteen virtual steps let the game's UI system add sounds,
/// events and its own sort rule.
/// </summary>
public partial class UISystem : Component
{
    public const string SORTING_LAYER = "UI";
    public const string BACK_BUTTON_FILTER = "BackButton";

    private readonly Stack<Menu> _menusStack = new();
    private Menu? _topMostMenu;
    private Sequence? _currentTransition;
    private TweenEngine _tweens = null!;
    private InputSnapshot _input = null!;
    private FrameTime _time = null!;
    private UiScreen _screen = null!;

    /// <summary>Sort order of a menu shown on an empty stack.</summary>
    public int menusInitialSortOrder { get; set; } = 100;

    /// <summary>The parent area of the menus; moved and resized for the notch. Optional.</summary>
    public UiElement? menusContainer { get; set; }

    /// <summary>The top bar's area; moved for the notch. Optional.</summary>
    public UiElement? topBarRect { get; set; }

    /// <summary>The whole UI area, whose height feeds the menus container's. Optional.</summary>
    public UiElement? uiContainer { get; set; }

    /// <summary>The home screen; optional until the game has one.</summary>
    public Menu? mainMenu { get; set; }

    /// <summary>
    /// Whether the component ticks itself each frame. The gameplay tick calls <see cref="Tick"/> once
    /// it exists; until then the frame does.
    /// </summary>
    public bool tickFromFrame { get; set; } = true;

    public FilteredInputModule? InputModule { get; private set; }

    public Menu? TopMostMenu => _topMostMenu;

    public IReadOnlyCollection<Menu> Menus => _menusStack;

    /// <summary>True while the stack is not empty.</summary>
    public bool HasMenuVisible => _menusStack.Count > 0;

    /// <summary>The filtered input it locks during transitions, the tweens that play them, the back key, the frame clock and the screen the notch is read from.</summary>
    [Inject]
    public void InjectDependencies(FilteredInputModule inputModule, TweenEngine tweens, InputSnapshot input, FrameTime time, UiScreen screen)
    {
        InputModule = inputModule;
        _tweens = tweens;
        _input = input;
        _time = time;
        _screen = screen;
    }

    public void Initialize()
    {
        _menusStack.Clear();
        _topMostMenu = null;
        AdjustForNotch();
        InitializeInternal();
        if (mainMenu is null) return;
        mainMenu.Initialize();
        mainMenu.HideInstantly();
    }

    public void Dispose()
    {
        DisposeInternal();
        _menusStack.Clear();
        _topMostMenu = null;
    }

    /// <summary>Back key, then the menu in front (top of the stack, or the main menu), then the subclass.</summary>
    public void Tick(float deltaTime)
    {
        if (_input.BackPressed && IsBackKeyAllowed())
        {
            if (_topMostMenu is not null) _topMostMenu.OnAndroidBackButtonClicked();
            else OnTryingGameQuit();
        }
        (_topMostMenu ?? mainMenu)?.Tick(deltaTime);
        TickInternal(deltaTime);
    }

    public void HideTopMostMenu()
    {
        if (_topMostMenu is not null) HideMenu(_topMostMenu);
    }

    /// <summary>
    /// Hides the top menu with its transition and every menu below it at once (with their hooks), so
    /// that no menu is left on screen off the stack.
    /// </summary>
    public void HideAllMenus()
    {
        var top = _topMostMenu;
        var dropped = _menusStack.Where(m => m != top).ToList();
        _menusStack.Clear();
        if (top is null)
        {
            _topMostMenu = null;
            return;
        }
        _menusStack.Push(top);
        HideTopMostMenu();
        foreach (var menu in dropped) HideDroppedMenu(menu);
    }

    protected override void Update()
    {
        if (tickFromFrame) Tick(_time.DeltaTime);
    }

    /// <summary>Sort order of the next shown menu: one above the top menu, or the first order.</summary>
    protected virtual int GetNextMenuSortOrder(Menu menu) =>
        _topMostMenu is null ? menusInitialSortOrder : _topMostMenu.SortingOrder + 1;

    protected virtual void InitializeInternal() { }
    protected virtual void DisposeInternal() { }
    protected virtual void TickInternal(float deltaTime) { }
    protected virtual void OnMenuShowStarted(Menu menu) { }
    protected virtual void OnMenuShowFinished(Menu menu) { }
    protected virtual void OnMenuHideStarted(Menu menu) { }
    protected virtual void OnMenuHideFinished(Menu menu) { }
    protected virtual void OnMenuShowFromStackStarted(Menu menu) { }
    protected virtual void OnMenuShowFromStackFinished(Menu menu) { }
    protected virtual void OnMenuHideFromStackStarted(Menu menu) { }
    protected virtual void OnMenuHideFromStackFinished(Menu menu) { }
    protected virtual void OnTryingGameQuit() { }

    private bool IsBackKeyAllowed()
    {
        var filter = InputModule?.clickableObject;
        return string.IsNullOrEmpty(filter) || filter == BACK_BUTTON_FILTER;
    }

    private void OnMenuCloseButtonClicked(Menu menu)
    {
        if (menu == _topMostMenu)
        {
            EngineLog.Log("#UI# Received close button event from the top most menu. Hiding it.");
            HideTopMostMenu();
        }
        else
        {
            EngineLog.LogError("#UI# Received close button event from a menu that's not at the top. Ignoring it.");
        }
    }

    private void HideDroppedMenu(Menu menu)
    {
        menu.onCloseButtonClicked.RemoveListener(OnMenuCloseButtonClicked);
        if (menu.HasFocus) menu.LoseFocus();
        OnMenuHideStarted(menu);
        menu.HideInstantly();
        menu.SetObjectActive(false);
        menu.onHide.Invoke(menu);
        OnMenuHideFinished(menu);
    }
}
