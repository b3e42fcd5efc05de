using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>Until people and places exist nobody can be placed: every request is refused, as with a full registry.</summary>
public sealed class NoCustomerPlacement : ICustomerPlacement
{
    public bool PlaceOnFreeMachine(GymModel gym, ZoneModel zone) => false;

    public int PlaceParkedBikes(GymModel gym, int count) => 0;

    public bool PopulateEntryPerson(GymModel gym, EntryModel entry) => false;

    public void CreateStreetCustomers(string gymId, int count)
    {
    }
}
