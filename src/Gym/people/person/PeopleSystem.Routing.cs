using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.People.Person;

/// <summary>How the registry routes a person by id through its gym: waiting zone, lockers, entry, vending machines, home.</summary>
public sealed partial class PeopleSystem
{
    /// <summary>After a place: an elite goes back to waiting; a customer that has visited as many places as the gym has built areas goes home.</summary>
    public void SetInWaitingZone(int id)
    {
        var controller = GetControllerFor(id);
        if (controller is null) return;
        // An elite athlete waits on the floor while it trains, whatever it has visited; then it goes back to its room.
        // One whose athlete's data is missing keeps waiting on the floor.
        if (controller.Model.IsElite && _activePeople.GetValueOrDefault(id)?.Elite is { } elite && elite.GetModel() is { IsTraining: false })
        {
            elite.GoToEliteRoom();
            return;
        }
        if (controller.Model.IsElite || controller.GetAreasVisited() < _places.GetAreasBuiltOnGym(controller.Model.gymId))
        {
            GoToWaitingZone(id);
            return;
        }
        ExitFromGym(id, false, false);
    }

    public void GoToWaitingZone(int id)
    {
        var controller = GetControllerFor(id);
        if (controller is null) return;
        _places.GetWaitingZoneOfGym(controller.Model.gymId)?.AddToQueue(id, TIME_UNTIL_ANGRY);
        controller.EnterStatus(eStatus.WaitingGym);
    }

    public void RemoveFromWaitingZone(int id)
    {
        var controller = GetControllerFor(id);
        if (controller is null) return;
        _places.GetWaitingZoneOfGym(controller.Model.gymId)?.RemoveFromQueue(id);
    }

    /// <summary>After a machine or trail: a drink at a vending machine of the main gym, or straight on to wait.</summary>
    public void TryGoToVendingMachine(int id)
    {
        if (!_activePeople.TryGetValue(id, out var person)) return;
        _vendingMachines.TryGoToVendingMachine(person.VendingMachine, person.Controller.Model.gymId);
    }

    public void EnterLockers(int id)
    {
        if (!_activePeople.TryGetValue(id, out var person))
        {
            Debug.LogError("Trying to get an inextinting client for the lockers");
            return;
        }
        var lockers = _places.GetLockerRoomOfGym(person.Controller.Model.gymId);
        if (lockers is null)
        {
            // A gym without a locker room: the customer changes on the spot and goes on.
            person.Controller.ForceClothes(false);
            person.Controller.ForceEnterStatus(eStatus.WaitingGym);
            SetInWaitingZone(id);
            return;
        }
        lockers.EnterLockers(person.LockerQueueListener, person.LockerRoom);
    }

    public void EnterEntry(int id)
    {
        if (!_activePeople.TryGetValue(id, out var person))
        {
            Debug.LogError("Trying to get an inextinting client for the lockers");
            return;
        }
        _places.EntrySystem?.EnterEntry(person.Entry, person.Controller.Model.gymId);
    }

    /// <summary>Home: through the locker first when it holds one, then along a street exit path.</summary>
    public void ExitFromGym(int peopleId, bool angry, bool fromEntry)
    {
        if (!_activePeople.TryGetValue(peopleId, out var person) || _deleting.Contains(peopleId))
        {
            Debug.Log("#PeopleSystem# PeopleController was null, probably after evolution - id: " + peopleId);
            return;
        }
        var controller = person.Controller;
        if (angry) controller.Angry();
        if (controller.HasUsedLockers && _places.GetLockerRoomOfGym(controller.Model.gymId) is { } lockers)
        {
            lockers.ExitLockers(person.LockerRoom);
            return;
        }
        // A rider walks back to its bike in the main gym's parking and rides away.
        if (controller.BikeAssociated is IParkingBike bike && _parking is not null && _parking.ExitParking(bike, person.Parking)) return;
        GoToExit(peopleId, angry, fromEntry);
    }

    /// <summary>The waiting zone's patience ran out.</summary>
    public void ForceExitWaiting(int peopleId) => ExitFromGym(peopleId, true, false);

    public void GoToExit(int peopleId, bool angry, bool fromEntry)
    {
        if (!_activePeople.TryGetValue(peopleId, out var person)) return;
        var controller = person.Controller;
        if (angry) controller.ForceEnterStatus(eStatus.Exit);
        else
        {
            controller.EnterStatus(eStatus.WaitingGym);
            controller.EnterStatus(eStatus.Exit);
        }
        var gymId = controller.Model.gymId;
        var path = fromEntry ? _street?.GetWalkPathFromEntryToExit(gymId) : _street?.GetWalkPathFromGymToExit(gymId);
        if (path is null || path.Count == 0)
        {
            Debug.LogWarning("#PeopleSystem# The street of gym " + gymId + " has no exit path: person " + peopleId + " leaves at once");
            DeletePeople(peopleId);
            return;
        }
        controller.GoThroughPathThen(path, _deleteOnArrival ??= DeleteOnArrival);
    }

    private void DeleteOnArrival(PeopleController person) => DeletePeople(person.GetId());
}
