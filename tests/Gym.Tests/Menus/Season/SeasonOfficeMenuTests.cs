using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Menus.Season.Office;
using Tarvolin.People.Street;
using Tarvolin.Services.Purchases;

namespace Gym.Tests.Menus.Season;

/// <summary>
/// The season office on a new game with the winter season running and the main gym at its third evolution, pressed
/// through its buttons: the build rows, the season street's marketing and the desks, and the reopening with the
/// prestige it marks.
/// </summary>
public sealed class SeasonOfficeMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly SeasonOfficeMenu _menu;
    private readonly StreetsOfBothGyms _streets;

    /// <summary>
    /// The order matters: the winter gym gives the prestige the menu is loaded with, and the
    /// streets must exist before the load hands them over.
    /// </summary>
    public SeasonOfficeMenuTests()
    {
        var prestige = _game.OpenWinterGym();
        _streets = new StreetsOfBothGyms(_game);
        _menu = _game.Menu<SeasonOfficeMenu>(SeasonOfficeMenu.OBJECT_NAME, m => m.LoadSeasonOfficeMenu(_game.Services, prestige, streets: _streets));
    }

    public void Dispose() => _game.Dispose();

    private GymModel SeasonGym => _game.GymSystem.Model.seasonGymModel!;

    /// <summary>
    /// The tab is chosen before the menu opens, so that the tab's content is there when the test
    /// reads it through the null-forgiving properties.
    /// </summary>
    private void Open(SeasonOfficeMenu.Tabs tab)
    {
        _menu.TabSelected = tab;
        _game.Open(_menu);
    }

    [Fact]
    public void The_build_tab_shows_built_areas_as_level_rows_and_a_build_turns_its_row_into_one()
    {
        Open(SeasonOfficeMenu.Tabs.Build);
        // The list is taken before any build, and the comparison below keeps order: the level rows
        // must follow the order of the gym's areas.
        var built = SeasonGym.areas.Where(a => a.IsBuilt).Select(a => a.id).ToList();
        Assert.Equal(built, _menu.BuildTab!.LevelRows.Select(r => r.Area!.id));
        Assert.Equal(SeasonGym.areas.Count, _menu.BuildTab.RowCount);

        // The run after the money change lets the rows redraw; without it the button could still
        // show what the earlier balance allowed.
        _game.Currency.ReplaceMoney(1e9, "SEASON");
        _game.Run(0.2f);
        var next = _menu.BuildTab.BuildRows.First(r => r.IsBuildButtonShown);
        // The id is kept before the press because the build moves this area from the build rows to
        // the level rows.
        var id = next.Area!.id;
        Assert.True(next.Button.button.interactable, "not interactable");
        _game.Press(next.Button.button);

        Assert.True(SeasonGym.generatorModels[id].IsBuilt);
        Assert.Contains(id, _menu.BuildTab.LevelRows.Select(r => r.Area!.id));
        Assert.DoesNotContain(id, _menu.BuildTab.BuildRows.Select(r => r.Area!.id));
        Assert.True(_game.Currency.GetMoney("SEASON") < 1e9);
    }

    [Fact]
    public void The_free_reopening_marks_the_season_gym_to_prestige_with_the_points_earned_and_its_areas_reset()
    {
        // Earning 1e15 makes the prestige to be gained greater than zero, which is checked first
        // so that the later comparison is not one of two zeros.
        _game.Currency.AddMoney(1e15, "SEASON");
        Open(SeasonOfficeMenu.Tabs.Evolution);
        var evolution = _menu.EvolutionContent!;
        // Read before the press, so the amount marked on the gym is compared with what was on
        // offer at that moment.
        var earned = _game.Evolution.CalculatePrestigeEarned("SEASON");
        Assert.True(earned > 0d);
        Assert.True(evolution.ReopenShown);

        _game.Press(evolution.ReopenButton);

        Assert.True(SeasonGym.readyToEvolve);
        Assert.True(SeasonGym.resetOnEvolution);
        Assert.Equal(earned, SeasonGym.prestigeAmount);
        Assert.Equal(0d, SeasonGym.previousPrestigeAmount);
    }

    // The reopening shows when the season's minimum is met, or once points are held and the multiplier is past the
    // single-precision 1.009 (so a double 1.009 passes); otherwise the least multiplier is named.
    [Theory]
    [InlineData(true, 0d, 1.0d, true)]
    [InlineData(false, 0d, 2.0d, false)]
    [InlineData(false, 3d, 1.0d, false)]
    [InlineData(false, 3d, 1.009d, true)]
    [InlineData(false, 3d, 1.0089d, false)]
    public void The_evolution_tab_offers_the_reopening_only_past_the_least_multiplier(bool minimumMet, double held, double multiplier, bool shown)
    {
        // Each case gets its own menu under another object name, since the constructor has already
        // made one with the winter gym's real prestige.
        var prestige = new FixedPrestige(minimumMet, held, multiplier);
        var menu = _game.Menu<SeasonOfficeMenu>("OtherSeasonOffice", m => m.LoadSeasonOfficeMenu(_game.Services, prestige));
        menu.TabSelected = SeasonOfficeMenu.Tabs.Evolution;
        _game.Open(menu);

        Assert.Equal(shown, menu.EvolutionContent!.ReopenShown);
    }

    /// <summary>
    /// Answers with the case's three values and constants for the rest. The earned amount is 1 in
    /// each case, so it cannot be what makes the cases differ, and PrestigeGym does nothing.
    /// </summary>
    private sealed class FixedPrestige(bool minimumMet, double held, double multiplier) : IGymPrestige
    {
        public double PrestigeAmount(string gymId) => held;
        public double CalculatePrestigeEarned(string gymId) => 1d;
        public double CalculateIncreasePrestigeMultiplier(string gymId) => multiplier;
        public bool HasMinimunPrestigeMultiplier() => minimumMet;
        public float PrestigeFactor => 0.1f;
        /// <summary>
        /// This does not decide whether the reopening shows: with 3 points held, a multiplier of
        /// 1.009 is expected to pass although it lies below 1.5.
        /// </summary>
        public double MinMultiplier => 1.5d;
        public void PrestigeGym(string gymId, double amount, bool resetAreas) { }
    }

    [Theory]
    [InlineData(PURCHASE_RESULT.ERROR)]
    [InlineData(PURCHASE_RESULT.CANCEL)]
    [InlineData(PURCHASE_RESULT.PURCHASING_UNAVAILABLE)]
    [InlineData(PURCHASE_RESULT.IN_PROCESS)]
    public void A_gem_reopening_that_does_not_succeed_marks_no_prestige(PURCHASE_RESULT result)
    {
        // The result goes straight to the handler, without a purchase being run. The second that
        // follows gives a late reaction time to mark the gym before the check.
        Open(SeasonOfficeMenu.Tabs.Evolution);
        _menu.EvolutionContent!.OnInGamePurchaseFinished(result);
        _game.Run(1f);
        Assert.False(SeasonGym.readyToEvolve);
    }

    [Fact]
    public void A_gem_reopening_that_succeeds_keeps_the_areas()
    {
        // The same earnings as in the free reopening, but the gem path must leave resetOnEvolution
        // false, where the free one sets it.
        _game.Currency.AddMoney(1e15, "SEASON");
        Open(SeasonOfficeMenu.Tabs.Evolution);
        _menu.EvolutionContent!.OnInGamePurchaseFinished(PURCHASE_RESULT.SUCCESS);
        _game.Run(1f);
        Assert.True(SeasonGym.readyToEvolve);
        Assert.False(SeasonGym.resetOnEvolution);
    }

    [Fact]
    public void The_marketing_tab_raises_the_season_street_for_season_money_and_leaves_the_main_street_alone()
    {
        var season = _streets.Season;
        // The price at level 1. The main gym then gets a hundred times as much and the season gym
        // half of it, so a button that looked at the wrong balance would be pressable.
        var price = season.GetLevelUpPrice();
        _game.Currency.ReplaceMoney(price * 100d, GymGeneralModel.MAIN_GYM_ID);
        _game.Currency.ReplaceMoney(price * 0.5d, GymGeneralModel.SEASON_GYM_ID);
        Open(SeasonOfficeMenu.Tabs.Marketing);
        var widget = _menu.MarketingContent!.MarketingWidget!;
        _game.Run(0.2f);

        Assert.Equal(GymGeneralModel.SEASON_GYM_ID, widget.GymId);
        Assert.Equal("Level 1/" + season.MaxLevel, widget.Level);
        // The main gym's money does not pay for the season street.
        Assert.False(widget.UpgradeButton.button.interactable);

        // Exactly the price, which must be enough: the check is whether the gym can afford it, not
        // whether something is left over.
        _game.Currency.ReplaceMoney(price, GymGeneralModel.SEASON_GYM_ID);
        _game.Run(0.2f);
        _game.Press(widget.UpgradeButton.button);

        Assert.Equal([GymGeneralModel.SEASON_GYM_ID], _streets.LevelledUp);
        // The season street has gone from level 1 to 2 while the main street is still at 1.
        Assert.Equal((2, 1), (season.level, _streets.Main.level));
        Assert.Equal("Level 2/" + season.MaxLevel, widget.Level);
    }

    [Fact]
    public void The_marketing_tab_lists_each_season_desk_once_below_the_street_and_levels_it_for_season_money()
    {
        Open(SeasonOfficeMenu.Tabs.Marketing);
        var content = _menu.MarketingContent!;
        var desks = SeasonGym.entries;
        // Compares models in order, so a desk listed twice, left out or out of place fails. Hidden
        // slots are skipped because the tab has more slots than built desks.
        Assert.Equal(desks.Where(d => d.IsBuilt), content.UpgradeSlots.Where(slot => slot.Root.ActiveSelf).Select(slot => slot.Model));
        // The winter gym has its one desk built: nothing is left to install.
        Assert.Equal(desks.Any(d => !d.IsBuilt), content.InstallWidget.Root.ActiveSelf);
        // Below the street's card, not under it.
        Assert.True(content.UpgradeSlots[0].Root.ScreenRect.Y >= content.MarketingWidget!.Root.ScreenRect.YMax);

        var desk = content.UpgradeSlots[0].Model!;
        // With just the price in hand, the balance must end at zero; a level-up that charged twice
        // or charged the next level's price would not leave that.
        _game.Currency.ReplaceMoney(desk.GetLevelUpPrice(), GymGeneralModel.SEASON_GYM_ID);
        _game.Run(0.2f);
        _game.Press(content.UpgradeSlots[0].Button.button);

        Assert.Equal(2, desk.level);
        Assert.Equal(0d, _game.Currency.GetMoney(GymGeneralModel.SEASON_GYM_ID), 6);
    }

    // The bundle's main and winter streets at level 1; a level-up is taken when the street's own gym can pay it.
    private sealed class StreetsOfBothGyms : IStreetModels
    {
        private readonly MenusFixture _game;

        public StreetsOfBothGyms(MenusFixture game)
        {
            // Assigned first because Street reads the fixture's marketing while the two models are
            // built.
            _game = game;
            Main = Street(StreetIds.MAIN_STREET_ID, GymGeneralModel.MAIN_GYM_ID);
            Season = Street(StreetIds.SEASON_STREET_PREFIX + "WINTER", GymGeneralModel.SEASON_GYM_ID);
        }

        public StreetModel Main { get; }
        public StreetModel Season { get; }
        /// <summary>
        /// The gyms whose level-up was paid, in order; a refused one leaves no entry.
        /// </summary>
        public List<string> LevelledUp { get; } = new();

        /// <summary>
        /// An id of neither gym gives null, which LevelUp turns into a refusal.
        /// </summary>
        public StreetModel? GetModel(string gymId) => gymId == GymGeneralModel.MAIN_GYM_ID ? Main : gymId == GymGeneralModel.SEASON_GYM_ID ? Season : null;

        /// <summary>
        /// Refuses without changing anything when the gym has no street or cannot pay. The money is
        /// spent before the level rises, because GetLevelUpPrice follows the current level and
        /// would afterwards give the next price.
        /// </summary>
        public bool LevelUp(string gymId)
        {
            if (GetModel(gymId) is not { } street || !_game.Currency.CanAffordMoneyPrice(street.GetLevelUpPrice(), gymId)) return false;
            _game.Currency.SpendMoney(street.GetLevelUpPrice(), gymId);
            street.level++;
            LevelledUp.Add(gymId);
            return true;
        }

        /// <summary>
        /// The id must be in the fixture's data, as the lookup's null is not handled. The gym id
        /// and level are set on the new model, so both streets start at level 1.
        /// </summary>
        private StreetModel Street(string id, string gymId) =>
            new(MenusFixture.Data.GetStreetStaticModel(id)!, _game.Marketing, new RandomSource(1)) { gymId = gymId, level = 1 };
    }
}
