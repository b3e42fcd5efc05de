using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>One gym in the save: its counters and multipliers, every generator and its slot areas.</summary>
public sealed class GymSaveModel
{
    public int evolution;
    public double prestigeAmount;
    public int customersServed;
    /// <summary>Generator id to its record (the record's class follows the generator's kind).</summary>
    public Dictionary<string, GeneratorSaveModel> generatorModels = new();
    public StoreAreaSaveModel? lockerRoomModel;
    /// <summary>An empty record (no template, level 0) in gyms other than "MAIN".</summary>
    public StoreAreaSaveModel? parkingModel;
    public double costMultiplier = 1d;
    public double evolutionMultiplier = 1d;
    public int areasBuilt;
    public int zonesBuilt;
    public int classesBuilt;
}
