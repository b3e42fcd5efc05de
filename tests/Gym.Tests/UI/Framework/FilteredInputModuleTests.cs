/*
 * Checks which taps the filtered input module lets through to buttons and which callback it
 * reports for each. Three buttons and the module's two callbacks write into one list, so a test
 * compares both what happened and in which order. A test sets the lock or filter on the module,
 * taps buttons by name, and reads that list.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.UI;

namespace Gym.Tests.UI.Framework;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so log lines from others in it do not
/// mix into this capture.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class FilteredInputModuleTests : IDisposable
{
    /// <summary>
    /// Created before the fixture and disposed after it, so it also covers what the fixture logs
    /// while starting and closing.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly UiFixture _ui = new();
    private readonly Dictionary<string, Button> _buttons = new();
    private readonly List<string> _events = new();

    public FilteredInputModuleTests()
    {
        var canvas = new Canvas("Canvas");
        _ui.Host.Ui.AddCanvas(canvas);
        // The buttons stand at 0.2, 0.5 and 0.8 of the canvas width, so a tap at the centre of one
        // does not hit another.
        var x = 0.2f;
        foreach (var name in new[] { "X", "Y", "Z" })
        {
            var button = UiBuilder.Button(canvas, name, name, new Vector2(x, 0.5f), new Vector2(200f, 200f), Platform.Graphics.Color.Gray);
            // The loop variable is new in each pass, so every listener keeps its own button's
            // name.
            button.OnClick.AddListener(() => _events.Add("click " + name));
            button.Element.PointerDown += _ => _events.Add("down " + name);
            _buttons[name] = button;
            x += 0.3f;
        }
        _ui.Input.onTouchHandled = () => _events.Add("handled");
        _ui.Input.onTouchUnhandled = () => _events.Add("unhandled");
    }

    public void Dispose()
    {
        _ui.Dispose();
        _log.Dispose();
    }

    private void Tap(string name) => _ui.Tap(UiFixture.CentreOf(_buttons[name].Element));

    [Fact]
    public void Locked_input_sends_nothing_to_a_button_and_reports_the_tap_unhandled()
    {
        _ui.Input.Lock();
        Tap("X");
        Assert.Equal(new[] { "unhandled" }, _events);
        Assert.Contains("#INPUT# lock all", _log.Messages(Platform.Diagnostics.LogLevel.Info));
    }

    [Fact]
    public void A_filter_lets_its_element_through_with_the_callback_the_list_without_it_and_swallows_the_rest()
    {
        _ui.Input.clickableObject = "X";
        _ui.Input.clickableWithoutCallbackObjects = ["Y"];

        Tap("X");
        Tap("Y");
        Tap("Z");

        // X gets its click and then "handled". Y gets its click but neither callback, which is the
        // difference between the two settings. Z gets no event at all, and its tap is reported as
        // unhandled.
        Assert.Equal(new[] { "down X", "click X", "handled", "down Y", "click Y", "unhandled" }, _events);
    }

    [Fact]
    public void Without_a_filter_every_click_is_handled_and_a_tap_on_empty_space_is_not()
    {
        Tap("Z");
        _ui.Tap(new Vector2(2f, 2f));
        Assert.Equal(new[] { "down Z", "click Z", "handled", "unhandled" }, _events);
    }

    [Fact]
    public void An_empty_name_reads_as_no_filter_but_lets_nothing_through()
    {
        _ui.Input.clickableObject = "";
        Tap("X");
        Assert.False(_ui.Input.isFilterEnabled);
        Assert.Equal(new[] { "unhandled" }, _events);
    }

    [Fact]
    public void Unlock_removes_whatever_filter_was_set()
    {
        _ui.Input.clickableObject = "X";
        _ui.Input.Unlock();
        // Z was not in the filter, so its click can arrive only if Unlock cleared the filter as
        // well as the lock.
        Tap("Z");
        Assert.Contains("click Z", _events);
    }
}
