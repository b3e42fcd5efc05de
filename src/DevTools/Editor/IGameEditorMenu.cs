namespace Tarvolin.DevTools.Editor;

/// <summary>
/// A page of the debug editor. There is no global GUI here, so the page draws with the widgets it is handed
/// (<see cref="GameEditorUI"/>, which knows the editor and the pass).
/// </summary>
public interface IGameEditorMenu
{
    /// <summary>The key under which the page is registered and the caption of its menu-bar button.</summary>
    string name { get; }

    bool showInMenuBar { get; }

    /// <summary>The page becomes the open page.</summary>
    void Enable();

    /// <summary>The page stops being the open page.</summary>
    void Disable();

    /// <summary>Issues the page's controls into the pane; called in every pass while the page is open.</summary>
    void DrawEditor(GameEditorUI ui);

    /// <summary>Editor-only overlays of the world while the page is open.</summary>
    void DrawGizmos();
}
