using System.Numerics;

namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>The vending machines as the gym system rebuilds them whenever the main gym's visuals are refreshed.</summary>
public interface IVendingMachineSpots
{
    void RefreshAvailableVendingMachines(string gymId, IReadOnlyList<Vector3> spots);
}
