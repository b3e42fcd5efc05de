using Platform.Mathematics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// Fills a gym with customers who walk to their places rather than appear on them: a customer meant for a machine
/// or the waiting zone starts at a locker of its own, changed, and walks to the waiting zone, from where the zones
/// call it as they call every customer; a customer meant for a desk's queue walks in from the street; a parked
/// bike's rider walks from the parking to the entry. A machine a walker is meant for is promised to it until its
/// zone next calls a waiting customer. Every operation refuses (false, 0) when the people registry
/// is full, when no locker is free or when the place has no room.
/// </summary>
public sealed class WalkingCustomerPlacement : ICustomerPlacement
{
    /// <summary>The share of desk customers sent to the desk's queue rather than the waiting zone, in percent.</summary>
    public const int ENTRY_QUEUE_CHANCE = 40;

    private readonly Func<StreetSystem?> _street;
    private readonly Func<GymSystem?> _gymSystem;
    private readonly PeopleSystem _people;
    private readonly ICustomerPlaces _places;
    private readonly RandomSource _random;

    public WalkingCustomerPlacement(Func<StreetSystem?> street, Func<GymSystem?> gymSystem, PeopleSystem people, ICustomerPlaces places,
        RandomSource? random = null)
    {
        _street = street;
        _gymSystem = gymSystem;
        _people = people;
        _places = places;
        _random = random ?? new RandomSource();
    }

    // The walker goes by way of the waiting zone, so the machine it is meant for is promised to it: a zone with one
    // free machine takes one walker, not every exerciser of the pass.
    public bool PlaceOnFreeMachine(GymModel gym, ZoneModel zone) =>
        _gymSystem()?.GetRuntimeOfGym(gym.id)?.generatorControllers.GetValueOrDefault(zone.id) is ZoneController { UnreservedFreeExercises: > 0 } controller
        && WalkFromLocker(gym.id) && controller.ReserveExerciseForWalker();

    public int PlaceParkedBikes(GymModel gym, int count)
    {
        var street = _street();
        var parked = 0;
        for (var i = 0; i < count && street is not null && street.ForceCreateParkedBike(); i++) parked++;
        return parked;
    }

    public bool PopulateEntryPerson(GymModel gym, EntryModel entry)
    {
        if (_random.Range(0, 100) < ENTRY_QUEUE_CHANCE
            && _gymSystem()?.GetRuntimeOfGym(gym.id)?.generatorControllers.GetValueOrDefault(entry.id) is EntryController desk
            && desk.CanAddCustomerToQueue() && _street()?.GetPeopleGeneratorController(gym.id) is { } generator)
        {
            var before = _people.CustomerCount;
            generator.CreateCustomersOnEntry(1);
            return _people.CustomerCount > before;
        }
        return WalkFromLocker(gym.id);
    }

    public void CreateStreetCustomers(string gymId, int count)
    {
        if (count <= 0) return;
        if (_street()?.GetPeopleGeneratorController(gymId) is { } generator) generator.CreateCustomersOnEntry(count);
        else Debug.LogWarning("#PeopleSystem# The gym " + gymId + " has no street to send its first customers");
    }

    // A customer in gym clothes at a free locker of its own, on its way to the waiting zone.
    private bool WalkFromLocker(string gymId)
    {
        var lockers = _places.GetLockerRoomOfGym(gymId);
        if (lockers is null || lockers.GetAvailableSpots() == 0) return false;
        var controller = _people.CreateNormalCustomer(gymId);
        if (controller is null || _people.GetPerson(controller.GetId()) is not { } person) return false;
        lockers.PopulateLockers(person.LockerRoom);
        if (lockers.GetSlot(controller.LockerIndexInUse) is not { } locker)
        {
            _people.DeletePeople(controller.GetId());
            return false;
        }
        controller.StartFromStreet(locker.GetCustomerPosition());
        controller.ForceEnterStatus(eStatus.Locker);
        controller.SetInWaitingZone();
        return true;
    }
}
