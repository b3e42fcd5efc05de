using Tarvolin.People.Person;

namespace Tarvolin.People.Customers;

/// <summary>What the guided tutorial does with the customers: its own customer on a gym's tutorial path, and the spawn switch.</summary>
public interface ITutorialCustomers
{
    /// <summary>A customer of the gym's street on its tutorial entry path; null when the gym has no street or the registry is full.</summary>
    PeopleController? SpawnPerson(string gymId);

    void EnablePeopleSpawn();

    void DisablePeopleSpawn();
}
