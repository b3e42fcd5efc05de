/*
 * Drives the booster offer button and the running-booster timer inside a test shell, with a stub
 * in place of the real boosters. The constructor puts both widgets into one column, and the tests
 * then change the stub's sets and times. Neither widget is expected to react until the test calls
 * RefreshButton or Tick, so a test makes that call first and then runs the shell to let the slide
 * play. Results are read from the widgets' visibility, position and text, and from the calls the
 * stub recorded.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.UI.Shell;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Home.Widgets;

namespace Gym.Tests.Menus.Home.Widgets;

public sealed class BoosterWidgetsTests : IDisposable
{
    private readonly ShellFixture _shell = new();
    private readonly StubBoosterOffers _boosters = new();
    private readonly UiElement _column = new("Column");
    private readonly BoosterButtonWidget _button;
    private readonly ActiveBoosterWidget _timer;

    public BoosterWidgetsTests()
    {
        _button = new BoosterButtonWidget(_shell.Ui, _column, "Button", new(-100f, -600f), "BUS", Platform.Graphics.Color.White, _boosters);
        _timer = ActiveBoosterWidget.Create(_shell.Ui, null, _column, "Timer", -1060f, _boosters);
        // Puts another child into the column, so that the check for the button being last among
        // its siblings has something to be measured against.
        _column.AddChild(new UiElement("Other"));
    }

    public void Dispose() => _shell.Dispose();

    private UiElement ButtonBackground => _button.Button.Element;

    /// <summary>
    /// Lets the button read the offers once and then advances time. The default half second is
    /// enough for a slide to finish, while a shorter value such as 0.1 stops in the middle of one.
    /// </summary>
    private void Refresh(float afterwards = 0.5f)
    {
        _button.RefreshButton();
        _shell.Run(afterwards);
    }

    [Theory]
    [InlineData(EBoosterType.BUS, "BUS")]
    [InlineData(EBoosterType.EXERCISES, ">>")]
    [InlineData(EBoosterType.ENTRIES, "IN")]
    public void A_running_boosters_icon_is_the_content_picture_in_its_own_colours_and_without_it_the_glyph_on_gold(EBoosterType type, string glyph)
    {
        _timer.Init(type);
        // The constructor gave this timer no picture provider, so its image has no sprite and the
        // glyph on gold stands in.
        Assert.Equal((null, new Color(255, 204, 51), glyph), ShownIcon(_timer));

        // The same booster type with a provider over the bundle's content: the sprite is named,
        // white leaves its colours untinted, and the label must be empty so that no glyph covers
        // the picture.
        var drawn = ActiveBoosterWidget.Create(_shell.Ui, new FromResourcesFolderProvider(GymBundle.Content), _column, "Drawn", -1060f, _boosters);
        drawn.Init(type);
        Assert.Equal((ActiveBoosterWidget.IconName(type), Color.White, ""), ShownIcon(drawn));
    }

    private static (string? Sprite, Color Color, string Glyph) ShownIcon(ActiveBoosterWidget widget)
    {
        // The lookups go by element name and assert non-null, so renaming Background, Icon or
        // Label in the widget ends these tests with a null reference and not with a readable
        // mismatch.
        var icon = widget.Element.Find("Background/Icon")!;
        var image = icon.GetComponent<Image>()!;
        return (image.Sprite, image.Color, icon.Find("Label")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void At_initialisation_the_offer_button_counts_as_shown_so_an_offerable_booster_is_offered_only_after_it_first_stops_being_offerable()
    {
        _boosters.Offerable.Add(EBoosterType.BUS);
        _button.Init(EBoosterType.BUS);
        Refresh();
        // The booster is offerable from the start, yet no "make" call is recorded, because the
        // button already counts as shown and so does not appear anew.
        Assert.Empty(_boosters.Calls);
        Assert.False(_button.Element.ActiveSelf);

        _boosters.Offerable.Clear();
        Refresh();
        Assert.False(_button.IsVisible);

        // The button now counts as hidden, so this refresh is a real appearance: it makes the
        // booster available once and slides the background to x = 0.
        _boosters.Offerable.Add(EBoosterType.BUS);
        Refresh();
        Assert.Equal(new[] { "make BUS" }, _boosters.Calls);
        Assert.True(_button.Element.ActiveSelf);
        Assert.Equal(0f, ButtonBackground.AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_offer_button_slides_out_to_the_right_once_its_offer_is_gone_and_goes_last_among_its_siblings()
    {
        _button.Init(EBoosterType.BUS);
        Refresh();
        _boosters.Offerable.Add(EBoosterType.BUS);
        Refresh();
        // Ending the offer is not enough to hide the button. Its appearance made the stub add BUS
        // to Available, and the button stays until that set is emptied as well.
        _boosters.Offerable.Clear();
        Refresh();
        Assert.True(_button.Element.ActiveSelf);

        _boosters.Available.Clear();
        Refresh();

        Assert.False(_button.Element.ActiveSelf);
        Assert.Equal(WidgetSlide.DISTANCE, ButtonBackground.AnchoredPosition.X, 2);
        Assert.Same(_button.Element, _column.Children[^1]);
    }

    [Fact]
    public void A_button_shown_again_during_its_slide_out_stays_shown()
    {
        _button.Init(EBoosterType.BUS);
        Refresh();
        _boosters.Offerable.Add(EBoosterType.BUS);
        Refresh();
        _boosters.Offerable.Clear();
        _boosters.Available.Clear();
        // A tenth of a second stops inside the slide-out: the button already counts as hidden
        // while its element is still active.
        Refresh(0.1f);
        Assert.False(_button.IsVisible);
        Assert.True(_button.Element.ActiveSelf);

        _boosters.Offerable.Add(EBoosterType.BUS);
        // A full second outlasts the interrupted slide, so if its ending still ran it would have
        // switched the element off before the checks.
        Refresh(1f);

        Assert.True(_button.IsVisible);
        Assert.True(_button.Element.ActiveSelf);
        Assert.Equal(0f, ButtonBackground.AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_offer_button_calls_its_handler_until_its_listeners_are_taken_off()
    {
        var taps = 0;
        _button.SubscribeToEvents(() => taps++);
        _button.Button.onClick.Invoke();
        _button.UnSubscribeToEvents();
        _button.Button.onClick.Invoke();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_running_booster_timer_slides_in_from_the_left_counts_down_clock_style_and_leaves_at_zero()
    {
        _timer.Init(EBoosterType.EXERCISES);
        _timer.Tick();
        Assert.False(_timer.Element.ActiveSelf);

        // 90.7 seconds must read as "1:30": the fraction is dropped, leaving 90 whole seconds,
        // which is one minute and thirty.
        _boosters.Remaining[EBoosterType.EXERCISES] = 90.7f;
        _timer.Tick();
        _shell.Run(0.5f);
        Assert.True(_timer.IsShown);
        Assert.Equal(0f, _timer.Element.Find("Background")!.AnchoredPosition.X, 2);
        _timer.Tick();
        Assert.Equal("1:30", _timer.TimeText);

        // Half a second is still above zero but reads as "0:00", and that is already enough to
        // make the timer leave. It ends at minus DISTANCE, the opposite side from the offer
        // button.
        _boosters.Remaining[EBoosterType.EXERCISES] = 0.5f;
        _timer.Tick();
        Assert.Equal("0:00", _timer.TimeText);
        _shell.Run(0.5f);
        Assert.False(_timer.Element.ActiveSelf);
        Assert.Equal(-WidgetSlide.DISTANCE, _timer.Element.Find("Background")!.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(EBoosterType.BUS, 50f)]
    [InlineData(EBoosterType.ENTRIES, float.PositiveInfinity)]
    public void The_bus_timer_never_shows_and_neither_does_an_endless_one(EBoosterType type, float remaining)
    {
        // The boosters report no time for the bus whatever runs.
        if (type != EBoosterType.BUS) _boosters.Remaining[type] = remaining;
        // The bus row stores no time, so the stub reports 0. The entries row reports positive
        // infinity, which passes a plain check for more than zero, so the widget has to treat it
        // as a case of its own.
        _timer.Init(type);

        _timer.Tick();
        _timer.Tick();

        Assert.False(_timer.IsShown);
        Assert.False(_timer.Element.ActiveSelf);
    }
}
