namespace Tarvolin.Gym.Surface;

/// <summary>
/// The player's orders to the gym simulation, as the menus and widgets give them. Each answers whether it happened:
/// a refused order (unknown place, not affordable, already built) changes nothing and answers false.
/// </summary>
public interface IGymCommands
{
    /// <summary>Builds the generator (pays its build price, level 1), refreshes the gym's visuals and saves.</summary>
    bool BuildGeneratorOnGym(string generatorId, string gymId);

    /// <summary>One level up when the gym's money covers it; true only when the generator's look changed (a new product).</summary>
    bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals);

    bool LevelUpTimeReductionOnGym(string generatorId, string gymId);

    bool BuyExerciseToZoneOnGym(string zoneId, string gymId);

    bool BuySpotToClassOnGym(string classId, string gymId);

    /// <summary>Levels the gym's locker room up; true only when its visual changed.</summary>
    bool LevelUpLockerRoomOnGym(bool updateVisuals, string gymId);

    /// <summary>Levels the gym's bike parking up; true only when its visual changed.</summary>
    bool LevelUpParkingOnGym(bool updateVisuals, string gymId);

    /// <summary>Redraws the whole gym and places its built places; true when the view's drawing was replaced.</summary>
    bool RefreshGymVisuals(string gymId);

    /// <summary>Redraws one generator in the world; false when the gym has no such generator.</summary>
    bool RefreshGeneratorVisualOnGym(string generatorId, string gymId);

    /// <summary>Redraws the gym's locker room; false when the gym has none.</summary>
    bool RefreshLockerRoomVisualOnGym(string gymId);

    /// <summary>Redraws the gym's bike parking; false when the gym has none.</summary>
    bool RefreshParkingVisualOnGym(string gymId);
}
