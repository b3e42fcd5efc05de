using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Progression.Season;

namespace Gym.Tests.Menus.Home;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, so this class
/// takes turns with the others under that name.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class HomeBlocksTests : IDisposable
{
    /// <summary>
    /// Has to equal the first evolution's price in the game data: the tests expect the badge at
    /// this sum and no badge at one less.
    /// </summary>
    private const double EVOLUTION_PRICE = 150_000d;
    private readonly HomeBlocksRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private MainMenuEvolutionContent Evolution => _rig.Home.EvolutionContent!;
    private MainMenuMarketingContent Marketing => _rig.Home.MarketingContent!;
    private MainMenuEliteContent Elite => _rig.Home.EliteContent!;
    private MainMenuSeasonContent Season => _rig.Home.SeasonContent!;

    [Fact]
    public void The_evolve_badge_and_pulse_come_when_the_next_evolution_is_affordable_and_go_when_it_is_not()
    {
        Assert.False(Evolution.IndicatorShown);

        _rig.Gym.SetMoney(EVOLUTION_PRICE);
        _rig.Tick();
        Assert.True(Evolution.IndicatorShown);
        Assert.True(Evolution.PulseRunning);
        // Three seconds on, the pulse must still be going: it repeats until the money falls and
        // does not play just once.
        _rig.Gym.Run(3f);
        Assert.True(Evolution.PulseRunning);

        _rig.Gym.SetMoney(EVOLUTION_PRICE - 1d);
        _rig.Tick();
        Assert.False(Evolution.IndicatorShown);
        Assert.False(Evolution.PulseRunning);
    }

    [Fact]
    public void While_a_menu_is_open_the_blocks_stand_still_until_it_closes()
    {
        var menu = _rig.Gym.Menu<TestGymMenu>("TestMenu", null);
        _rig.Gym.Open(menu);

        _rig.Gym.SetMoney(EVOLUTION_PRICE);
        // The money is enough for both blocks and a full second passes, so the open menu is what
        // holds them back.
        _rig.Gym.Run(1f);
        Assert.False(Evolution.IndicatorShown);
        Assert.False(Marketing.IsBlinking);

        _rig.Gym.UiSystem.HideMenu(menu);
        _rig.Gym.Run(1f);
        Assert.True(Evolution.IndicatorShown);
        Assert.True(Marketing.IsBlinking);
    }

    [Fact]
    public void The_marketing_blink_starts_with_the_street_price_follows_a_level_up_and_stops_at_the_last_level()
    {
        Assert.False(Marketing.IsBlinking);

        _rig.Gym.SetMoney(_rig.Street.GetLevelUpPrice());
        _rig.Tick();
        Assert.True(Marketing.IsBlinking);
        _rig.Gym.Run(2f);
        Assert.True(Marketing.IsBlinking);

        // Level 2 costs more than the money held: the next tick reads the new price.
        _rig.Street.level = 2;
        _rig.Tick();
        Assert.False(Marketing.IsBlinking);
        // The blink can be stopped at any point of its cycle, so the background has to be put back
        // to its base colour.
        Assert.Equal(Marketing.BaseColor, Marketing.BackgroundColor);

        _rig.Gym.SetMoney(1e12);
        _rig.Tick();
        Assert.True(Marketing.IsBlinking);
        // Samples the blink half a second in, where the colour must be away from its base; a
        // changed blink period could move this point.
        _rig.Gym.Run(0.5f);
        Assert.NotEqual(Marketing.BaseColor, Marketing.BackgroundColor);

        // The money stays at 1e12, so it is the last level and not the price that ends the blink.
        _rig.Street.level = _rig.Street.MaxLevel;
        _rig.Tick();
        Assert.False(Marketing.IsBlinking);
        Assert.Equal(Marketing.BaseColor, Marketing.BackgroundColor);
    }

    [Fact]
    public void The_marketing_caption_stays_readable_at_the_blinks_peak()
    {
        // The pale blue it once blinked to left the white caption at 1.4 : 1, gone for a moment each cycle.
        var caption = Marketing.MarketingButton.Element.Find("Label")!.GetComponent<Platform.UI.Label>()!.Color;
        Assert.True(Contrast(caption, HomeLayout.MARKETING_ALERT_COLOR) >= 2.2d,
            "contrast " + Contrast(caption, HomeLayout.MARKETING_ALERT_COLOR).ToString("F2"));
    }

    // The relative-luminance contrast of two colours, 1 (none) to 21 (black on white).
    private static double Contrast(Platform.Graphics.Color a, Platform.Graphics.Color b)
    {
        // Turns an sRGB byte into linear light: a straight division for the darkest values, a
        // power curve above them. 0 gives 0 and 255 gives 1.
        static double Channel(byte c) => c / 255d <= 0.03928d ? c / 255d / 12.92d : Math.Pow((c / 255d + 0.055d) / 1.055d, 2.4d);
        static double Luminance(Platform.Graphics.Color c) => 0.2126d * Channel(c.R) + 0.7152d * Channel(c.G) + 0.0722d * Channel(c.B);
        // Puts the lighter colour on top, so the order of the arguments does not matter. White on
        // black gives (1 + 0.05) / (0 + 0.05) = 21, and equal colours give 1.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05d) / (dark + 0.05d);
    }

    [Fact]
    public void The_elite_button_waits_for_the_first_evolution_then_follows_hiring_and_training()
    {
        // Hiring is possible from the start, so the hidden button below can be due to the
        // evolution alone.
        _rig.Elites.Hireable = true;
        _rig.Tick();
        Assert.False(Elite.EliteButton.Element.ActiveSelf);

        _rig.Gym.Main.evolution = 1;
        _rig.Tick();
        Assert.True(Elite.EliteButton.Element.ActiveSelf);
        Assert.True(Elite.AlertShowing);

        // Hired: it stays for good while the alert follows the chances to hire or train.
        _rig.Elites.Hired = 1;
        _rig.Elites.Hireable = false;
        _rig.Tick();
        Assert.True(Elite.EliteButton.Element.ActiveSelf);
        Assert.False(Elite.AlertShowing);
        _rig.Elites.Trainable = true;
        _rig.Tick();
        Assert.True(Elite.AlertShowing);
    }

    [Fact]
    public void The_elite_button_stays_hidden_while_no_athlete_is_hired_or_can_be_hired()
    {
        _rig.Gym.Main.evolution = 3;
        _rig.Gym.SetMoney(1e12);
        _rig.Tick();
        Assert.False(Elite.EliteButton.Element.ActiveSelf);
    }

    [Fact]
    public void The_season_buttons_show_from_the_second_evolution_hide_while_the_main_gym_is_ready_to_evolve_and_the_offer_goes_with_the_premium_pass()
    {
        Assert.False(Season.PrestigeButton.Element.ActiveSelf);
        // The season id is set before Init, so that the season system starts with a season to run.
        _rig.Gym.Dynamic.GetSeason().staticID = "WINTER";
        _rig.Gym.Season.Init();
        _rig.Gym.Main.evolution = 2;
        _rig.Tick();
        Assert.True(Season.PrestigeButton.Element.ActiveSelf);
        Assert.True(Season.SeasonPassButton.Element.ActiveSelf);
        Assert.True(Season.SeasonPassOfferButton.Element.ActiveSelf);

        // The evolution stays at 2 here, so the flag by itself must hide all three buttons, and
        // clearing it must bring the buttons back.
        _rig.Gym.Main.readyToEvolve = true;
        _rig.Tick();
        Assert.False(Season.PrestigeButton.Element.ActiveSelf);
        Assert.False(Season.SeasonPassButton.Element.ActiveSelf);
        Assert.False(Season.SeasonPassOfferButton.Element.ActiveSelf);

        _rig.Gym.Main.readyToEvolve = false;
        // A premium research at level 1 counts as owning the pass: the offer goes, while the pass
        // and prestige buttons stay.
        _rig.Gym.Dynamic.premiumResearches["PREMIUM_SEASON"] = new() { templateId = "PREMIUM_SEASON", level = 1 };
        _rig.Tick();
        Assert.True(Season.PrestigeButton.Element.ActiveSelf);
        Assert.True(Season.SeasonPassButton.Element.ActiveSelf);
        Assert.False(Season.SeasonPassOfferButton.Element.ActiveSelf);
    }

    [Fact]
    public void The_sale_button_is_hidden_after_every_focus_gain_and_the_season_sale_button_follows_its_handler()
    {
        var sale = _rig.Home.SaleContent!.SaleButton.Element;
        Assert.False(sale.ActiveSelf);
        // Switched on by hand, as the button is already hidden; otherwise the check after the
        // focus gain would pass without anything having happened.
        sale.SetActive(true);

        // Hiding and showing the main menu is what gives the home screen a new focus gain.
        _rig.Gym.UiSystem.HideMainMenuInstantly();
        _rig.Gym.UiSystem.ShowMainMenuInstantly();
        _rig.Tick();
        Assert.False(sale.ActiveSelf);
        Assert.Null(_rig.Home.SaleContent.SaleModel);

        var seasonSale = _rig.Home.SeasonSaleContent!;
        Assert.False(seasonSale.SeasonSaleButton.Element.ActiveSelf);
        // 93720 seconds are 86400 + 7200 + 120, so 1 day, 2 hours and 2 minutes. The button's text
        // stops at the hours, while the longer text keeps the minutes.
        seasonSale.SetSaleData(new global::SeasonSale.SeasonSaleModel("GYM_SPRING", "spring_pack", false, 0, 93720, 0, Array.Empty<string>()));
        seasonSale.ShowButton();
        seasonSale.Refresh(93720);
        Assert.True(seasonSale.SeasonSaleButton.Element.ActiveSelf);
        Assert.Equal("1d 2h", seasonSale.ButtonTimeText);
        Assert.Equal("1d 2h 2m", seasonSale.RemainingTimeText);
        seasonSale.HideButton();
        Assert.False(seasonSale.SeasonSaleButton.Element.ActiveSelf);
    }
}
