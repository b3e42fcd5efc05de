/*
 * Shows the editor's input widgets on one scrolling page, so that each can be tried by hand and
 * its value read back through the properties. The widgets keep no value here themselves:
 * DrawEditor and TestSettingsInfo pass each field in and store the result, which carries an edit
 * to the next draw. Enable must run before the first draw to give the named picker its initial
 * choice.
 */
using System.Numerics;
using Tarvolin.Core.Kernel;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>"TestUI": the widget gallery, with a button to its sub-page.</summary>
public sealed class TestUIGameEditorMenu : IGameEditorMenu
{
    private readonly List<string> _values = ["Value1", "Value2", "Value3"];
    private Kernel? kernel;
    private Vector2 _testScrollViewPos;
    private bool _test1;
    private int _test2;
    private float _test3;
    private string? _test4;
    private int _test5;
    private bool _test5Open;
    private string? _test6;
    private bool _test6Open;
    private bool _collapsibleOpen;

    public TestUIGameEditorMenu(Kernel? kernel = null) => this.kernel = kernel;

    public string name => "TestUI";
    public bool showInMenuBar => true;

    /// <summary>
    /// This and the properties below expose what the last draw stored.
    /// </summary>
    public int IntValue => _test2;
    public float FloatValue => _test3;
    public int PickedIndex => _test5;
    public string? PickedName => _test6;
    public bool CollapsibleOpen => _collapsibleOpen;

    public void Enable()
    {
        _testScrollViewPos = Vector2.Zero;
        // Only an empty choice gets the default, so a picked name survives reopening. The index
        // picker starts at 0, which is also "Value1".
        if (string.IsNullOrEmpty(_test6)) _test6 = _values[0];
        _test5Open = false;
        _test6Open = false;
        _collapsibleOpen = false;
    }

    public void Disable() { }

    public void DrawEditor(GameEditorUI ui)
    {
        var gui = ui.Gui;
        gui.Box("Current SceneController");
        // Without a kernel or a current scene the label is drawn empty.
        gui.Label(kernel?.currentScene?.sceneControllerName ?? "");
        gui.Box("Test Settings");
        // The view is 100 shorter than the menu height, as two boxes and a label are drawn above
        // it; without settings that is 400 - 100 = 300.
        _testScrollViewPos = ui.BeginScrollView(_testScrollViewPos, (ui.Editor.settings?.menuHeight ?? 400) - 100);
        TestSettingsInfo(ui);
        ui.EndScrollView();
    }

    public void DrawGizmos() { }

    private void TestSettingsInfo(GameEditorUI ui)
    {
        var gui = ui.Gui;
        if (gui.Button("TestUI2")) ui.Editor.PushMenu("TestUI2");
        gui.BeginVertical(boxed: true);
        _test1 = ui.Toggle("Toggle", _test1);
        ui.SeparatorThin();
        _test2 = ui.IntField("IntField", _test2);
        ui.SeparatorMedium();
        _test3 = ui.FloatField("FloatField", _test3);
        ui.SeparatorWide();
        _test4 = ui.TextField("TextField", _test4);
        gui.EndVertical();
        _collapsibleOpen = ui.StartCollapse("Collapsible", _collapsibleOpen);
        if (_collapsibleOpen)
        {
            // Each picker has its own open flag, passed by ref so that the picker can change it; a
            // shared flag would open both lists together.
            _test5 = ui.ListPicker("ListPickerInt", _test5, _values, ref _test5Open);
            _test6 = ui.ListPicker("ListPickerStr", _test6, _values, ref _test6Open);
        }
        ui.EndCollapse();
    }
}
