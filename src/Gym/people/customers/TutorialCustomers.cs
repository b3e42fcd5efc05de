/*
 * Keeps no state of its own: each spawn looks up the gym's generator anew and gives null where
 * there is none, while the spawn switch takes no gym id and is set on the one registry.
 */
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>The tutorial's customers, from the gym's street generator and the registry's spawn switch.</summary>
public sealed class TutorialCustomers : ITutorialCustomers
{
    private readonly StreetSystem _street;
    private readonly PeopleSystem _people;

    public TutorialCustomers(StreetSystem street, PeopleSystem people)
    {
        _street = street;
        _people = people;
    }

    public PeopleController? SpawnPerson(string gymId) => _street.GetPeopleGeneratorController(gymId)?.CreateCustomer(true);

    public void EnablePeopleSpawn() => _people.EnablePeopleSpawn();

    public void DisablePeopleSpawn() => _people.DisablePeopleSpawn();
}
