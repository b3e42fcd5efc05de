using Platform.Injection;
using Platform.Scenes;
using Tarvolin.DevTools.Editor;

namespace Tarvolin.DevTools.Composition;

/// <summary>Shows the editor at start with one page open (a developer's check of a page without the long press).</summary>
public sealed class EditorOpener : Component
{
    private GameEditorLocator? _locator;

    /// <summary>The page to open; empty shows only the menu bar.</summary>
    public string page = "";

    [Inject]
    public void Load(GameEditorLocator locator) => _locator = locator;

    protected override void Start()
    {
        if (_locator?.instance is not { } editor) return;
        editor.isShown = true;
        if (page.Length > 0) editor.StartNewMenuStack(page);
    }
}
