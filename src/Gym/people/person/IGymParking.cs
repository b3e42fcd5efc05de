using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.People.Person;

/// <summary>The main gym's bike parking as a leaving rider needs it.</summary>
public interface IGymParking
{
    /// <summary>The rider walks back to its bike and rides away; false (nothing done) while the gym has no parking.</summary>
    bool ExitParking(IParkingBike bike, IParkingEventsListener rider);
}
