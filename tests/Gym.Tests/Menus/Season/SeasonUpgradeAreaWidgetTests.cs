using System.Globalization;
using Platform.Mathematics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Season.Office;

namespace Gym.Tests.Menus.Season;

/// <summary>
/// The season office's level rows on the winter gym's ice rink (product steps at levels 1, 10, 25, 50 and 100; spots
/// open at levels 1, 1, 15, 30 and 60), pressed through their buttons.
/// </summary>
public sealed class SeasonUpgradeAreaWidgetTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly GymEvolutionPrestige _prestige;
    private SeasonOfficeMenu? _menu;

    public SeasonUpgradeAreaWidgetTests()
    {
        _prestige = _game.OpenWinterGym();
    }

    public void Dispose() => _game.Dispose();

    private AreaModel Rink => _game.GymSystem.Model.seasonGymModel!.areas.Single(a => a.id == "ICE_RINK");

    // The rink at a level, reached through the gym's own level-ups, then the office made and opened on it.
    private SeasonUpgradeAreaWidget OpenAt(int level)
    {
        _game.Currency.ReplaceMoney(1e30, GymGeneralModel.SEASON_GYM_ID);
        if (!Rink.IsBuilt) Assert.True(_game.GymSystem.BuildGeneratorOnGym("ICE_RINK", GymGeneralModel.SEASON_GYM_ID));
        while (Rink.level < level) _game.GymSystem.LevelUpGeneratorOnGym("ICE_RINK", GymGeneralModel.SEASON_GYM_ID, false);
        _menu = _game.Menu<SeasonOfficeMenu>(SeasonOfficeMenu.OBJECT_NAME, m => m.LoadSeasonOfficeMenu(_game.Services, _prestige));
        _menu.TabSelected = SeasonOfficeMenu.Tabs.Build;
        _game.Open(_menu);
        _game.Run(0.2f);
        return _menu.BuildTab!.LevelRows.Single(r => r.Area == Rink);
    }

    // At 5 the next step (10, x2) opens no spot; at 12 the next (25, x2) and at 55 the next (100, x3) one spot more; at 100 there is no next step.
    [Theory]
    [InlineData(5, true, "Level 10", "x2", false, "")]
    [InlineData(12, true, "Level 25", "x2", true, "+1")]
    [InlineData(55, true, "Level 100", "x3", true, "+1")]
    [InlineData(100, false, "", "", false, "")]
    public void A_level_row_shows_what_a_customer_pays_the_time_the_spots_and_what_the_next_step_brings(int level, bool next, string nextLevel,
        string moneyBonus, bool capacityBonus, string capacityText)
    {
        var row = OpenAt(level);

        Assert.Equal("UpgradeWidget_ICE_RINK", row.Root.Name);
        Assert.Equal("Level " + level, row.LevelText);
        Assert.Equal(Rink.ProductionPerClient.ToShortUnit(), row.MoneyText);
        Assert.Equal(Rink.TimeToProduce.ToString("N1", CultureInfo.CurrentCulture), row.TimeText);
        Assert.Equal(Rink.TotalSpots.ToString(CultureInfo.InvariantCulture), row.CapacityText);
        Assert.Equal(next, row.NextLevelShown);
        if (next)
        {
            Assert.Equal(nextLevel, row.NextLevelText);
            Assert.Equal(moneyBonus, row.MoneyBonusText);
            Assert.Equal(capacityBonus, row.CapacityBonusShown);
            if (capacityBonus) Assert.Equal(capacityText, row.CapacityBonusText);
        }
        Assert.Equal(Rink.ProgressToNextProduct, row.Progress);
    }

    // The ski erg starts with its two machines bought with the gym; its next step (level 10) opens a third.
    [Fact]
    public void A_zones_spots_count_the_machines_it_starts_with()
    {
        _menu = _game.Menu<SeasonOfficeMenu>(SeasonOfficeMenu.OBJECT_NAME, m => m.LoadSeasonOfficeMenu(_game.Services, _prestige));
        _game.Open(_menu);
        var row = _menu.BuildTab!.LevelRows.Single(r => r.Area!.id == "SKI_ERG");

        Assert.Equal("2", row.CapacityText);
        Assert.True(row.CapacityBonusShown);
        Assert.Equal("+1", row.CapacityBonusText);
    }

    [Fact]
    public void A_level_up_that_reaches_a_new_product_step_plays_its_sound_for_a_rink_too_and_the_rows_refresh()
    {
        var row = OpenAt(8);

        _game.Press(row.Button);
        _game.Run(0.5f);
        Assert.Equal(9, Rink.level);
        Assert.DoesNotContain(SeasonUpgradeAreaWidget.PRODUCT_DISCOVERED_SOUND, _game.Sounds.Played);

        _game.Press(row.Button);
        _game.Run(0.5f);
        Assert.Equal(10, Rink.level);
        Assert.Single(_game.Sounds.Played, SeasonUpgradeAreaWidget.PRODUCT_DISCOVERED_SOUND);
        Assert.Equal("Level 10", row.LevelText);
        Assert.Equal("Level 25", row.NextLevelText);
    }

    [Fact]
    public void A_level_up_the_season_money_cannot_pay_changes_nothing()
    {
        var row = OpenAt(8);
        _game.Currency.ReplaceMoney(0d, GymGeneralModel.SEASON_GYM_ID);
        _game.Run(0.2f);

        row.OnButtonClick();

        Assert.Equal(8, Rink.level);
        Assert.DoesNotContain(SeasonUpgradeAreaWidget.PRODUCT_DISCOVERED_SOUND, _game.Sounds.Played);
        Assert.Equal("Level 8", row.LevelText);
    }
}
