using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// What filling a gym with customers needs of the people and the places: a customer put straight onto a free
/// machine of a zone, parked bikes with their riders, a customer at an entry desk or in the waiting zone, the
/// first customers on the street. Every operation refuses (false, 0) when the people registry is full.
/// </summary>
public interface ICustomerPlacement
{
    /// <summary>A customer in sports clothes with a locker, on a free machine of the zone at once; false when the zone has no free machine.</summary>
    bool PlaceOnFreeMachine(GymModel gym, ZoneModel zone);

    /// <summary>Parks up to <paramref name="count"/> bikes with their riders; how many were parked.</summary>
    int PlaceParkedBikes(GymModel gym, int count);

    /// <summary>One customer in the queue of the desk (the 40 % case) or in the waiting zone with a locker; false when neither could take one.</summary>
    bool PopulateEntryPerson(GymModel gym, EntryModel entry);

    /// <summary>The street of the gym sends <paramref name="count"/> customers along its entry paths.</summary>
    void CreateStreetCustomers(string gymId, int count);
}
