/*
 * Checks the season pass's steps and its claim popup against lifetime season money, the prizes
 * already granted and whether the premium pass is held. The constructor starts the winter season
 * and builds one track over the fixture's currency and a user with nothing granted; menu and popup
 * both read that track. Tests therefore set money, prize indices or the pass before opening the
 * menu. The popup tests go through the feedback object, which finds the popup by a getter and
 * reports back through the accept and close callbacks.
 */
using Gym.Tests.Support;
using Tarvolin.Menus.Season;
using Tarvolin.Menus.Season.Pass;
using Tarvolin.Server;

namespace Gym.Tests.Menus.Season;

/// <summary>
/// The season pass's track and its claim popup on the winter season's four steps (goals 2 000, 20 000, 150 000 and
/// 1 000 000 of season lifetime money), pressed through their buttons.
/// </summary>
public sealed class SeasonPassMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    /// <summary>
    /// An index names the last step granted, counted from zero, so -1 means that none has been.
    /// </summary>
    private readonly UserModel _user = new() { seasonFreePrizeIndex = -1, seasonPremiumPrizeIndex = -1 };
    private readonly SeasonPassTrack _track;

    public SeasonPassMenuTests()
    {
        // The season's id has to be set before Init, and the track is built on the season after
        // that.
        _game.Dynamic.GetSeason().staticID = "WINTER";
        _game.Season.Init();
        _track = new SeasonPassTrack(_game.Season, _game.Currency, _user, _game.Readings);
    }

    public void Dispose() => _game.Dispose();

    private SeasonPassMenu OpenMenu()
    {
        var menu = _game.Menu<SeasonPassMenu>(SeasonPassMenu.OBJECT_NAME, m => m.LoadSeasonPassMenu(_track));
        _game.Open(menu);
        return menu;
    }

    /// <summary>
    /// Builds the popup by hand in the order it needs: its UI is injected, then the track is
    /// loaded, then it is initialized.
    /// </summary>
    private SeasonPassPrizeClaimPopup Popup()
    {
        var popup = _game.Scene.CreateObject(SeasonPassPrizeClaimPopup.OBJECT_NAME).AddComponent<SeasonPassPrizeClaimPopup>();
        RigContainer.Inject(popup, _game.Ui, _game.UiSystem);
        popup.LoadSeasonPassPrizeClaimPopup(_track, _game.UiSystem);
        popup.Initialize();
        return popup;
    }

    [Fact]
    public void Each_step_measures_the_lifetime_money_from_the_step_before_and_ticks_what_the_server_granted()
    {
        // With 60,000 the second step (up to 20,000) is full and passed, the third has 40,000 of
        // its 130,000, about 0.31, and the fourth is empty. The indicator sits on the third alone.
        _game.Currency.AddMoney(60_000d, "SEASON");
        _user.seasonFreePrizeIndex = 0;
        _user.seasonPremiumPrizeIndex = -1;

        var menu = OpenMenu();
        var steps = menu.Steps;

        Assert.Equal(new[] { 2_000d, 20_000d, 150_000d, 1_000_000d }, steps.Select(s => s.Goal));
        Assert.True(steps[0].FreeTickShown);
        Assert.False(steps[0].PremiumTickShown);
        Assert.Equal(1f, steps[1].Progress);
        Assert.False(steps[1].IndicatorShown);
        Assert.Equal((60_000f - 20_000f) / (150_000f - 20_000f), steps[2].Progress, 4);
        Assert.True(steps[2].IndicatorShown);
        Assert.Equal(0f, steps[3].Progress);
        Assert.False(steps[3].IndicatorShown);
        Assert.Equal("10 gems", steps[0].FreePrizeText);
        Assert.True(menu.BuyPremiumButton!.Element.ActiveSelf);
    }

    [Fact]
    public void Only_the_statue_prize_has_an_info_button_and_it_opens_the_seasons_info()
    {
        var opened = 0;
        var menu = _game.Menu<SeasonPassMenu>(SeasonPassMenu.OBJECT_NAME, m =>
        {
            m.LoadSeasonPassMenu(_track);
            // Set while the menu is being loaded, together with the track, so it is in place
            // before the steps are shown.
            m.onStatueInfo = () => opened++;
        });
        _game.Open(menu);

        Assert.Equal(new[] { false, true, false, false }, menu.Steps.Select(s => s.InfoButton is not null));
        _game.Press(menu.Steps[1].InfoButton!);
        Assert.Equal(1, opened);
    }

    // The second step's premium prize is the winter statue's silver tier (level 1); nothing is claimed yet.
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_statue_prize_already_owned_at_its_tier_or_higher_shows_its_tick_before_its_step_is_reached(int? ownedLevel, bool ticked)
    {
        // With null the user has no entry for the statue at all, which must act like level 0:
        // below the prize's tier, so no tick.
        if (ownedLevel is { } level) _user.statues["WINTER"] = level;
        var statues = new Tarvolin.Progression.Statues.StatueSystem(_user, MenusFixture.Data, () => 0);
        statues.Init();
        // 10,000 lies between the first goal and the second, so the second step is under way at
        // 8,000 of 18,000, about 0.44.
        _game.Currency.AddMoney(10_000d, "SEASON");
        var track = new SeasonPassTrack(_game.Season, _game.Currency, _user, _game.Readings, statues);
        var menu = _game.Menu<SeasonPassMenu>(SeasonPassMenu.OBJECT_NAME, m => m.LoadSeasonPassMenu(track));
        _game.Open(menu);

        var step = menu.Steps[1];
        Assert.Equal(ticked, step.PremiumTickShown);
        Assert.False(step.FreeTickShown);
        // The step is still on its way: its bar measures the money, not the tick.
        Assert.Equal((10_000f - 2_000f) / (20_000f - 2_000f), step.Progress, 4);
        Assert.True(step.IndicatorShown);
        Assert.All(menu.Steps.Where(s => s != step), s => Assert.False(s.PremiumTickShown));
    }

    [Fact]
    public void With_the_premium_pass_the_offer_button_is_gone_and_money_equal_to_a_goal_leaves_its_bar_full_with_the_indicator()
    {
        // The premium pass is held once this research has level 1; it is entered before the menu
        // opens, which then hides the offer.
        _game.Dynamic.premiumResearches["PREMIUM_SEASON"] = new() { templateId = "PREMIUM_SEASON", level = 1 };
        // Exactly the first goal: the bar is full, yet the indicator stays on this step, while
        // money beyond a goal moves it on, as 60,000 does past 20,000.
        _game.Currency.AddMoney(2_000d, "SEASON");

        var menu = OpenMenu();

        Assert.False(menu.BuyPremiumButton!.Element.ActiveSelf);
        Assert.Equal(1f, menu.Steps[0].Progress);
        Assert.True(menu.Steps[0].IndicatorShown);
    }

    // Without the pass the popup lists this step's premium prize and up to two before it.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Without_the_premium_pass_the_claim_shows_the_free_prize_and_the_premium_prizes_missed(int goal, int missed)
    {
        var popup = Popup();
        // The missed count is the step's number from one, capped at three: goal 1 lists two
        // prizes, and goal 3 lists those of goals 1, 2 and 3.
        popup.SetPrizes(goal, true, false, null, null);

        Assert.Equal(missed, popup.MissedPrizes.Count());
        Assert.False(popup.PremiumShown);
        Assert.Equal(goal < 3, popup.FreeShown); // the last step has no free prize
    }

    [Fact]
    public void One_popup_a_step_collecting_accepts_it_and_buying_the_pass_from_it_closes_without_accepting()
    {
        var steps = new List<string>();
        // The getter reads the field when the feedback asks for the popup, so the popup can be
        // assigned after this line.
        var feedback = new GymUiSeasonPassFeedback(_game.UiSystem, () => _popup);
        _popup = Popup();

        feedback.ShowPrizeClaim(0, true, false, () => steps.Add("accept 0"), () => steps.Add("close 0"));
        // Enough time for the popup to come up; nothing may be accepted or closed until a button
        // is pressed.
        _game.Run(1f);
        Assert.Empty(steps);
        Assert.True(_popup.IsVisible);
        _game.Press(_popup.CollectButton!);
        _game.Run(1f);
        // Accepting comes before closing, so the prize is taken while the popup's close is still
        // to be reported.
        Assert.Equal(new[] { "accept 0", "close 0" }, steps);

        var offered = false;
        _popup.onBuyPremium = () => offered = true;
        feedback.ShowPrizeClaim(1, true, false, () => steps.Add("accept 1"), () => steps.Add("close 1"));
        _game.Run(1f);
        _game.Press(_popup.BuyPremiumButton!);
        _game.Run(1f);
        // The second showing adds its close but no accept: leaving to buy the pass must not use up
        // the step's prize.
        Assert.Equal(new[] { "accept 0", "close 0", "close 1" }, steps);
        Assert.True(offered);
    }

    [Fact]
    public void The_claimed_prizes_fade_in_one_after_the_other_once_the_popup_is_shown()
    {
        _popup = Popup();
        var feedback = new GymUiSeasonPassFeedback(_game.UiSystem, () => _popup);

        feedback.ShowPrizeClaim(1, true, false, () => { }, () => { });
        Assert.Equal((0f, 0f), _popup.RevealAlphas);
        var freeFirst = false;
        // Steps of 0.02 seconds over two seconds, so that the fade is checked along its way and
        // not just at its end.
        for (var t = 0f; t < 2f; t += 0.02f)
        {
            _game.Run(0.02f);
            var (free, missed) = _popup.RevealAlphas;
            Assert.True(missed == 0f || free == 1f, "the missed prizes wait for the free prize");
            // Remembers a moment with the free prize full and the missed ones still hidden.
            // Without it, both appearing at once would satisfy the check above.
            freeFirst |= free == 1f && missed == 0f;
        }

        Assert.True(freeFirst);
        Assert.Equal((1f, 1f), _popup.RevealAlphas);
    }

    private SeasonPassPrizeClaimPopup? _popup;
}
