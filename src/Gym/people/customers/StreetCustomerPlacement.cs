using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// Filling a gym with customers, as far as the people can do it today: the gym's street sends customers along its
/// evolution paths (the first customers after an evolution). Putting customers straight onto machines, parked
/// bikes or desk queues is not built yet, so those requests are refused as with a full registry, and the gym fills
/// from its street instead.
/// </summary>
public sealed class StreetCustomerPlacement(Func<StreetSystem?> street) : ICustomerPlacement
{
    public bool PlaceOnFreeMachine(GymModel gym, ZoneModel zone) => false;

    public int PlaceParkedBikes(GymModel gym, int count) => 0;

    public bool PopulateEntryPerson(GymModel gym, EntryModel entry) => false;

    public void CreateStreetCustomers(string gymId, int count)
    {
        if (count <= 0) return;
        if (street()?.GetPeopleGeneratorController(gymId) is { } generator) generator.CreateCustomersOnEntry(count);
        else Debug.LogWarning("#PeopleSystem# The gym " + gymId + " has no street to send its first customers");
    }
}
