/*
 * Drives the button classes with a simulated pointer and stepped frames, and checks their colours,
 * scale and events. For each test xUnit creates a new instance, whose constructor puts a fresh
 * canvas into a UiFixture; Make adds a button, Press and Release move the pointer through its
 * states, and Run lets animations play out. The pointer state lives in the host between steps, so
 * after Press the button stays held until a test calls Release or moves the pointer.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Gym.Tests.UI.Framework;

public sealed class ButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Canvas _canvas = new("Canvas");
    /// <summary>
    /// Sits on the canvas above the buttons, so switching it off reaches them without touching
    /// their own flags.
    /// </summary>
    private readonly CanvasGroup _group;

    public ButtonTests()
    {
        _ui.Host.Ui.AddCanvas(_canvas);
        _group = _canvas.AddComponent<CanvasGroup>();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Places the button at the centre of the canvas, which leaves points near the corner, such as
    /// (5, 5), free to serve as "off the button".
    /// </summary>
    private T Make<T>() where T : ButtonBase, new() =>
        new MenuBuilder(_ui.Ui).Button<T>(_canvas, "Button", "Buy", new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));

    private void Press(ButtonBase button)
    {
        // The pressed state lasts for exactly one step and then becomes held. Leaving it set would
        // make each later frame look like a new press.
        _ui.Host.SetPointer(UiFixture.CentreOf(button.Element), pressed: true);
        _ui.Host.Step();
        _ui.Host.SetPointer(UiFixture.CentreOf(button.Element), held: true);
    }

    private void Release(Vector2 at)
    {
        // As in Press, the released state lasts one step; afterwards the pointer only hovers at
        // that point.
        _ui.Host.SetPointer(at, released: true);
        _ui.Host.Step();
        _ui.Host.SetPointer(at);
    }

    [Fact]
    public void A_press_shrinks_and_darkens_and_the_release_clicks_once_and_springs_back()
    {
        var button = Make<ButtonBase>();
        var clicks = 0;
        var released = 0;
        button.onClick.AddListener(() => clicks++);
        button.onClickReleased.AddListener(() => released++);
        // Read before the press, because ColorBackground is the animated value and changes while
        // the button is held.
        var resting = button.ColorBackground;

        Press(button);
        _ui.Run(0.3f);
        Assert.Equal(0.9f, button.Element.LocalScale.X, 3);
        Assert.Equal(ButtonBase.Darkened(resting), button.ColorBackground);
        // Holding the button down for 0.3 s has not clicked; a plain button clicks on release,
        // unlike the repeat button, which clicks on the press.
        Assert.Equal(0, clicks);

        // Released off the button: still one click.
        Release(new Vector2(5f, 5f));
        Assert.Equal(1, clicks);
        // onClickReleased does not fire with the click. It is still 0 here and reaches 1 only
        // after the spring back has had time to run.
        Assert.Equal(0, released);
        _ui.Run(0.3f);
        Assert.Equal(1f, button.Element.LocalScale.X, 3);
        Assert.Equal(resting, button.ColorBackground);
        Assert.Equal(1, released);
    }

    [Fact]
    public void A_button_under_a_group_that_is_not_interactable_neither_animates_nor_clicks()
    {
        var button = Make<ButtonBase>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _group.Interactable = false;

        Press(button);
        _ui.Run(0.3f);
        Assert.Equal(1f, button.Element.LocalScale.X, 3);
        Release(UiFixture.CentreOf(button.Element));

        Assert.Equal(0, clicks);
        // The test never set this flag on the button, so the property must take the group above it
        // into account.
        Assert.False(button.interactable);
    }

    [Fact]
    public void A_repeat_button_held_for_1_1_seconds_clicks_at_0_0_5_0_7_0_882_and_1_058_seconds()
    {
        var button = Make<ButtonRepeatable>();
        var times = new List<double>();
        button.onClick.AddListener(() => times.Add(_ui.Host.Time.Time));
        _ui.Host.SetPointer(UiFixture.CentreOf(button.Element));
        _ui.Host.Step();

        Press(button);
        // Press has already stepped the frame of the press, so this is the time the first click is
        // measured from, at offset 0.
        var pressedAt = _ui.Host.Time.Time;
        // One frame short of 1.1 s, because Release steps the last frame itself: the hold lasts
        // 1.1 s in all.
        _ui.Run(1.1f - 1f / 60f);
        Release(UiFixture.CentreOf(button.Element));
        // Time after the release, in which a repeat that failed to stop would add a sixth entry.
        _ui.Run(0.5f);

        // Each interval ends on a frame (1/60 s), so a click may come up to two frames late.
        var expected = new[] { 0.0, 0.5, 0.7, 0.882, 1.058 };
        // The gaps shrink: 0.5 s, then 0.2, 0.182 and 0.176. Changing the repeat timing means
        // changing these numbers, and the hold time if a further click would then fit in.
        Assert.Equal(expected.Length, times.Count);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(times[i] - pressedAt, expected[i] - 0.001, expected[i] + 2.0 / 60.0);
    }

    [Fact]
    public void A_repeat_button_pauses_while_the_pointer_is_off_it()
    {
        var button = Make<ButtonRepeatable>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _ui.Host.SetPointer(UiFixture.CentreOf(button.Element));
        _ui.Host.Step();
        Press(button);
        // Still held, but off the button. Left on it for this second, the button would have
        // clicked four times, at 0, 0.5, 0.7 and 0.882 s; only the click of the press itself
        // remains.
        _ui.Host.SetPointer(new Vector2(2f, 2f), held: true);
        _ui.Run(1f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hold_that_ends_when_the_button_turns_disabled_is_released_once_though_its_flag_is_set_every_frame()
    {
        var button = Make<ButtonRepeatable>();
        var clicks = 0;
        var releases = 0;
        button.onClick.AddListener(() => clicks++);
        button.onClickReleased.AddListener(() => releases++);
        Press(button);
        _ui.Host.Step();
        for (var frame = 0; frame < 60; frame++)
        {
            // A price button refreshed each tick sets the flag again and again.
            button.interactable = clicks < 2;
            // The press gives the first click and the repeat about 0.5 s later the second. From
            // then on the flag is false in each remaining frame, so the hold ends while the
            // pointer is still down.
            _ui.Host.Step();
        }
        Release(UiFixture.CentreOf(button.Element));
        for (var frame = 0; frame < 30; frame++)
        {
            // Keeps writing the same false value after the pointer is up, to show that repeated
            // writes do not raise onClickReleased again.
            button.interactable = false;
            _ui.Host.Step();
        }

        Assert.Equal(2, clicks);
        Assert.False(button.IsPressedDown);
        // Two things could end this hold, the disabling and the later pointer release, but
        // together they count once.
        Assert.Equal(1, releases);
    }

    [Fact]
    public void A_checkbox_clicked_twice_returns_to_its_state_and_calls_back_false_then_true()
    {
        var box = Make<ButtonCheckbox>();
        var states = new List<bool>();
        // Starts selected, so the first tap reports false. The callback receives the new state,
        // not the old one.
        box.Init(true, states.Add);
        var centre = UiFixture.CentreOf(box.Element);

        _ui.Tap(centre);
        _ui.Tap(centre);

        Assert.Equal(new[] { false, true }, states);
        Assert.True(box.IsSelected);
    }

    [Fact]
    public void Disabling_a_button_animates_it_to_the_disabled_colour()
    {
        var button = Make<ButtonBase>();
        button.interactable = false;
        _ui.Run(0.3f);
        Assert.Equal(button.DisabledColor, button.ColorBackground);
        button.interactable = true;
        _ui.Run(0.3f);
        Assert.Equal(button.EnabledColor, button.ColorBackground);
    }

    [Fact]
    public void A_toggle_selected_without_callback_only_animates_and_a_switch_raises_selected_once()
    {
        var element = _canvas.AddChild(new UiElement("Tab")).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        var background = element.AddComponent(new Image());
        var toggle = element.AddComponent<Toggle>();
        var normal = new ButtonToggleLook(new Vector2(200f, 100f), "tab", Platform.Graphics.Color.Gray, Platform.Graphics.Color.White);
        // Copies the normal look and changes only size, sprite and colour, so the sprite name is
        // enough to tell which look is showing.
        var expanded = normal with { Size = new Vector2(300f, 100f), Background = "tab_on", BackgroundColor = Platform.Graphics.Color.White };
        var tab = new ButtonToggle(_ui.Ui, toggle, background, normal, expanded);
        var selected = 0;
        tab.onSelected.AddListener(_ => selected++);

        tab.Select(avoidCallback: true);
        _ui.Run(0.3f);
        Assert.Equal(0, selected);
        Assert.Equal("tab_on", background.Sprite);

        // The tab already shows its expanded look from the silent call, yet this one must still
        // raise the event.
        tab.Select(avoidCallback: false);
        Assert.Equal(1, selected);
        Assert.True(tab.IsSelected);
    }
}
