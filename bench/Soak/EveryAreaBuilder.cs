using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.StoreAreas;

namespace Soak;

/// <summary>
/// Builds every area of the main gym as a player would, through the gym's own orders: the areas in their list's
/// order (each unlocks the next), then every machine of the zones and every spot of the classes, then the locker
/// room and the bike parking as far as they go. The money is topped up first so that no order is refused for it.
/// </summary>
public static class EveryAreaBuilder
{
    public const string GYM_ID = "MAIN";
    /// <summary>A bound on the purchases of one kind, far above what any area of the bundle holds.</summary>
    public const int MAX_PURCHASES = 200;
    private const double PLENTY_OF_MONEY = 1e30d;

    /// <summary>Builds everything there is to build in the main gym; the number of orders that went through.</summary>
    public static int BuildEverything(GymSystem gym)
    {
        var model = gym.Model.GetGymModel(GYM_ID) ?? throw new InvalidOperationException("no gym " + GYM_ID);
        gym.Currency.SetMoney(PLENTY_OF_MONEY, GYM_ID);
        var orders = 0;
        foreach (var area in model.areas)
        {
            if (!area.IsBuilt && gym.BuildGeneratorOnGym(area.id, GYM_ID)) orders++;
        }
        foreach (var area in model.areas)
        {
            if (!area.IsBuilt) continue;
            for (var i = 0; i < MAX_PURCHASES && gym.BuyExerciseToZoneOnGym(area.id, GYM_ID); i++) orders++;
            for (var i = 0; i < MAX_PURCHASES && gym.BuySpotToClassOnGym(area.id, GYM_ID); i++) orders++;
        }
        orders += LevelUpWhileItGrows(model.lockerRoomModel, () => gym.LevelUpLockerRoomOnGym(true, GYM_ID));
        orders += LevelUpWhileItGrows(model.parkingModel, () => gym.LevelUpParkingOnGym(true, GYM_ID));
        gym.Currency.SetMoney(PLENTY_OF_MONEY, GYM_ID);
        return orders;
    }

    // A store area's level-up answers whether its look changed, not whether it went up, so the level is watched.
    private static int LevelUpWhileItGrows(StoreAreaModel? area, Func<bool> levelUp)
    {
        var orders = 0;
        while (area is not null && orders < MAX_PURCHASES)
        {
            var before = area.level;
            levelUp();
            if (area.level <= before) break;
            orders++;
        }
        return orders;
    }
}
