using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Models;

/// <summary>
/// The runtime state of one gym: its evolution and multipliers, every generator (built or not) with
/// its controller, and its slot areas. <see cref="areas"/> and <see cref="entries"/> are caches in
/// the order the generators were added, rebuilt whenever the gym is initialised.
/// </summary>
public sealed class GymModel
{
    public string id = GymGeneralModel.MAIN_GYM_ID;
    /// <summary>Index into the evolution table (main gym).</summary>
    public int evolution;
    /// <summary>Prestige points (season gym).</summary>
    public double prestigeAmount;
    public double previousPrestigeAmount;
    /// <summary>1 + prestige amount × the season's prestige factor.</summary>
    public double prestigeMultiplier = 1d;
    /// <summary>An evolution or prestige was bought; the gameplay tick switches the gym.</summary>
    public bool readyToEvolve;
    /// <summary>Whether the switch replaces the gym's areas with a fresh layout.</summary>
    public bool resetOnEvolution = true;
    /// <summary>Customers counted by the offline simulation.</summary>
    public int customersServed;
    public Dictionary<string, GeneratorModel> generatorModels = new();
    public Dictionary<string, GeneratorController> generatorControllers = new();
    public List<AreaModel> areas = new();
    public List<EntryModel> entries = new();
    public StoreAreaModel? lockerRoomModel;
    /// <summary>Main gym only.</summary>
    public StoreAreaModel? parkingModel;
    /// <summary>The gym's waiting zone; made by the gym system when its visuals are refreshed.</summary>
    public IWaitingZonePlace? waitingZoneController;
    /// <summary>The locker room's controller (the season variant outside the main gym).</summary>
    public IStoreAreaPlace? lockerRoomController;
    /// <summary>Main gym only.</summary>
    public IStoreAreaPlace? parkingcontroller;
    /// <summary>Main gym only.</summary>
    public IGymPlace? eliteRoomcontroller;
    /// <summary>Multiplies every generator level-up price of the gym.</summary>
    public double costMultiplier = 1d;
    /// <summary>Product of the evolution multipliers up to the current evolution.</summary>
    public double evolutionMultiplier = 1d;
    public int zonesBuilt = 1;
    public int classesBuilt;
    /// <summary>Zones, classes and rinks built.</summary>
    public int areasBuilt = 1;

    /// <summary>Money per minute of the built areas (entry desks do not count).</summary>
    public double TotalProductionPerMinute
    {
        get
        {
            var total = 0d;
            foreach (var area in areas)
            {
                if (area.IsBuilt) total += area.TotalProductionPerMinute;
            }
            return total;
        }
    }

    public double TotalProductionPerSecond => TotalProductionPerMinute / 60d;

    /// <summary>Spots of the built areas.</summary>
    public int CurrentGymCapacity
    {
        get
        {
            var spots = 0;
            foreach (var area in areas)
            {
                if (area.IsBuilt) spots += area.TotalSpots;
            }
            return spots;
        }
    }

    /// <summary>Most spots of the built areas.</summary>
    public int MaxGymCapacity
    {
        get
        {
            var spots = 0;
            foreach (var area in areas)
            {
                if (area.IsBuilt) spots += area.MaxSpots;
            }
            return spots;
        }
    }

    public int IndexOfArea(string areaId) => areas.FindIndex(area => area.id == areaId);

    /// <summary>The area at the index; null outside the list.</summary>
    public AreaModel? GetArea(int index) => index >= 0 && index < areas.Count ? areas[index] : null;

    public bool HasNextArea(int index) => GetArea(index) is not null && GetArea(index + 1) is { IsBuilt: true };

    public bool HasPreviousArea(int index) => GetArea(index) is not null && GetArea(index - 1) is { IsBuilt: true };

    public bool HasNextArea(AreaModel? area) => FindNextBuiltArea(area) is not null;

    public bool HasPreviousArea(AreaModel? area) => FindPreviousBuiltArea(area) is not null;

    /// <summary>The area after the given one when it exists and is built.</summary>
    public AreaModel? FindNextBuiltArea(AreaModel? area) => Neighbour(area, 1);

    /// <summary>The area before the given one when it exists and is built.</summary>
    public AreaModel? FindPreviousBuiltArea(AreaModel? area) => Neighbour(area, -1);

    public void CreateAreasCache()
    {
        areas.Clear();
        foreach (var generator in generatorModels.Values)
        {
            if (generator is AreaModel area) areas.Add(area);
        }
    }

    public void CreateEntriesCache()
    {
        entries.Clear();
        foreach (var generator in generatorModels.Values)
        {
            if (generator is EntryModel entry) entries.Add(entry);
        }
    }

    private AreaModel? Neighbour(AreaModel? area, int step)
    {
        if (area is null) return null;
        var index = areas.IndexOf(area);
        return index < 0 ? null : GetArea(index + step) is { IsBuilt: true } next ? next : null;
    }
}
