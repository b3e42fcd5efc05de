/*
 * Draws one text field and a back button in a scroll view, storing the scroll position and text
 * between draws.
 */
using System.Numerics;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>"TestUI2": the gallery's sub-page, reached only from "TestUI"; "Back" returns there.</summary>
public sealed class TestUIGameEditorMenu2 : IGameEditorMenu
{
    private Vector2 _testScrollViewPos;
    private string? _test1;

    /// <summary>
    /// TestUIGameEditorMenu pushes this page by the same string, so the two must change together.
    /// </summary>
    public string name => "TestUI2";
    public bool showInMenuBar => false;

    public void Enable() => _testScrollViewPos = Vector2.Zero;

    public void Disable() { }

    public void DrawEditor(GameEditorUI ui)
    {
        ui.Gui.Box("Test Settings 2");
        _testScrollViewPos = ui.BeginScrollView(_testScrollViewPos, (ui.Editor.settings?.menuHeight ?? 400) - 100);
        // The value is kept as text and survives leaving the page, since Enable resets only the
        // scroll position.
        _test1 = ui.TextField("IntField", _test1);
        ui.BackButton();
        ui.EndScrollView();
    }

    public void DrawGizmos() { }
}
