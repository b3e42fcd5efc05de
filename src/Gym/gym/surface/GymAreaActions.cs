/*
 * Forwards each call unchanged to one of two injected objects: lookups go to the readings,
 * purchases and redraws to the commands. It holds no gym state and checks nothing itself, so a
 * false or null result comes straight from the object behind it.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Surface;

/// <summary>The tap selection's and the area menu's narrow view of the gym, over the commands and the readings.</summary>
public sealed class GymAreaActions : IGymAreaActions
{
    private readonly IGymCommands _commands;
    private readonly IGymReadings _readings;

    public GymAreaActions(IGymCommands commands, IGymReadings readings)
    {
        _commands = commands;
        _readings = readings;
    }

    /// <summary>
    /// Read through on every access, so a caller gets the model the readings give at that moment,
    /// not one captured at construction.
    /// </summary>
    public GymGeneralModel Model => _readings.Model;

    public GeneratorModel? GetGeneratorModel(string id) => _readings.GetGeneratorModel(id);

    public bool IsZone(string id) => _readings.IsZone(id);

    public bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals) =>
        _commands.LevelUpGeneratorOnGym(generatorId, gymId, updateVisuals);

    public bool LevelUpTimeReductionOnGym(string generatorId, string gymId) => _commands.LevelUpTimeReductionOnGym(generatorId, gymId);

    public bool BuyExerciseToZoneOnGym(string zoneId, string gymId) => _commands.BuyExerciseToZoneOnGym(zoneId, gymId);

    public bool BuySpotToClassOnGym(string classId, string gymId) => _commands.BuySpotToClassOnGym(classId, gymId);

    public void RefreshGeneratorVisualOnGym(string generatorId, string gymId) => _commands.RefreshGeneratorVisualOnGym(generatorId, gymId);
}
