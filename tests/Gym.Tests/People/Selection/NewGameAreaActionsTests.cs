/*
 * Exercises earning and buying on the main gym through a rig that supplies the currency, the gym's
 * models and a host whose time the test advances. The earning test builds its own actions object
 * and ticks it from the host, so payment follows simulated time. The buying test calls the rig's
 * actions directly and checks each answer against the money and levels left behind.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Xunit;

namespace Gym.Tests.People.Selection;

public sealed class NewGameAreaActionsTests
{
    [Fact]
    public void The_stand_in_pays_the_shown_gym_its_production_once_per_whole_second()
    {
        using var rig = new SelectionRig();
        var actions = new NewGameAreaActions(rig.Currency, rig.Host.Time);
        actions.Attach(rig.View);
        rig.Currency.SetMoney(0d, GymGeneralModel.MAIN_GYM_ID);
        rig.Host.AddTicker(new Platform.Hosting.DelegateTicker(_ => actions.Tick()));

        rig.Host.RunFor(0.5f);
        Assert.Equal(0d, rig.Currency.GetMoney(GymGeneralModel.MAIN_GYM_ID));
        // The two runs add up to 3.05 seconds, so three whole seconds are paid; the extra 0.05
        // keeps frame rounding from losing the third.
        rig.Host.RunFor(2.55f);
        Assert.Equal(3d * rig.Gym.TotalProductionPerSecond, rig.Currency.GetMoney(GymGeneralModel.MAIN_GYM_ID), 6);
    }

    [Fact]
    public void Purchases_are_refused_for_unbuilt_areas_unknown_ids_and_machines_the_level_does_not_allow()
    {
        using var rig = new SelectionRig();
        rig.Currency.SetMoney(1_000_000d, GymGeneralModel.MAIN_GYM_ID);
        var running = (AreaModel)rig.Gym.generatorModels["RUNNING"];

        Assert.False(rig.Actions.LevelUpGeneratorOnGym("BENCHPRESS", GymGeneralModel.MAIN_GYM_ID, true));
        Assert.Equal(0, rig.Gym.generatorModels["BENCHPRESS"].level);
        Assert.False(rig.Actions.LevelUpGeneratorOnGym("SAUNA", GymGeneralModel.MAIN_GYM_ID, true));
        Assert.False(rig.Actions.BuyExerciseToZoneOnGym("RUNNING", GymGeneralModel.MAIN_GYM_ID));
        Assert.False(rig.Actions.BuySpotToClassOnGym("RUNNING", GymGeneralModel.MAIN_GYM_ID));
        Assert.Equal(1_000_000d, rig.Currency.GetMoney(GymGeneralModel.MAIN_GYM_ID));

        // Raising the level alone turns the refused exercise purchase into an accepted one, so
        // money was not what blocked it.
        running.level = running.LevelRequiredToBuyNextSpot;
        Assert.True(rig.Actions.BuyExerciseToZoneOnGym("RUNNING", GymGeneralModel.MAIN_GYM_ID));
        Assert.Equal(3, running.TotalSpots);
    }
}
