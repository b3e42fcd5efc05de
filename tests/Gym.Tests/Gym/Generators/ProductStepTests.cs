/*
 * Covers what a generator's controller changes on its model: levelling onto a product step, buying
 * time reductions, restoring a save and running boosts down. A test builds a zone, wraps it in a
 * controller and, where money or a restored level matters, calls Init with a stub gym system
 * before acting. The results are then read from the zone, the currency and a counter of saves.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Gym.Generators;

namespace Gym.Tests.Gym.Generators;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so messages from other tests in it
/// cannot mix into a captured log.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class ProductStepTests
{
    private readonly GeneratorFixtures _fixtures = new();

    /// <summary>
    /// The steps start at levels 1, 10 and 25. Progress is measured from the current step to the
    /// next: level 17 is 7 of the 15 levels between 10 and 25. Past the last step there is no next
    /// level, shown as -1, and progress is full.
    /// </summary>
    [Theory]
    // level, bonus with level, product index, level of the next product, progress to it
    [InlineData(1, 1.0, 0, 10, 0f)]
    [InlineData(9, 1.0, 0, 10, 8f / 9f)]
    [InlineData(10, 2.0, 1, 25, 0f)]
    [InlineData(17, 2.0, 1, 25, 7f / 15f)]
    [InlineData(30, 6.0, 2, -1, 1f)]
    public void Product_steps_follow_the_levels_at_which_they_start(int level, double bonus, int index, int nextLevel, float progress)
    {
        var zone = _fixtures.NewZone(level: level);
        zone.productIndex = zone.FindProductIndexForLevel(level);

        Assert.Equal(bonus, zone.GetBonusWithLevel(level), 9);
        Assert.Equal(bonus, zone.productionMultiplier, 9);
        Assert.Equal(index, zone.productIndex);
        Assert.Equal(nextLevel, zone.LevelForNextProduct);
        Assert.Equal(progress, zone.ProgressToNextProduct, 5);
    }

    [Fact]
    public void Levelling_onto_a_product_step_multiplies_the_production_advances_the_product_and_saves()
    {
        // Level 9 is one below the step at 10, so a single level-up crosses it.
        var zone = _fixtures.NewZone(level: 9);
        var save = new GeneratorFixtures.SaveCounter();
        var controller = new GeneratorController(zone, saveSystem: save);
        controller.Init(new GeneratorFixtures.GymSystemStub(_fixtures.Currency(1_000)));

        // The base controller draws nothing, so no visual changes.
        Assert.False(controller.BuildOrLevelUp(changeVisuals: true));

        Assert.Equal(10, zone.level);
        Assert.Equal(2.0, zone.productionMultiplier, 9);
        Assert.Equal(1, zone.productIndex);
        Assert.Equal(1, save.Saves);
    }

    [Fact]
    public void A_level_up_that_cannot_be_paid_changes_nothing()
    {
        var zone = _fixtures.NewZone(level: 9);
        // The level-up from 9 costs 10 × 1.1^8, about 21.4, so 10 is too little.
        var currency = _fixtures.Currency(10);
        var controller = new GeneratorController(zone);
        controller.Init(new GeneratorFixtures.GymSystemStub(currency));

        Assert.False(controller.BuildOrLevelUp(true));
        // False is also returned by a paid level-up without visuals, so the level and the balance
        // are what prove the refusal.
        Assert.Equal(9, zone.level);
        Assert.Equal(10, currency.GetMoney("MAIN"), 9);
    }

    [Fact]
    public void A_step_of_an_unknown_bonus_type_is_logged_and_advances_the_product_without_a_bonus_or_a_save()
    {
        using var log = new LogCapture();
        var record = GeneratorFixtures.Zone();
        // The second entry belongs to the step at level 10. It is changed before the zone is made
        // from the record.
        record.bonusType[1] = "BONUS_SPEED";
        var zone = _fixtures.NewZone(record, level: 9);
        var save = new GeneratorFixtures.SaveCounter();
        var controller = new GeneratorController(zone, saveSystem: save);
        controller.Init(new GeneratorFixtures.GymSystemStub(_fixtures.Currency(1_000)));

        controller.BuildOrLevelUp(true);

        Assert.Equal(10, zone.level);
        Assert.Equal(1.0, zone.productionMultiplier, 9);
        Assert.Equal(1, zone.productIndex);
        // The level and product still advance, but the save that goes with a known production
        // bonus does not happen.
        Assert.Equal(0, save.Saves);
        DebugBuild.AssertLogged("UNKNOWN BONUS TYPE FOR ZONE RUNNING at level 10", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_loaded_generator_gets_its_production_multiplier_back_from_its_level_on_init()
    {
        var zone = _fixtures.NewZone(level: 1);
        zone.Load(new ZoneSaveModel { level = 12, productIndex = 1, exercisesBought = 1 });
        // A wrong value on purpose: the multiplier is not part of the save data here, so Init must
        // replace it with the 2 that level 12 earns.
        zone.productionMultiplier = 17;

        new GeneratorController(zone).Init(new GeneratorFixtures.GymSystemStub(_fixtures.Currency(0)));

        Assert.Equal(2.0, zone.productionMultiplier, 9);
        Assert.Equal(1, zone.spotsBought);
        // The bought exercises of the save are the zone's bought spots, so the values loaded above
        // must come out unchanged.
        var saved = Assert.IsType<ZoneSaveModel>(zone.Save());
        Assert.Equal(("RUNNING", 12, 1, 1), (saved.templateId, saved.level, saved.productIndex, saved.exercisesBought));
    }

    [Fact]
    public void Time_reduction_is_bought_up_to_its_last_level_and_refused_after()
    {
        var zone = _fixtures.NewZone();
        var currency = _fixtures.Currency(10_000);
        var controller = new GeneratorController(zone);
        controller.Init(new GeneratorFixtures.GymSystemStub(currency));

        Assert.True(controller.LevelUpTimeReduction());
        Assert.True(controller.LevelUpTimeReduction());
        // Both levels are bought by now. The balance below shows that the refused third purchase
        // costs nothing: 10,000 - 200 - 800 = 9,000.
        Assert.False(controller.LevelUpTimeReduction());

        Assert.Equal(2, zone.timeReductionLevel);
        Assert.Equal(10_000 - 200 - 800, currency.GetMoney("MAIN"), 9);
        Assert.Equal(12.0 / 1.5, zone.TimeToProduce, 5);
    }

    [Fact]
    public void A_boost_runs_down_with_the_frames_and_finishes_on_the_tick_that_takes_it_to_zero()
    {
        var zone = _fixtures.NewZone();
        var controller = new GeneratorController(zone, _fixtures.Services);
        controller.StartBoost(30f);

        controller.Tick(20f);
        Assert.True(zone.IsBoosted);
        // The first tick leaves 10 seconds and this one takes exactly those, so the boost must end
        // now and not one frame later.
        controller.Tick(10f);

        Assert.False(zone.IsBoosted);
        Assert.Equal(0f, zone.boostRemainingTime);
    }

    [Fact]
    public void While_the_gym_exercise_booster_runs_a_zone_boost_follows_its_remaining_time()
    {
        var zone = _fixtures.NewZone();
        var controller = new GeneratorController(zone, _fixtures.Services);
        // Boosters are keyed by type and gym. The zone has no boost of its own started, so its
        // time can only come from this one.
        _fixtures.Services.Boosters[(Tarvolin.Gym.Neighbours.EBoosterType.EXERCISES, "MAIN")] = 90f;

        controller.Tick(1f);

        // The zone takes over the booster's 90 seconds less the frame just ticked.
        Assert.Equal(89f, zone.boostRemainingTime, 4);
    }

    [Fact]
    public void Text_keys_and_icons_come_from_the_generator_id()
    {
        var zone = _fixtures.NewZone(level: 10);
        // Product index 1 gives the name and icon the suffix 1, while the prefab of the same zone
        // is numbered 2.
        zone.productIndex = 1;

        Assert.Equal(("ZN_RUNNING_NAME", "icon_shop_running", "RUNNING_NAME_1", "running_1", "RUNNING_TIME_REDCUTION", "running_lvl2"),
            (zone.NameKey, zone.IconName, zone.ProductNameKey, zone.ProductIconName, zone.TimeReductionNameKey, zone.GetCurrentLevelPrefab()));
    }
}
