using System.Numerics;
using Tarvolin.People.Street.Vehicles;

namespace Tarvolin.People.Street;

/// <summary>What a bus driven by a feature (the booster bus) needs of the street: its path, a vehicle with the bus look and a way to let passengers out.</summary>
public interface IBusStreet
{
    /// <summary>The points of one of the gym's bus paths (arrival, stop, departure); null without a loaded street.</summary>
    List<Vector3>? GetBusPath(string gymId);

    /// <summary>A vehicle from the pool with the bus look; null when none could be had.</summary>
    IVehicleView? CreateBus();

    /// <summary>Gives the bus's vehicle back to the pool.</summary>
    void DespawnBus(IVehicleView bus);

    /// <summary>One passenger of the main gym on a bus walk path, its first point moved by the offset; false when none was made.</summary>
    bool CreateBusCustomer(Vector3 spawnOffset);
}
