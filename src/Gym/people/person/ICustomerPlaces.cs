using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Waiting;

namespace Tarvolin.People.Person;

/// <summary>The places of the gyms the person registry routes people to, and the count that decides when they go home.</summary>
public interface ICustomerPlaces
{
    /// <summary>The entry desks of every gym; null while no gym has places.</summary>
    EntrySystem? EntrySystem { get; }

    WaitingZoneController? GetWaitingZoneOfGym(string gymId);

    LockerRoomController? GetLockerRoomOfGym(string gymId);

    /// <summary>The gym's built areas: a customer that has visited as many goes home.</summary>
    int GetAreasBuiltOnGym(string gymId);
}
