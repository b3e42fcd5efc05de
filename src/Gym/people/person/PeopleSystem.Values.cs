using System.Numerics;

namespace Tarvolin.People.Person;

/// <summary>
/// The money a person carries and what it has visited, read by id. Nothing in the game credits a person with
/// money yet, so these read what <see cref="PeopleController.AddValue"/> and the places left on the persons.
/// </summary>
public sealed partial class PeopleSystem
{
    /// <summary>The places the person has visited; -1 for an id that is not registered.</summary>
    public int GetVisitedAreasCount(int clientId) =>
        _activePeople.TryGetValue(clientId, out var person) ? person.Controller.GetAreasVisited() : -1;

    /// <summary>The money the registered person carries.</summary>
    public double GetValueFor(int peopleId) => _activePeople[peopleId].Controller.GetValue();

    public void AddValueTo(int id, double v) => _activePeople[id].Controller.AddValue(v);

    /// <summary>Where the registered person is shown.</summary>
    public Vector3 GetWorldPosition(int peopleId) => _activePeople[peopleId].Controller.WorldPosition;

    /// <summary>The money carried by the persons now on a machine or trail or in a class, from their queue on.</summary>
    public double GetTotalAccumulatedValue()
    {
        var total = 0d;
        foreach (var person in _ordered)
            if (IsPurchasing(person.Controller)) total += person.Controller.GetValue();
        return total;
    }

    /// <summary>How many persons are now on a machine or trail or in a class, from their queue on.</summary>
    public int PeoplePurchasingCount
    {
        get
        {
            var count = 0;
            foreach (var person in _ordered)
                if (IsPurchasing(person.Controller)) count++;
            return count;
        }
    }

    /// <summary>Shows the money the person carries over it; nothing for an id that is not registered.</summary>
    public void PayInCheckout(int clientId)
    {
        if (_activePeople.TryGetValue(clientId, out var person)) person.Controller.ShowPay(person.Controller.GetValue());
    }

    public void SetAtStart(int id)
    {
    }

    private static bool IsPurchasing(PeopleController person) => person.IsInExerciseSequence || person.IsInClassSequence;
}
