using System.Numerics;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.DevTools.Gui;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// The debug editor: an overlay over the running game with a menu bar of pages across the top and the open
/// page's pane under its left end. Hidden at start; a long still press of the primary pointer shows and hides it.
/// It runs as an input filter before the game's UI: the pass reads the frame's input, and a press that lands on
/// the editor is taken from the snapshot so that it never reaches the game's canvases or the world.
/// </summary>
public sealed class GameEditor : Component, IInputProcessor, IScreenOverlay
{
    private readonly LongPressToggle _longPress = new();
    private readonly List<string> _menuStack = new();
    private Dictionary<string, IGameEditorMenu>? _menusDictionary;
    private List<IGameEditorMenu>? _menuBarMenusList;
    private string _currentMenuName = "";
    private bool _isGUIStyleApplied;
    private GameEditorLocator? _locator;
    private Host? _host;
    private ImmediateGui? _gui;
    private GameEditorUI? _ui;
    private bool _registered;

    public GameEditorSettings? settings { get; private set; }

    /// <summary>Whether the editor is drawn; false at start.</summary>
    public bool isShown { get; set; }

    public bool isLeftPaneOpen => _currentMenuName.Length > 0;

    public bool isMenuSelected => _currentMenuName.Length > 0;

    /// <summary>The names of the pages to go back to; the last is the top.</summary>
    public IReadOnlyList<string> MenuStack => _menuStack;

    public string CurrentMenuName => _currentMenuName;

    /// <summary>The pages with a menu-bar button, in registration order.</summary>
    public IReadOnlyList<IGameEditorMenu> MenuBarMenus => (IReadOnlyList<IGameEditorMenu>?)_menuBarMenusList ?? [];

    [Inject]
    public void OnInject(GameEditorSettings editorSettings, GameEditorLocator locator, Host host)
    {
        settings = editorSettings;
        _locator = locator;
        _host = host;
        settings.EnableMobileUI();
    }

    protected override void Awake()
    {
        if (_locator?.instance is { } live && live != this)
        {
            // One editor a scene: the first stays the instance.
            SceneObject.Destroy();
            return;
        }
        if (_locator is not null) _locator.instance = this;
        _menusDictionary = new Dictionary<string, IGameEditorMenu>(StringComparer.Ordinal);
        _menuBarMenusList = new List<IGameEditorMenu>();
    }

    protected override void OnEnable()
    {
        if (_host is null || _menusDictionary is null) return;
        _gui ??= new ImmediateGui(_host.Ui.TextMeasurer);
        _ui ??= new GameEditorUI(_gui, this);
        _host.AddInputFilter(this);
        _host.Overlays.Add(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (!_registered || _host is null) return;
        _host.RemoveInputFilter(this);
        _host.Overlays.Remove(this);
        _registered = false;
    }

    protected override void OnDestroy()
    {
        OnDisable();
        if (_locator?.instance == this) _locator.instance = null;
    }

    /// <inheritdoc/>
    public IReadOnlyList<UiDrawCommand> OverlayCommands => isShown && _gui is not null ? _gui.Commands : [];

    /// <summary>Adds a page under its name; a name already taken is refused (logged) and the first page stays.</summary>
    public void RegisterMenu(IGameEditorMenu menu)
    {
        if (_menusDictionary is null || _menuBarMenusList is null) return;
        if (!_menusDictionary.TryAdd(menu.name, menu))
        {
            EngineLog.LogError("#GameEditor# A page named '" + menu.name + "' is already registered; the second one is refused");
            return;
        }
        if (menu.showInMenuBar) _menuBarMenusList.Add(menu);
    }

    public IGameEditorMenu? GetCurrentMenu() =>
        _menusDictionary is not null && _menusDictionary.TryGetValue(_currentMenuName, out var menu) ? menu : null;

    public void PushMenu(string menuName)
    {
        if (!IsRegistered(menuName)) return;
        if (_currentMenuName.Length > 0) _menuStack.Add(_currentMenuName);
        EnableMenu(menuName);
    }

    public void PopMenu()
    {
        if (_menuStack.Count == 0) return;
        var name = _menuStack[^1];
        _menuStack.RemoveAt(_menuStack.Count - 1);
        EnableMenu(name);
    }

    public void GoBack() => PopMenu();

    public void StartNewMenuStack(string menuName)
    {
        if (!IsRegistered(menuName)) return;
        _menuStack.Clear();
        PushMenu(menuName);
    }

    public void ClearMenu()
    {
        _menuStack.Clear();
        EnableMenu("");
    }

    /// <summary>Whether a point of the screen (origin top left) lies on the shown editor.</summary>
    public bool InGameEditor(float x, float y)
    {
        if (!isShown || settings is null) return false;
        if (y < settings.menuBarHeight + settings.menuBarPadding) return true;
        return isMenuSelected && x < settings.menuWidth + settings.menuBarPadding;
    }

    internal void Toggle() => isShown = !isShown;

    internal void EnableMenu(string dispName)
    {
        GetCurrentMenu()?.Disable();
        _currentMenuName = dispName;
        if (dispName.Length > 0 && _menusDictionary is not null && _menusDictionary.TryGetValue(dispName, out var menu)) menu.Enable();
    }

    /// <inheritdoc/>
    public void ProcessInput(InputSnapshot input, float deltaTime)
    {
        var position = new Vector3(input.PointerPosition, 0f);
        if (_longPress.Update(input.PointerHeld, position, deltaTime)) Toggle();
        if (_gui is null) return;
        _gui.BeginPass(input);
        if (isShown) DrawPass();
        _gui.EndPass();
        if (!isShown) return;
        if (_gui.WantsPointer)
        {
            input.PointerPressed = false;
            input.PointerHeld = false;
            input.PointerReleased = false;
            input.Wheel = 0f;
        }
        if (_gui.HasKeyboardFocus)
        {
            input.KeysPressed.Clear();
            input.TypedText.Clear();
        }
    }

    internal void RefreshGUIStyle()
    {
        if (_gui is null || settings is null) return;
        _gui.Skin.FontSize = settings.fontSize;
        _gui.Skin.ToggleSize = settings.toggleSize;
    }

    private bool IsRegistered(string menuName)
    {
        if (_menusDictionary is not null && _menusDictionary.ContainsKey(menuName)) return true;
        EngineLog.LogWarning("#GameEditor# No page is registered as '" + menuName + "'");
        return false;
    }

    private void DrawPass()
    {
        if (_gui is null || _ui is null || settings is null || _host is null) return;
        if (!_isGUIStyleApplied)
        {
            _isGUIStyleApplied = true;
            RefreshGUIStyle();
        }
        float padding = settings.menuBarPadding;
        _gui.BeginArea(new UiRect(padding, padding, _host.Screen.Width - 2f * padding, settings.menuBarHeight));
        _gui.BeginHorizontal(boxed: true);
        foreach (var menu in MenuBarMenus)
        {
            if (!_gui.Button(menu.name, settings.menuBarButtonWidth)) continue;
            if (menu.name == _currentMenuName) ClearMenu();
            else StartNewMenuStack(menu.name);
        }
        _gui.EndHorizontal();
        _gui.EndArea();
        if (GetCurrentMenu() is not { } page) return;
        _gui.BeginArea(new UiRect(padding, settings.menuBarHeight + padding, settings.menuWidth, settings.menuHeight));
        _gui.BeginVertical(boxed: true);
        page.DrawEditor(_ui);
        _gui.EndVertical();
        _gui.EndArea();
        page.DrawGizmos();
    }
}
