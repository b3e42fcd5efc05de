/*
 * Tests the top bar: the texts of its counters, the money tooltip, and how it reacts to being
 * shown and hidden repeatedly. The class keeps its own StubReadings and passes it to ShellFixture,
 * so a test can change the season flag or the income while the shell is running. Values are set in
 * Currency or the readings first, then the bar is shown and a few frames run before its texts are
 * read.
 */
using Gym.Tests.Support;

namespace Gym.Tests.UI.Shell;

[Collection(EngineLogCollection.NAME)]
public sealed class HeaderTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly StubReadings _readings = new();
    private readonly ShellFixture _shell;

    /// <summary>
    /// Field initializers run before the constructor, so the readings exist when the shell receives
    /// them.
    /// </summary>
    public HeaderTests() => _shell = new ShellFixture(_readings);

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_counters_show_the_main_money_as_a_big_number_text_and_the_gems_without_decimals()
    {
        _shell.Currency.SetMoney(1_234_567, "MAIN");
        _shell.Currency.AddGems(123_456_789);
        _shell.UiSystem.ShowHeader();
        _shell.Run(0.1f);

        Assert.Equal("1,234,567", _shell.Header.MoneyText);
        // Only the start and the missing decimals are checked, which leaves the grouping of the
        // digits open.
        Assert.DoesNotContain(".", _shell.Header.PremiumText);
        Assert.StartsWith("123", _shell.Header.PremiumText);
        Assert.False(_shell.Header.SeasonMoneyVisible);
    }

    [Fact]
    public void The_season_counter_appears_only_at_the_next_show_after_the_season_gym_became_available()
    {
        _shell.UiSystem.ShowHeader();
        // The flag changes while the bar is already up, and running frames is not enough: the
        // counter's visibility is decided in the next show.
        _readings.SeasonShown = true;
        _shell.Currency.SetMoney(42, "SEASON");
        _shell.Run(0.1f);
        Assert.False(_shell.Header.SeasonMoneyVisible);

        _shell.UiSystem.HideHeader();
        _shell.UiSystem.ShowHeader();
        _shell.Run(0.1f);

        Assert.True(_shell.Header.SeasonMoneyVisible);
        // Small amounts carry two decimals, while 1,234,567 above has none.
        Assert.Equal("42.00", _shell.Header.SeasonMoneyText);
    }

    [Fact]
    public void The_money_button_opens_the_tooltip_after_its_fade_and_the_next_touch_closes_it()
    {
        _shell.Currency.SetMoney(5000, "MAIN");
        _readings.AreaPerMinute["MAIN"] = 120;
        _shell.UiSystem.ShowHeader();
        _shell.Run(0.3f);

        _shell.Header.MoneyButton!.onClick.Invoke();
        // At 0.1 s the tooltip does not yet count as visible; it does by 0.25 s, after its fade.
        _shell.Run(0.1f);
        Assert.False(_shell.Header.TooltipVisible);
        _shell.Run(0.15f);
        Assert.True(_shell.Header.TooltipVisible);
        Assert.StartsWith("5,000", _shell.Header.TooltipMoneyText);

        // The touch is far from the button and still closes the tooltip. The press gets its own
        // frame, and the release is seen in the first frame of the run.
        _shell.Host.SetPointer(new System.Numerics.Vector2(500, 1500), pressed: true);
        _shell.Host.Step();
        _shell.Host.SetPointer(new System.Numerics.Vector2(500, 1500), released: true);
        _shell.Run(0.3f);
        Assert.False(_shell.Header.TooltipVisible);
        Assert.False(_shell.Header.Tooltip.Element.ActiveSelf);
    }

    [Fact]
    public void Hidden_at_once_the_bar_is_transparent_and_its_buttons_no_longer_react()
    {
        _shell.UiSystem.ShowHeader();
        _shell.Run(0.3f);

        _shell.Header.Hide(0f);
        // Invoking the click directly bypasses the pointer, so a listener still active on the
        // hidden bar would open the tooltip.
        _shell.Header.MoneyButton!.onClick.Invoke();
        _shell.Run(0.3f);

        Assert.Equal(0f, _shell.Header.Group.Alpha);
        Assert.False(_shell.Header.IsVisible);
        Assert.False(_shell.Header.TooltipVisible);
    }

    [Fact]
    public void Showing_and_hiding_the_bar_many_times_adds_its_listeners_only_once()
    {
        for (var i = 0; i < 3; i++)
        {
            _shell.Header.Show(0f);
            // Showing twice in a row is the critical case. If each show added a listener and each
            // hide removed one, seven shows and three hides would leave four.
            _shell.Header.Show(0f);
            _shell.Header.Hide(0f);
        }
        _shell.Header.Show(0f);

        Assert.Equal(1, _shell.Header.MoneyButton!.onClick.ListenerCount);
        Assert.Equal(1, _shell.Header.PremiumButton!.onClick.ListenerCount);
    }
}
