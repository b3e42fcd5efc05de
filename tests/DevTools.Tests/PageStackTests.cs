/*
 * Checks how the editor opens, stacks and closes its pages, which screen area it claims and how it
 * keeps presses from the game. Most tests start from Editor(), which registers two bar pages and
 * one page outside the bar, all writing to one journal. Pages are opened by direct calls or by
 * simulated clicks on captions found in the overlay's draw commands. Input and drawing take effect
 * when the host steps, so the helpers step the host around each lookup and click.
 */
using Tarvolin.DevTools.Editor;

namespace DevTools.Tests;

public class PageStackTests
{
    /// <summary>A page that writes what happens to it into a shared journal.</summary>
    private sealed class JournalPage(string name, List<string> journal, bool inBar = true) : IGameEditorMenu
    {
        public string name { get; } = name;
        public bool showInMenuBar => inBar;
        /// <summary>
        /// A plus marks opening and a minus closing, so the journal shows the order of both across
        /// pages.
        /// </summary>
        public void Enable() => journal.Add("+" + name);
        public void Disable() => journal.Add("-" + name);
        public void DrawEditor(GameEditorUI ui) => ui.Gui.Label(name);
        public void DrawGizmos() { }
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static (EditorRig Rig, GameEditor Editor, List<string> Journal) Editor()
    {
        var rig = new EditorRig();
        var editor = rig.AddEditor();
        var journal = new List<string>();
        editor.RegisterMenu(new JournalPage("TestUI", journal));
        editor.RegisterMenu(new JournalPage("TestUI2", journal, inBar: false));
        editor.RegisterMenu(new JournalPage("CoreServer", journal));
        return (rig, editor, journal);
    }

    [Fact]
    public void A_new_stack_keeps_the_open_page_to_return_to()
    {
        var (rig, editor, journal) = Editor();
        using var _ = rig;
        editor.StartNewMenuStack("TestUI");
        editor.StartNewMenuStack("CoreServer");
        // The stack holds the pages to return to, not the open one: CoreServer is open while
        // TestUI waits.
        Assert.Equal(["TestUI"], editor.MenuStack);
        editor.PopMenu();
        Assert.Equal("TestUI", editor.CurrentMenuName);
        // Each change disables the old page before it enables the next, and returning to TestUI
        // enables it a second time.
        Assert.Equal(["+TestUI", "-TestUI", "+CoreServer", "-CoreServer", "+TestUI"], journal);
        // An empty stack leaves the open page open.
        editor.PopMenu();
        Assert.Equal("TestUI", editor.CurrentMenuName);
        editor.ClearMenu();
        Assert.Equal("", editor.CurrentMenuName);
        Assert.Empty(editor.MenuStack);
        Assert.False(editor.isMenuSelected);
    }

    [Fact]
    public void A_page_out_of_the_bar_opens_only_by_push()
    {
        var (rig, editor, _) = Editor();
        using var __ = rig;
        // The bar lists pages in the order they were registered and leaves out those with
        // showInMenuBar false.
        Assert.Equal(["TestUI", "CoreServer"], editor.MenuBarMenus.Select(m => m.name));
        editor.StartNewMenuStack("TestUI");
        editor.PushMenu("TestUI2");
        Assert.Equal(["TestUI"], editor.MenuStack);
        editor.PopMenu();
        Assert.Equal("TestUI", editor.CurrentMenuName);
        // An unknown name opens nothing and keeps the page.
        editor.PushMenu("Nope");
        Assert.Equal("TestUI", editor.CurrentMenuName);
        Assert.Empty(editor.MenuStack);
    }

    [Fact]
    public void A_second_page_of_a_name_is_refused_and_the_first_stays()
    {
        var (rig, editor, journal) = Editor();
        using var _ = rig;
        // This page shares the journal, so if it had replaced or joined the first one, the bar,
        // the journal or the identity check below would show it.
        editor.RegisterMenu(new JournalPage("TestUI", journal, inBar: true));
        Assert.Single(editor.MenuBarMenus, m => m.name == "TestUI");
        editor.StartNewMenuStack("TestUI");
        Assert.Equal(["+TestUI"], journal);
        Assert.Same(editor.MenuBarMenus[0], editor.GetCurrentMenu());
    }

    [Fact]
    public void The_bar_button_of_the_open_page_closes_it()
    {
        var (rig, editor, _) = Editor();
        using var _r = rig;
        editor.isShown = true;
        ClickAt(rig, FindText(rig, editor, "TestUI"));
        Assert.Equal("TestUI", editor.CurrentMenuName);
        ClickAt(rig, FindText(rig, editor, "CoreServer"));
        Assert.Equal(["TestUI"], editor.MenuStack);
        // Closing by the bar also drops the waiting TestUI, unlike PopMenu, which would return to
        // it.
        ClickAt(rig, FindText(rig, editor, "CoreServer"));
        Assert.Equal("", editor.CurrentMenuName);
        Assert.Empty(editor.MenuStack);
    }

    [Fact]
    public void The_editor_covers_its_bar_band_when_shown_and_its_open_page_beside_it()
    {
        var (rig, editor, _) = Editor();
        using var _r = rig;
        Assert.False(editor.InGameEditor(10f, 10f));
        editor.isShown = true;
        // Bar band: y below 40 + 5, at any x.
        Assert.True(editor.InGameEditor(530f, 44f));
        Assert.False(editor.InGameEditor(10f, 45f));
        editor.StartNewMenuStack("TestUI");
        // At y 500 the bar plays no part, so this tests the page alone: x 254 is inside and 255 is
        // outside.
        Assert.True(editor.InGameEditor(254f, 500f));
        Assert.False(editor.InGameEditor(255f, 500f));
    }

    [Fact]
    public void A_press_on_the_editor_never_reaches_the_game()
    {
        var (rig, editor, _) = Editor();
        using var _r = rig;
        editor.isShown = true;
        var at = FindText(rig, editor, "TestUI");
        rig.Host.SetPointer(at, pressed: true);
        var seen = new SeenPress();
        // The probe joins the host after the editor exists, and so reads what the editor leaves of
        // the frame's input.
        rig.Host.AddInputProcessor(seen);
        rig.Host.Step();
        Assert.False(seen.Pressed);
        // Hidden, the same press goes through.
        editor.isShown = false;
        // A frame with the pointer released comes first, so the press that follows is a new one
        // and not the rest of the old.
        rig.Host.SetPointer(at, released: true);
        rig.Host.Step();
        rig.Host.SetPointer(at, pressed: true);
        rig.Host.Step();
        Assert.True(seen.Pressed);
    }

    [Fact]
    public void A_second_editor_removes_itself()
    {
        var (rig, editor, _) = Editor();
        using var _r = rig;
        var second = rig.AddEditor();
        // AddEditor has already run one frame; this further one lets the removal finish before the
        // scene is checked.
        rig.Host.Step();
        Assert.Same(editor, rig.Locator.instance);
        Assert.Null(second.SceneObject?.Scene);
    }

    private sealed class SeenPress : Platform.Hosting.IInputProcessor
    {
        public bool Pressed { get; private set; }
        /// <summary>
        /// Once a press is seen the flag stays set, so it can be read after later frames.
        /// </summary>
        public void ProcessInput(Platform.Input.InputSnapshot input, float deltaTime) => Pressed |= input.PointerPressed;
    }

    /// <summary>
    /// Steps a frame first, so the commands reflect the latest page and visibility. A caption that
    /// is not drawn fails the test here, not at a later click.
    /// </summary>
    private static System.Numerics.Vector2 FindText(EditorRig rig, GameEditor editor, string caption)
    {
        rig.Host.Step();
        foreach (var command in editor.OverlayCommands)
            if (command.Runs is { Count: > 0 } runs && runs[0].Text == caption) return command.Rect.Center;
        throw new Xunit.Sdk.XunitException("The editor shows no '" + caption + "'");
    }

    /// <summary>
    /// Press and release need a frame each, because a button must see both in turn to count as
    /// clicked.
    /// </summary>
    private static void ClickAt(EditorRig rig, System.Numerics.Vector2 at)
    {
        rig.Host.SetPointer(at, pressed: true);
        rig.Host.Step();
        rig.Host.SetPointer(at, released: true);
        rig.Host.Step();
    }
}
