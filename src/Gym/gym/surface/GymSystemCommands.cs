/*
 * Passes each order to the gym system with its arguments unchanged and returns the system's
 * answer. The refreshes of a single place differ: they work out their own answer by looking the
 * place up in the gym's runtime, then pass the call on whether or not it was found.
 */
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>The player's orders passed to the gym system; the refreshes answer whether there was a place to redraw.</summary>
public sealed class GymSystemCommands : IGymCommands
{
    private readonly GymSystem _gymSystem;

    public GymSystemCommands(GymSystem gymSystem) => _gymSystem = gymSystem;

    public bool BuildGeneratorOnGym(string generatorId, string gymId) => _gymSystem.BuildGeneratorOnGym(generatorId, gymId);

    public bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals) =>
        _gymSystem.LevelUpGeneratorOnGym(generatorId, gymId, updateVisuals);

    public bool LevelUpTimeReductionOnGym(string generatorId, string gymId) => _gymSystem.LevelUpTimeReductionOnGym(generatorId, gymId);

    public bool BuyExerciseToZoneOnGym(string zoneId, string gymId) => _gymSystem.BuyExerciseToZoneOnGym(zoneId, gymId);

    public bool BuySpotToClassOnGym(string classId, string gymId) => _gymSystem.BuySpotToClassOnGym(classId, gymId);

    public bool LevelUpLockerRoomOnGym(bool updateVisuals, string gymId) => _gymSystem.LevelUpLockerRoomOnGym(updateVisuals, gymId);

    public bool LevelUpParkingOnGym(bool updateVisuals, string gymId) => _gymSystem.LevelUpParkingOnGym(updateVisuals, gymId);

    public bool RefreshGymVisuals(string gymId) => _gymSystem.RefreshGymVisuals(gymId);

    public bool RefreshGeneratorVisualOnGym(string generatorId, string gymId)
    {
        // A gym without a runtime makes the left side null, and comparing null with true gives
        // false, so an unknown gym and an unknown generator answer alike.
        var found = _gymSystem.GetRuntimeOfGym(gymId)?.generatorControllers.ContainsKey(generatorId) == true;
        _gymSystem.RefreshGeneratorVisualOnGym(generatorId, gymId);
        return found;
    }

    public bool RefreshLockerRoomVisualOnGym(string gymId)
    {
        // False both when the gym has no runtime and when its runtime has no locker room
        // controller; the answer tells whether a controller exists, not whether its visual
        // changed.
        var found = _gymSystem.GetRuntimeOfGym(gymId)?.lockerRoomController is not null;
        _gymSystem.RefreshLockerRoomVisualOnGym(gymId);
        return found;
    }

    public bool RefreshParkingVisualOnGym(string gymId)
    {
        // The same test as for the locker room, made on the parking's controller.
        var found = _gymSystem.GetRuntimeOfGym(gymId)?.parkingcontroller is not null;
        _gymSystem.RefreshParkingVisualOnGym(gymId);
        return found;
    }
}
