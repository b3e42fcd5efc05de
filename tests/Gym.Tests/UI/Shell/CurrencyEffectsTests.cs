/*
 * Follows earned currency from the wallet to the top bar by comparing Currency with the texts of
 * Header at chosen moments. Each test starts with 100 main money and a shown bar, starts an effect
 * through UiSystem.Effects and stops the clock before, during or after the arrival of the coins.
 * Holds must be empty again once a counter has caught up, whether the count ended normally or its
 * tweens were killed.
 */
using System.Numerics;
using Gym.Tests.Support;
using Tarvolin.UI.Shell.Effects;

namespace Gym.Tests.UI.Shell;

/// <summary>Money and gems are in the wallet when earned; only the top bar's counters wait for the flying coins.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class CurrencyEffectsTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    public CurrencyEffectsTests()
    {
        _shell.Currency.SetMoney(100, "MAIN");
        _shell.UiSystem.ShowHeader();
    }

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Money_is_credited_at_once_and_the_counter_counts_it_in_when_the_coins_arrive()
    {
        _shell.UiSystem.Effects!.AddMoneyAnimated(500, Vector2.Zero, "MAIN", 0f);

        // No frame has run yet, so the credit must come from the call itself and not from the
        // animation.
        Assert.Equal(600, _shell.Currency.GetMoney("MAIN"));
        // The counter still shows the old 100 at 0.9 s, the count sound has played by 1.15 s, and
        // the count is complete by 1.75 s.
        _shell.Run(0.9f);
        Assert.Equal("100", _shell.Header.MoneyText);
        Assert.DoesNotContain(GymUIEffects.COUNT_SOUND, _shell.Sounds.Played);

        _shell.Run(0.25f);
        Assert.Contains(GymUIEffects.COUNT_SOUND, _shell.Sounds.Played);
        _shell.Run(0.6f);
        Assert.Equal("600", _shell.Header.MoneyText);
        Assert.Equal(0, _shell.Holds.Count);
    }

    [Fact]
    public void Gems_already_credited_show_on_the_counter_only_from_their_arrival_and_the_wallet_never_drops()
    {
        // Unlike AddMoneyAnimated, the gem effect does not credit the wallet, so the gems are
        // added first. The counter then holds back the flying part: 100 - 10 = 90.
        _shell.Currency.AddGems(100);
        _shell.UiSystem.Effects!.AddGemsAnimated(10, Vector2.Zero, 0.25f);
        _shell.Run(0.05f);

        Assert.Equal("90", _shell.Header.PremiumText);
        Assert.Equal(100, _shell.Currency.GetGems());
        // With the delay of 0.25 s the gems are still on their way at 1.15 s, and the counter is
        // full by 1.85 s.
        _shell.Run(1.1f);
        Assert.Equal("90", _shell.Header.PremiumText);
        _shell.Run(0.7f);
        Assert.Equal("100", _shell.Header.PremiumText);
        Assert.Equal(100, _shell.Currency.GetGems());
    }

    [Fact]
    public void Killing_every_tween_while_coins_fly_loses_nothing_and_leaves_no_counter_short()
    {
        _shell.Currency.AddGems(40);
        _shell.UiSystem.Effects!.AddMoneyAnimated(500, Vector2.Zero, "MAIN", 0f);
        _shell.UiSystem.Effects.AddGemsAnimated(40, Vector2.Zero, 0f);
        _shell.Run(0.5f);

        // At 0.5 s the coins are still in the air, so the arrival that would normally release the
        // counters can no longer happen. The step gives the bar one frame to show the full
        // amounts.
        _shell.Host.Tweens.KillAll();
        _shell.Host.Step();

        Assert.Equal((600d, 40), (_shell.Currency.GetMoney("MAIN"), _shell.Currency.GetGems()));
        Assert.Equal(("600", "40"), (_shell.Header.MoneyText, _shell.Header.PremiumText));
        Assert.Equal(0, _shell.Holds.Count);
    }

    [Fact]
    public void A_kill_while_the_counter_counts_in_gives_it_the_rest_at_once()
    {
        _shell.UiSystem.Effects!.AddMoneyAnimated(500, Vector2.Zero, "MAIN", 0f);
        // By 1.15 s the count has begun but is not finished, so this kill hits the counting tween
        // and not the flight.
        _shell.Run(1.15f);

        _shell.Host.Tweens.KillAll();
        _shell.Host.Step();

        Assert.Equal("600", _shell.Header.MoneyText);
    }

    [Fact]
    public void A_new_initialisation_of_the_UI_hides_the_trails_and_releases_every_counter()
    {
        var effects = _shell.UiSystem.Effects!;
        effects.AddMoneyAnimated(500, Vector2.Zero, "MAIN", 0f);
        _shell.Run(0.5f);
        // Makes sure the trail is on, or the check after the new initialisation would prove
        // nothing.
        Assert.True(effects.GetGroup(GymUIEffects.MONEY_KEY)!.Trail.ActiveSelf);

        _shell.UiSystem.Dispose();
        _shell.UiSystem.Initialize();
        // Refresh updates the texts without a frame, so only the released holds can explain the
        // full 600.
        _shell.Header.Refresh();

        Assert.False(effects.GetGroup(GymUIEffects.MONEY_KEY)!.Trail.ActiveSelf);
        Assert.Equal("600", _shell.Header.MoneyText);
    }

    [Fact]
    public void Season_money_uses_the_main_set_while_the_season_gym_is_not_shown_but_still_credits_the_season_gym()
    {
        _shell.UiSystem.Effects!.AddMoneyAnimated(70, Vector2.Zero, "SEASON", 0f);

        // Only the look falls back to the main set; the credit still goes to the gym that was
        // named.
        Assert.Equal(GymUIEffects.MONEY_KEY, _shell.UiSystem.Effects.GetMoneyEffectKey("SEASON"));
        Assert.Equal(70, _shell.Currency.GetMoney("SEASON"));
        _shell.Run(0.5f);
        Assert.True(_shell.UiSystem.Effects.GetGroup(GymUIEffects.MONEY_KEY)!.Trail.ActiveSelf);
    }

    [Fact]
    public void A_season_that_starts_after_the_first_initialisation_gets_its_own_burst_and_coins()
    {
        // The season is switched on after the shell was built, so its group cannot stem from the
        // first initialisation. Its key is "Money_" plus the season id.
        var readings = (StubReadings)_shell.Readings;
        readings.SeasonId = "SPRING";
        readings.SeasonShown = true;
        var effects = _shell.UiSystem.Effects!;

        effects.ShowMoneyExplosion("SEASON", 0f);
        effects.AddMoneyAnimated(70, Vector2.Zero, "SEASON", 0f);
        _shell.Run(0.2f);

        var spring = effects.GetGroup("Money_SPRING");
        Assert.NotNull(spring);
        Assert.True(spring.Explosion.ActiveSelf);
        Assert.True(spring.Trail.ActiveSelf);
        Assert.DoesNotContain(_log.Entries, entry => entry.Message.Contains("No currency effect"));
    }

    [Fact]
    public void The_money_explosion_waits_its_delay_then_plays_the_win_sound_and_the_burst()
    {
        // The delay covers sound and burst alike: nothing is heard at 0.4 s, and both have started
        // by 0.6 s.
        _shell.UiSystem.Effects!.ShowMoneyExplosion("MAIN", 0.5f);
        _shell.Run(0.4f);
        Assert.DoesNotContain(GymUIEffects.WIN_SOUND, _shell.Sounds.Played);

        _shell.Run(0.2f);
        Assert.Contains(GymUIEffects.WIN_SOUND, _shell.Sounds.Played);
        Assert.True(_shell.UiSystem.Effects.GetGroup(GymUIEffects.MONEY_KEY)!.Explosion.ActiveSelf);
    }
}
