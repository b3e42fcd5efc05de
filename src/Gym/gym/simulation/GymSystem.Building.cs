using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Simulation;

// The player's orders: build and level generators and slot areas, buy machines and spots, and the unlock rules.
public sealed partial class GymSystem
{
    /// <summary>
    /// Builds a generator of the gym (pays its build price, level 1): counts it among the gym's areas (not an entry
    /// desk), refreshes the visuals, saves, and asks for a store review at the first build of an area on this device
    /// while no tutorial runs. False, with nothing changed, when it is built already, unknown or unaffordable.
    /// </summary>
    public bool BuildGeneratorOnGym(string generatorId, string gymId)
    {
        var gym = _model.GetGymModel(gymId);
        if (gym is null || !gym.generatorModels.TryGetValue(generatorId, out var model)
            || !RuntimeOf(gym).generatorControllers.TryGetValue(generatorId, out var controller))
        {
            Debug.LogError("#Market# No generator " + generatorId + " to build on gym " + gymId);
            return false;
        }
        if (model.level > 0) return false;
        var builtBefore = _preferences?.GetInt(SHOP_BUILT_PREFERENCE + generatorId) ?? 0;
        if (!controller.BuildOrLevelUp(true)) return false;

        if (!model.IsCheckout)
        {
            gym.areasBuilt += 1;
            if (model.IsZone) gym.zonesBuilt += 1;
            else if (model.IsClass) gym.classesBuilt += 1;
        }
        RefreshGymVisuals(gymId);
        _messageBus?.Notify(new ShopBuildEvent(controller));
        SeedReachLevelStatistic(generatorId, model.level);
        AddToStatistic(BUILD_STATISTIC + generatorId, 1d);
        _saveSystem?.Save(false);
        OnAnyGymVisualChanged();

        var tutorialRunning = _side.Tutorial?.IsAnyTutorialRunning ?? false;
        if (!tutorialRunning && model.IsArea && builtBefore != 1) _side.Review?.AskForReview(null);
        _messageBus?.Notify(new ShopProductChangedEvent(model, model.FindProductIndexForLevel(1)));
        return true;
    }

    /// <summary>
    /// Levels a built generator up. Sets "REACHLEVEL_" + id and publishes <see cref="ProductUpgradedEvent"/> in
    /// every case; true (and <see cref="ShopProductChangedEvent"/>) only when the visual changed.
    /// </summary>
    public bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals)
    {
        var gym = _model.GetGymModel(gymId);
        if (gym is null || !gym.generatorModels.TryGetValue(generatorId, out var model)
            || !RuntimeOf(gym).generatorControllers.TryGetValue(generatorId, out var controller)) return false;
        if (model.level <= 0) return false;
        if (!_currency.CanAffordMoneyPrice(model.GetLevelUpPriceForLevel(model.level), gymId)) return false;

        var oldLevel = model.level;
        var visualChanged = controller.BuildOrLevelUp(updateVisuals);
        SetStatistic(REACH_LEVEL_STATISTIC + generatorId, model.level);
        if (updateVisuals) RedrawGymView(gymId);
        if (visualChanged) OnAnyGymVisualChanged();
        _messageBus?.Notify(new ProductUpgradedEvent(controller, oldLevel + 1));
        if (!visualChanged) return false;
        _messageBus?.Notify(new ShopProductChangedEvent(model, model.FindProductIndexForLevel(oldLevel + 1)));
        return true;
    }

    // A level-up sets "REACHLEVEL_" + id; until the first one a built generator would read 0 (a zone the game starts
    // with, or one just built), so it gets its level here when nothing is kept yet. A kept value (say, a higher
    // level from before an evolution) is left to the next level-up. Written straight into the table: the caller's
    // own statistic change (or the quests' initialisation) refreshes the quests once.
    private void SeedReachLevelStatistic(string generatorId, int level) =>
        _model.statistics.TryAdd(REACH_LEVEL_STATISTIC + generatorId, level);

    private void SeedReachLevelStatistics()
    {
        foreach (var gym in _model.gymModels.Values)
        {
            foreach (var (id, generator) in gym.generatorModels)
            {
                if (generator.IsBuilt) SeedReachLevelStatistic(id, generator.level);
            }
        }
    }

    /// <summary>The generator's next time-reduction level; false when the gym has no such controller.</summary>
    public bool LevelUpTimeReductionOnGym(string generatorId, string gymId) =>
        GetRuntimeOfGym(gymId)?.generatorControllers.GetValueOrDefault(generatorId)?.LevelUpTimeReduction() ?? false;

    /// <summary>Buys the zone's next exercise machine; false when it is no zone or the purchase fails.</summary>
    public bool BuyExerciseToZoneOnGym(string zoneId, string gymId)
    {
        var controller = GetRuntimeOfGym(gymId)?.generatorControllers.GetValueOrDefault(zoneId);
        if (controller is not IZonePlace zone || !controller.Model.IsZone || !zone.BuyExercise()) return false;
        _messageBus?.Notify(new BuyExerciseToZoneEvent(controller));
        RedrawGymView(gymId);
        OnAnyGymVisualChanged();
        return true;
    }

    /// <summary>Buys the class's next spot; false when it is no class or the purchase fails.</summary>
    public bool BuySpotToClassOnGym(string classId, string gymId)
    {
        var controller = GetRuntimeOfGym(gymId)?.generatorControllers.GetValueOrDefault(classId);
        if (controller is not IClassPlace room || !controller.Model.IsClass || !room.BuySpot()) return false;
        _messageBus?.Notify(new BuySpotToClassEvent(controller));
        RedrawGymView(gymId);
        OnAnyGymVisualChanged();
        return true;
    }

    /// <summary>Levels the gym's locker room up; whether its visual changed.</summary>
    public bool LevelUpLockerRoomOnGym(bool updateVisuals, string gymId) =>
        LevelUpStoreArea(GetRuntimeOfGym(gymId)?.lockerRoomController, updateVisuals, gymId);

    /// <summary>Levels the gym's bike parking up; whether its visual changed.</summary>
    public bool LevelUpParkingOnGym(bool updateVisuals, string gymId) =>
        LevelUpStoreArea(GetRuntimeOfGym(gymId)?.parkingcontroller, updateVisuals, gymId);

    /// <summary>The gym's evolution is below the area's <c>min_evolution_needed</c>; false for no area.</summary>
    public bool IsAreaLockedByEvolution(GeneratorModel? area) => area is not null && area.GymModel.evolution < area.MinEvolutionNeeded;

    /// <summary>Built; or not locked by evolution and the area before it in the gym's list is built.</summary>
    public bool IsAreaUnlocked(AreaModel? area)
    {
        if (area is null) return false;
        if (area.IsBuilt) return true;
        if (IsAreaLockedByEvolution(area)) return false;
        return area.GymModel.FindPreviousBuiltArea(area) is not null;
    }

    /// <summary>A zone, class or rink, unbuilt, not locked by evolution, whose build price the gym can pay.</summary>
    public bool CanBuildArea(GeneratorModel? area) =>
        area is { IsArea: true, IsBuilt: false } && !IsAreaLockedByEvolution(area)
        && _currency.CanAffordMoneyPrice(area.GetLevelUpPriceForLevel(0), area.gymId);

    /// <summary>Any area of the gym passes <see cref="CanBuildArea"/>; false for a gym without a model.</summary>
    public bool CanBuildNewAreaOnGym(string gymId)
    {
        var gym = _model.GetGymModel(gymId);
        if (gym is null) return false;
        foreach (var area in gym.areas)
        {
            if (CanBuildArea(area)) return true;
        }
        return false;
    }

    private bool LevelUpStoreArea(IStoreAreaPlace? controller, bool updateVisuals, string gymId)
    {
        if (controller is null) return false;
        var area = controller.Model;
        if (area.level < 0 || !_currency.CanAffordMoneyPrice(area.GetLevelUpPriceForLevel(area.level), gymId)) return false;
        var oldLevel = area.level;
        var visualChanged = controller.BuildOrLevelUp(updateVisuals);
        if (updateVisuals) RedrawGymView(gymId);
        if (visualChanged) OnAnyGymVisualChanged();
        _messageBus?.Notify(new StoreAreaUpgradedEvent(controller, oldLevel + 1));
        return visualChanged;
    }
}
