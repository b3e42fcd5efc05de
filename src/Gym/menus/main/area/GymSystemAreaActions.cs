/*
 * Forwards the area menu's lookups and purchases to one GymSystem, so that callers depend only on
 * IGymAreaActions.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Menus.Main.Area;

/// <summary>The area purchases and lookups of the tap selection and the area menu, answered by the gym system.</summary>
public sealed class GymSystemAreaActions : IGymAreaActions
{
    /// <summary>
    /// The only state held here; models and purchase results all come from this system.
    /// </summary>
    private readonly GymSystem _gymSystem;

    public GymSystemAreaActions(GymSystem gymSystem) => _gymSystem = gymSystem;

    /// <summary>
    /// Read through on each access and not cached, so callers get whatever model the system holds
    /// at that moment.
    /// </summary>
    public GymGeneralModel Model => _gymSystem.Model;

    public GeneratorModel? GetGeneratorModel(string id) => _gymSystem.GetGeneratorModel(id);

    public bool IsZone(string id) => _gymSystem.IsZone(id);

    /// <summary>
    /// The result is passed back unchanged, so success or refusal is decided entirely by the gym
    /// system.
    /// </summary>
    public bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals) =>
        _gymSystem.LevelUpGeneratorOnGym(generatorId, gymId, updateVisuals);

    public bool LevelUpTimeReductionOnGym(string generatorId, string gymId) => _gymSystem.LevelUpTimeReductionOnGym(generatorId, gymId);

    public bool BuyExerciseToZoneOnGym(string zoneId, string gymId) => _gymSystem.BuyExerciseToZoneOnGym(zoneId, gymId);

    public bool BuySpotToClassOnGym(string classId, string gymId) => _gymSystem.BuySpotToClassOnGym(classId, gymId);

    public void RefreshGeneratorVisualOnGym(string generatorId, string gymId) => _gymSystem.RefreshGeneratorVisualOnGym(generatorId, gymId);
}
