namespace Tarvolin.People.Person;

/// <summary>
/// Deletion: a request disposes the person at once and lists its id; the registry forgets it only at the end of the
/// gameplay tick, when its view goes back to the pool. From the request on, the places no longer find it. A customer
/// that walked out of the street's exit on foot (status <see cref="eStatus.Exit"/>, no bike) has left every place, so
/// no place keeps its listeners: its objects are kept for a later arrival, and so are a rider's whose bike was riding
/// off the street. Others (a bulk deletion, a rider still parked or riding in, an elite athlete) are left to the
/// collector, as a place or a bike may still hold them.
/// </summary>
public sealed partial class PeopleSystem
{
    /// <summary>Ids waiting for the end of the tick.</summary>
    public int PendingDeletions => _peopleToDelete.Count;

    public void DeletePeople(int id)
    {
        if (!_activePeople.TryGetValue(id, out var person)) return;
        person.Controller.Dispose();
        // A second request in the same tick lists nothing more: the person disappears once.
        if (!_deleting.Add(id)) return;
        _peopleToDelete.Add(id);
        // Its bike goes too, so that no parking place or bike waits for a rider who is gone.
        var model = person.Controller.Model;
        if (model.bike is IRiddenBike bike)
        {
            // A rider riding off has left its parking place (freed as it mounted): nothing but its own bike, which
            // is deleted with it and forgets it, still holds it.
            if (bike.IsRidingAway && !model.IsElite) _reusableOnDeletion.Add(id);
            bike.ReleaseOnRiderDeleted();
        }
        else if (model.CurrentStatus == eStatus.Exit && !model.IsElite) _reusableOnDeletion.Add(id);
    }

    /// <summary>
    /// The rider of a bike being deleted, as <see cref="DeletePeople"/>. One whose bike rode off the street has left
    /// every place, though it may never have learnt its bike (turned away at a full parking): it is reused as well,
    /// the bike forgetting it before the registry's end of the tick.
    /// </summary>
    public void DeleteRiderOfBike(int id, bool bikeRodeOff)
    {
        DeletePeople(id);
        if (bikeRodeOff && _deleting.Contains(id) && _activePeople.TryGetValue(id, out var person) && !person.Controller.Model.IsElite)
            _reusableOnDeletion.Add(id);
    }

    public void ProcessDeletedPeople()
    {
        if (_peopleToDelete.Count == 0) return;
        foreach (var id in _peopleToDelete)
        {
            if (!_activePeople.Remove(id, out var person)) continue;
            var model = person.Controller.Model;
            // No list of the places keeps a person that is gone.
            _places.GetWaitingZoneOfGym(model.gymId)?.RemoveFromQueue(id);
            _pool.Return(person.Controller.Dispose());
            // A rider whose bike has not been deleted yet (it forgets its rider then) stays with the collector.
            if (_reusableOnDeletion.Contains(id) && model.bike is not IRiddenBike { IsRidingAway: true }) _reusable.Push(person);
            if (model.IsElite) continue;
            _registeredCustomers--;
            CustomersDeleted++;
        }
        _ordered.RemoveAll(_isBeingDeleted);
        _peopleToDelete.Clear();
        _deleting.Clear();
        _reusableOnDeletion.Clear();
    }

    /// <summary>Disposes a person without a registry entry (the VIP visitor) and returns its view at once.</summary>
    public void DeletePeopleController(PeopleController controller)
    {
        _specialPeople.Remove(controller);
        _pool.Return(controller.Dispose());
    }

    public void DeletePeopleInGym(string gymId)
    {
        foreach (var person in _ordered)
            if (person.Controller.Model.gymId == gymId) DeletePeople(person.Id);
    }

    public void DeleteAll(string gymId)
    {
        DeletePeopleInGym(gymId);
        ProcessDeletedPeople();
    }

    /// <summary>Before an evolution: every registered person of every gym.</summary>
    public void DeletePeopleOfAllGyms()
    {
        foreach (var person in _ordered) DeletePeople(person.Id);
    }
}
