/*
 * Checks the statue popup's closing and its daily activation against a local clock held in a
 * field. Open builds a user owning the winter statue at the given level, a statue system that
 * reads that clock, and the popup over both. The activation test starts ten minutes before
 * midnight, so the boost's end and the change of day fall at different times and the countdown has
 * to pick the later one.
 */
using Gym.Tests.Support;
using Tarvolin.Menus.Season.Statues;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;

namespace Gym.Tests.Menus.Season;

/// <summary>The statue popup over the bundle's winter statue, on a device clock the test moves: the daily button, the countdown after it, and its return the next day.</summary>
public sealed class StatueInfoPopupTests : IDisposable
{
    // 2026-12-27 23:50 on the device's local clock.
    private const int LATE_EVENING = 1798415400;

    private readonly MenusFixture _game = new();
    /// <summary>
    /// The statue system reads this through a lambda, so changing the field moves its clock at
    /// once.
    /// </summary>
    private int _localNow = LATE_EVENING;

    public void Dispose() => _game.Dispose();

    private (StatueInfoPopup Popup, StatueSystem Statues) Open(int level)
    {
        var user = new UserModel { statues = new Dictionary<string, int> { ["WINTER"] = level } };
        var statues = new StatueSystem(user, MenusFixture.Data, () => _localNow);
        statues.Init();
        var popup = _game.Scene.CreateObject(StatueInfoPopup.OBJECT_NAME).AddComponent<StatueInfoPopup>();
        RigContainer.Inject(popup, _game.Ui, _game.UiSystem);
        popup.LoadStatueInfoPopup(statues);
        popup.Initialize();
        return (popup, statues);
    }

    [Fact]
    public void The_popup_closes_by_its_close_button_as_the_other_popups_do_and_by_its_background()
    {
        var (popup, _) = Open(level: 0);
        popup.SetStatue("WINTER");
        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);

        Assert.NotNull(popup.closeButton);
        Assert.True(popup.closeButton!.Element.ActiveInHierarchy);
        _game.Press(popup.closeButton);
        _game.Run(1f);
        Assert.False(popup.IsVisible);

        // Shown again without another SetStatue: closing does not use the popup up.
        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);
        Assert.True(popup.CanBeClosedManually);
        Assert.True(popup.IsVisible);
    }

    [Fact]
    public void Activating_hides_the_button_for_a_countdown_to_the_larger_of_the_boost_end_and_midnight_and_the_button_returns_after_both()
    {
        var (popup, statues) = Open(level: 1);
        // SetStatue answers whether it took the statue; SUMMER, which this user does not own, is
        // refused.
        Assert.False(popup.SetStatue("SUMMER"));
        Assert.True(popup.SetStatue("WINTER"));
        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);
        Assert.Equal("Silver", popup.TierText);
        Assert.Contains("x2", popup.DescriptionText);
        Assert.Equal("x2.00 income in every area", popup.ValueText);
        Assert.True(popup.ActivateShown);
        Assert.False(popup.CountdownShown);

        _game.Press(popup.ActivateButton!);
        _game.Run(0.2f);

        // Silver boosts for 45 minutes: at 23:50 its end (00:35) lies beyond midnight.
        Assert.Equal(2f, statues.GetActiveStatueBonus(Tarvolin.Gym.Configuration.StatueStaticModel.eType.MONEY_MULTIPLIER));
        Assert.False(popup.ActivateShown);
        Assert.True(popup.CountdownShown);
        // Midnight is 600 seconds away and the boost lasts 2,700, so the larger, 2,700, is left.
        Assert.Equal(45 * 60, statues.GetStatueCooldownLeft("WINTER"));
        Assert.Equal("45m", popup.TimeText);

        // The clock reaches 00:35, past midnight and at the boost's end. The tick lets the system
        // notice the moved clock, and the run lets the popup redraw.
        _localNow += 45 * 60;
        statues.Tick(0f);
        _game.Run(0.2f);
        Assert.True(popup.ActivateShown);
        Assert.False(popup.CountdownShown);
    }
}
