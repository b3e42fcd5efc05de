/*
 * Carries the injected pages from Load to the scene's live editor: Load only stores them, and
 * Start registers them in array order, which sets the order of their menu-bar buttons.
 */
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.DevTools.Editor.Pages;

namespace Tarvolin.DevTools.Editor;

/// <summary>Registers the template's five pages with the scene's editor once, when it starts.</summary>
public sealed class GameEditorRegister : Component
{
    private GameEditorLocator? _locator;
    private IGameEditorMenu[] _pages = [];

    [Inject]
    public void Load(GameEditorLocator locator, TestUIGameEditorMenu testUI, TestUIGameEditorMenu2 testUI2,
        CoreServerGameEditorMenu coreServer, InAppGameEditorMenu inApp, PlayerInfoGameEditorMenu player)
    {
        _locator = locator;
        _pages = [testUI, testUI2, coreServer, inApp, player];
    }

    protected override void Start()
    {
        // The editor enters the locator in its Awake; with none there, no page is registered.
        if (_locator?.instance is not { } editor) return;
        foreach (var page in _pages) editor.RegisterMenu(page);
    }
}
