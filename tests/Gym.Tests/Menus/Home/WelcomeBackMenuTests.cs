/*
 * Tests the menu that offers the money earned while the player was away. Welcome opens it with a
 * main and a season amount and waits for it to appear; tests then press its buttons and compare
 * the amounts, the wallet and what the stubs recorded. A video doubles the amounts and gems triple
 * them, and only one of the two may apply. Collecting pays the wallet, clears the pending money
 * and closes the menu, and _hidden counts how often the closing callback ran. Stub settings that
 * affect how the menu opens are made before Welcome.
 */
using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.UI.Shell.Effects;

namespace Gym.Tests.Menus.Home;

[Collection(EngineLogCollection.NAME)]
public sealed class WelcomeBackMenuTests : IDisposable
{
    private readonly HomeRig _rig = new();
    private int _hidden;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Opens the menu for 3600 seconds away and runs 0.6 seconds so it is in place before a press.
    /// The first callback is ignored; the second counts closings.
    /// </summary>
    private void Welcome(double money, double seasonMoney)
    {
        _rig.WelcomeBack.Show(3600, money, seasonMoney, () => { }, () => _hidden++);
        _rig.Shell.Run(0.6f);
    }

    [Fact]
    public void The_welcome_back_opens_over_a_menu_that_is_open_and_leaves_it_in_place()
    {
        var below = TestGymMenu.Create(_rig.Shell, "AreaMenu");
        // A menu is opened first, so the test can tell an overlay from a replacement: the one
        // below must stay active and visible.
        _rig.Shell.UiSystem.ShowMenu(below, false);
        _rig.Shell.Run(0.6f);

        Welcome(1000d, 0d);

        Assert.Same(_rig.WelcomeBack, _rig.Shell.UiSystem.TopMostMenu);
        Assert.True(below.IsObjectActive);
        Assert.True(below.IsVisible);
    }

    [Fact]
    public void The_tide_at_the_panels_foot_rolls_while_the_menu_shows()
    {
        Welcome(1000d, 0d);
        var mesh = _rig.WelcomeBack.Wave!.graphic!;
        // ToArray takes a snapshot; a lazy query would read the moved vertices later and compare
        // them with themselves.
        var before = mesh.Vertices.Select(v => v.Y).ToArray();
        _rig.Shell.Run(0.5f);

        Assert.Equal(102, mesh.Vertices.Count);
        Assert.NotEqual(before, mesh.Vertices.Select(v => v.Y).ToArray());
    }

    [Fact]
    public void A_watched_video_doubles_both_amounts_once_and_collecting_pays_them_and_closes_the_menu()
    {
        Welcome(1000d, 50d);
        Assert.True(_rig.WelcomeBack.IsSeasonLineShown);

        _rig.Press(_rig.WelcomeBack.VideoButton!.Element);
        Assert.Equal(new[] { WelcomeBackMenu.VIDEO_CONTEXT }, _rig.Video.Contexts);
        // 1000 doubled. Both multiplier buttons then disappear, so the earnings cannot be
        // multiplied again.
        Assert.Equal(2000d, _rig.WelcomeBack.MoneyEarned);
        Assert.False(_rig.WelcomeBack.VideoButton.Element.ActiveSelf);
        Assert.False(_rig.WelcomeBack.GemsButton!.Element.ActiveSelf);

        _rig.Press(_rig.WelcomeBack.ContinueButton!.Element);
        // The main 1000 and the season 50 were both doubled, so the wallet holds 2000 and 100.
        Assert.Equal((2000d, 100d), (_rig.Shell.Currency.GetMoney("MAIN"), _rig.Shell.Currency.GetMoney("SEASON")));
        Assert.Equal(new[] { "MAIN", "SEASON" }, _rig.Production.Cleared);
        Assert.False(_rig.WelcomeBack.IsVisible);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void Gems_triple_the_earnings_and_a_refused_request_changes_nothing()
    {
        Welcome(1000d, 0d);
        Assert.False(_rig.WelcomeBack.IsSeasonLineShown);

        // A non-zero code makes the stub report failure; the amount and the button must stay so
        // the player can try again.
        _rig.Multiplier.ErrorCode = 7;
        _rig.Press(_rig.WelcomeBack.GemsButton!.Element);
        Assert.Equal(1000d, _rig.WelcomeBack.MoneyEarned);
        Assert.True(_rig.WelcomeBack.GemsButton.Element.ActiveSelf);

        _rig.Multiplier.ErrorCode = 0;
        // Lets some time pass between the two presses on the same button.
        _rig.Shell.Run(0.3f);
        _rig.Press(_rig.WelcomeBack.GemsButton.Element);
        Assert.Equal(3000d, _rig.WelcomeBack.MoneyEarned);
        Assert.True(_rig.WelcomeBack.GemMultiplierEnabled);
        Assert.False(_rig.WelcomeBack.VideoMultiplierEnabled);
    }

    [Theory]
    // The gems answer first: x3, and the video's reward that comes after it adds nothing.
    [InlineData(true, 3000d)]
    // The video's reward comes first: x2, and the gems' answer after it adds nothing.
    [InlineData(false, 2000d)]
    public void The_video_and_the_gems_multipliers_exclude_each_other_whichever_answers_first(bool gemsFirst, double expected)
    {
        Welcome(1000d, 0d);
        // Both answers are held back so that both requests are pending at once and the test picks
        // their order.
        _rig.Video.Holds = true;
        _rig.Multiplier.Holds = true;
        _rig.Press(_rig.WelcomeBack.VideoButton!.Element);
        _rig.Press(_rig.WelcomeBack.GemsButton!.Element);
        // Proves that the gems request was sent while the video was still pending; otherwise the
        // order below would test nothing.
        Assert.Equal(1, _rig.Multiplier.Requests);

        if (gemsFirst) { _rig.Multiplier.Release(); _rig.Video.Release(); }
        else { _rig.Video.Release(); _rig.Multiplier.Release(); }

        // Only the first answer counts: 3000 or 2000, never 6000.
        Assert.Equal(expected, _rig.WelcomeBack.MoneyEarned);
        Assert.Equal(gemsFirst, _rig.WelcomeBack.GemMultiplierEnabled);
        Assert.Equal(!gemsFirst, _rig.WelcomeBack.VideoMultiplierEnabled);
    }

    [Fact]
    public void A_skipped_video_leaves_the_amounts_and_the_buttons()
    {
        // The stub then reports the video as not watched, so no reward is due.
        _rig.Video.Watched = false;
        Welcome(1000d, 0d);

        _rig.Press(_rig.WelcomeBack.VideoButton!.Element);

        Assert.Equal(1000d, _rig.WelcomeBack.MoneyEarned);
        Assert.True(_rig.WelcomeBack.VideoButton.Element.ActiveSelf);
    }

    [Fact]
    public void The_close_button_pays_once_and_only_the_main_gym_when_the_season_earned_nothing()
    {
        Welcome(1000d, 0d);

        _rig.Press(_rig.WelcomeBack.closeButton!.Element);
        // The close button has already paid, so a direct second call must leave the wallet at 1000
        // and the callback count at one.
        _rig.WelcomeBack.ShowFlyingResources();

        Assert.Equal((1000d, 0d), (_rig.Shell.Currency.GetMoney("MAIN"), _rig.Shell.Currency.GetMoney("SEASON")));
        // With a season amount of zero, the season gym is neither paid nor cleared.
        Assert.Equal(new[] { "MAIN" }, _rig.Production.Cleared);
        Assert.False(_rig.WelcomeBack.IsVisible);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void The_season_line_is_the_amount_beside_the_seasons_money_icon()
    {
        var readings = (StubReadings)_rig.Shell.Readings;
        // Set before the menu opens, so that the season is on show when its line and icon are
        // chosen.
        readings.SeasonShown = true;
        Welcome(1000d, 50d);

        Assert.Equal(Tarvolin.Gym.Texts.ExtensionsUtil.ToLongUnit(50d), _rig.WelcomeBack.Income!.SeasonMoneyText);
        Assert.Equal("icon_money_" + readings.SeasonId!.ToLowerInvariant(), _rig.WelcomeBack.SeasonMoneyIconName);
    }

    [Fact]
    public void Collecting_flies_each_gyms_coins_to_its_counter_the_season_gyms_half_a_second_later()
    {
        var readings = (StubReadings)_rig.Shell.Readings;
        readings.SeasonShown = true;
        Welcome(1000d, 50d);
        // Brings the header's counters up to date with the season now shown, before coins fly to
        // them.
        _rig.Shell.Header.Refresh();
        var effects = _rig.Shell.Effects;

        _rig.WelcomeBack.ShowFlyingResources();
        // At 0.3 seconds the main gym's coins are flying and the season's, half a second later,
        // have not started.
        _rig.Shell.Run(0.3f);
        var main = effects.GetGroup(GymUIEffects.MONEY_KEY)!;
        var season = effects.GetGroup("Money_" + readings.SeasonId)!;
        Assert.Equal((true, true), (main.Trail.ActiveSelf, main.Explosion.ActiveSelf));
        Assert.Equal((false, false), (season.Trail.ActiveSelf, season.Explosion.ActiveSelf));
        // The counters wait for the coins, which are in the wallet already.
        Assert.Equal(1000d, _rig.Shell.Header.ShownMoney("MAIN") + _rig.Shell.Holds.HeldMoney("MAIN"));
        // Without this the sum above would also hold if the counter had jumped straight to the
        // full amount.
        Assert.True(_rig.Shell.Holds.HeldMoney("MAIN") > 0d);

        // 0.7 seconds in total, past the season's half-second delay.
        _rig.Shell.Run(0.4f);
        Assert.Equal((true, true), (season.Trail.ActiveSelf, season.Explosion.ActiveSelf));
        // The money reaches the wallet without PayOfflineEarnings, so the production stub records
        // no payment.
        Assert.Empty(_rig.Production.Paid);
    }

    [Fact]
    public void The_gems_button_is_disabled_while_the_player_cannot_pay()
    {
        // A negative balance fails the stub's comparison for any price from zero up, so the test
        // need not know the real price.
        _rig.Gems.Gems = -1;
        Welcome(1000d, 0d);

        Assert.False(_rig.WelcomeBack.GemsButton!.interactable);
    }

    [Fact]
    public void In_the_no_ads_state_the_free_button_doubles_without_a_video()
    {
        _rig.Gym.AdsDisabled = true;
        Welcome(1000d, 0d);

        Assert.False(_rig.WelcomeBack.VideoButton!.Element.ActiveSelf);
        _rig.Press(_rig.WelcomeBack.NoAdsButton!.Element);

        // The amount doubles although no video was requested, and the free button then goes, so it
        // works once.
        Assert.Empty(_rig.Video.Contexts);
        Assert.Equal(2000d, _rig.WelcomeBack.MoneyEarned);
        Assert.False(_rig.WelcomeBack.NoAdsButton.Element.ActiveSelf);
    }

    [Theory]
    // Without a manager: the cap of two hours, what a manager would have brought and the hire button.
    [InlineData(false, "1h 30m", "Max 2h", "With a manager: $5,000", true)]
    // With one: the cap of ten hours, no line of what it would have brought, the tick in place of the button.
    [InlineData(true, "1h 30m", "Max 10h", "", false)]
    public void The_manager_line_shows_the_time_away_against_the_cap_and_offers_the_manager_until_one_is_hired(
        bool hired, string away, string cap, string withManager, bool hireShown)
    {
        _rig.Gym.HasGeneralManager = hired;
        // 5400 seconds is 1h 30m, below both the two-hour and the ten-hour cap, so the time away
        // reads the same in both cases.
        _rig.WelcomeBack.Show(5400, 1000d, 0d, () => { }, () => _hidden++);
        _rig.Shell.Run(0.6f);
        var manager = _rig.WelcomeBack.GymManager!;

        Assert.Equal(away, manager.TimeLapsedText);
        Assert.Equal(cap, manager.MaxTimeText);
        Assert.Equal(withManager, _rig.WelcomeBack.Income!.IncomeWithManagerText);
        Assert.Equal(hireShown, manager.HireButton.Element.ActiveSelf);
        // The tick and the hire button are never shown together: one stands in for the other.
        Assert.Equal(!hireShown, manager.IsHiredTickShown);
    }
}
