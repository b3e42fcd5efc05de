/*
 * Replaces customer placement with counters that a test presets and reads back. Only machines can
 * run out; bikes, entries and street customers are accepted without limit.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Gym.Tests.Gym.Support;

/// <summary>Customer placement with a number of free machines per zone; counts what was placed where.</summary>
public sealed class RecordingCustomers : ICustomerPlacement
{
    public readonly Dictionary<string, int> FreeMachines = new();
    public readonly Dictionary<string, int> OnMachines = new();
    public int Bikes;
    public readonly List<string> AtEntries = new();
    public readonly List<(string GymId, int Count)> StreetCustomers = new();

    public bool PlaceOnFreeMachine(GymModel gym, ZoneModel zone)
    {
        // A zone missing from the map has no free machine, so a test must preset FreeMachines; a
        // refusal changes neither count.
        if (FreeMachines.GetValueOrDefault(zone.id) <= 0) return false;
        FreeMachines[zone.id]--;
        OnMachines[zone.id] = OnMachines.GetValueOrDefault(zone.id) + 1;
        return true;
    }

    public int PlaceParkedBikes(GymModel gym, int count)
    {
        Bikes += count;
        // Returning the full count reports that every bike found a place.
        return count;
    }

    public bool PopulateEntryPerson(GymModel gym, EntryModel entry)
    {
        // An entry is listed once per call, so repeated ids show repeated placements.
        AtEntries.Add(entry.id);
        return true;
    }

    public void CreateStreetCustomers(string gymId, int count) => StreetCustomers.Add((gymId, count));
}
