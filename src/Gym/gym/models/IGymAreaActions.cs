using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Models;

/// <summary>
/// What the tap selection, the upgrader widgets and the area menu ask of the gym system: the gyms'
/// models, the generator behind an id, and the purchases that improve a built area. Every purchase
/// returns false and changes nothing when it is refused.
/// </summary>
public interface IGymAreaActions
{
    /// <summary>Both gyms' models.</summary>
    GymGeneralModel Model { get; }

    /// <summary>The generator of that id in the main gym, else in the season gym; null when neither has it.</summary>
    GeneratorModel? GetGeneratorModel(string id);

    bool IsZone(string id);

    /// <summary>One level up when the gym's money covers it; true only when the generator's look changed (a new product).</summary>
    bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals);

    bool LevelUpTimeReductionOnGym(string generatorId, string gymId);

    bool BuyExerciseToZoneOnGym(string zoneId, string gymId);

    bool BuySpotToClassOnGym(string classId, string gymId);

    /// <summary>Redraws the generator in the world.</summary>
    void RefreshGeneratorVisualOnGym(string generatorId, string gymId);
}
