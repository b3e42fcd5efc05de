using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Simulation.Places;

/// <summary>A slot area's controller (the locker room, the bike parking) as the gym system levels it.</summary>
public interface IStoreAreaPlace : IGymPlace
{
    StoreAreaModel Model { get; }

    /// <summary>Pays the next level and raises it; whether the visual changed.</summary>
    bool BuildOrLevelUp(bool changeVisuals);
}
