/*
 * Checks the editor's widgets at two levels: the functions that parse and format entries, and
 * whole controls driven by simulated clicks and typing. In the second kind a local Draw function
 * stores each widget's result and passes it back in on the next pass, as a real page would. Click
 * runs two passes and finds its target in the commands of the last one, so a first Pass must come
 * before it.
 */
using Tarvolin.DevTools.Editor;

namespace DevTools.Tests;

public class WidgetTests
{
    /// <summary>
    /// Characters that are neither digits nor a minus are dropped first, so "12a3" reads as 123.
    /// What remains must then parse as an int: "5-", an empty entry and 99999999999, which is
    /// beyond the int range, all give back the old value.
    /// </summary>
    [Theory]
    [InlineData("12a3", 7, 123)]
    [InlineData("-", 7, 7)]
    [InlineData("--5", 7, 7)]
    [InlineData("5-", 7, 7)]
    [InlineData("-42", 7, -42)]
    [InlineData("", 7, 7)]
    [InlineData("99999999999", 7, 7)]
    public void An_int_entry_keeps_the_digits_it_can_read_or_the_old_value(string entry, int old, int expected) => Assert.Equal(expected, GameEditorUI.ParseIntEntry(entry, old));

    /// <summary>
    /// A minus sign is dropped here, so "-2.5" becomes 2.5. Two points do not parse, and "x" leaves
    /// nothing to parse, so both keep the old value.
    /// </summary>
    [Theory]
    [InlineData("-2.5", 1f, 2.5f)]
    [InlineData("1.2.3", 1f, 1f)]
    [InlineData("x", 1f, 1f)]
    [InlineData(".25", 1f, 0.25f)]
    public void A_float_entry_keeps_what_parses_or_the_old_value(string entry, float old, float expected) => Assert.Equal(expected, GameEditorUI.ParseFloatEntry(entry, old));

    /// <summary>
    /// A zero before the point is left out, while a whole number still gets one decimal: 0 shows as
    /// ".0" and 1 as "1.0".
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0f, ".0")]
    [InlineData(0.25f, ".25")]
    public void Floats_show_with_a_point(float value, string shown) => Assert.Equal(shown, GameEditorUI.FormatFloat(value));

    [Fact]
    public void Typing_into_an_int_field_keeps_only_what_parses()
    {
        var driver = new GuiDriver();
        var ui = new GameEditorUI(driver.Gui, new GameEditor());
        var value = 12;
        void Draw(Tarvolin.DevTools.Gui.ImmediateGui _) => value = ui.IntField("IntField", value);
        driver.Pass(Draw);
        driver.Click("12", Draw);
        // The text joins the 12 already in the field, and the letter is dropped, giving 123. The
        // minus typed next makes an entry that does not parse, so the value stays.
        driver.Type("a3", Draw);
        Assert.Equal(123, value);
        driver.Type("-", Draw);
        Assert.Equal(123, value);
        driver.Pass(Draw);
        // The rejected minus is gone from the shown text. The bar at the end belongs to the field
        // that has the focus.
        Assert.Contains("123|", driver.Texts());
    }

    [Fact]
    public void Pickers_show_the_first_name_for_an_unknown_pick_and_close_on_a_pick()
    {
        var driver = new GuiDriver();
        var ui = new GameEditorUI(driver.Gui, new GameEditor());
        string[] names = ["Value1", "Value2", "Value3"];
        // 7 is outside the three names and "nothing" is not among them, so both pickers must fall
        // back to the first name.
        var index = 7;
        var byIndexOpen = false;
        string? byName = "nothing";
        var byNameOpen = false;
        void Draw(Tarvolin.DevTools.Gui.ImmediateGui _)
        {
            index = ui.ListPicker("ListPickerInt", index, names, ref byIndexOpen);
            byName = ui.ListPicker("ListPickerStr", byName, names, ref byNameOpen);
        }
        driver.Pass(Draw);
        Assert.Equal(0, index);
        Assert.Equal("Value1", byName);
        Assert.Equal(2, driver.Texts().Count(t => t == "Value1"));

        // Both pickers show Value1, and the driver takes the first match, which is the index
        // picker because it is drawn first.
        driver.Click("Value1", Draw);
        Assert.True(byIndexOpen);
        Assert.Contains(" > ", driver.Texts());
        driver.Click("Value3", Draw);
        Assert.False(byIndexOpen);
        Assert.Equal(2, index);
        Assert.Equal("Value1", byName);
    }

    [Fact]
    public void A_collapse_flips_in_the_pass_of_its_click()
    {
        var driver = new GuiDriver();
        var ui = new GameEditorUI(driver.Gui, new GameEditor());
        var open = false;
        var bodyShownInClickPass = false;
        void Draw(Tarvolin.DevTools.Gui.ImmediateGui gui)
        {
            // The state before the call is kept to tell a body shown in the very pass of the flip
            // from one shown a pass later.
            var was = open;
            open = ui.StartCollapse("Collapsible", open);
            if (open)
            {
                gui.Label("body");
                if (!was) bodyShownInClickPass = true;
            }
            ui.EndCollapse();
        }
        driver.Pass(Draw);
        Assert.Contains(GameEditorUI.CLOSED_MARK + "Collapsible", driver.Texts());
        // The caption includes the mark, so the text to click changes once the section is open.
        driver.Click(GameEditorUI.CLOSED_MARK + "Collapsible", Draw);
        Assert.True(open);
        Assert.True(bodyShownInClickPass);
        driver.Pass(Draw);
        Assert.Contains(GameEditorUI.OPEN_MARK + "Collapsible", driver.Texts());
        driver.Click(GameEditorUI.OPEN_MARK + "Collapsible", Draw);
        Assert.False(open);
        Assert.DoesNotContain("body", driver.Texts());
    }

    [Fact]
    public void Back_with_an_empty_stack_leaves_the_page_open()
    {
        using var rig = new EditorRig();
        var editor = rig.AddEditor();
        var driver = new GuiDriver();
        var ui = new GameEditorUI(driver.Gui, editor);
        var clicked = false;
        // A click spans two passes, so the result is accumulated; a plain assignment could lose a
        // true from the earlier one.
        void Draw(Tarvolin.DevTools.Gui.ImmediateGui _) => clicked |= ui.BackButton();
        driver.Pass(Draw);
        driver.Click("Back", Draw);
        Assert.True(clicked);
        Assert.Empty(editor.MenuStack);
    }
}
