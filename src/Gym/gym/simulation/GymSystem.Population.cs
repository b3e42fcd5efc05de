using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation;

// Filling a gym with customers after the time away or after an evolution, so it looks as busy as it was.
public sealed partial class GymSystem
{
    private const float BIKE_SHARE = 0.1f;
    private const float EXERCISER_SHARE = 0.65f;

    /// <summary>
    /// Places customers directly: 65 % of them (rounded down) on free machines of the built zones, up to 10 % on
    /// parked bikes (when asked and the gym has a parking), and the rest at the entry desks or in the waiting zone
    /// (when lockers are to be filled).
    /// </summary>
    public void PopulateGym(GymModel gym, int clients, bool populateLockers, bool populateBikeParking)
    {
        var bikes = (int)MathF.Floor(clients * BIKE_SHARE);
        var exercisers = (int)MathF.Floor(clients * EXERCISER_SHARE);
        var customers = _side.Customers;

        var placed = 0;
        var placedInPass = true;
        while (placed < exercisers && placedInPass)
        {
            placedInPass = false;
            foreach (var area in gym.areas)
            {
                if (area is not ZoneModel { IsBuilt: true } zone || !customers.PlaceOnFreeMachine(gym, zone)) continue;
                placed++;
                placedInPass = true;
                if (placed >= exercisers) break;
            }
        }

        var remaining = clients - placed;
        if (populateBikeParking && RuntimeOf(gym).parkingcontroller is not null && gym.parkingModel is not null)
        {
            var parked = Math.Min(remaining, Math.Min(bikes, gym.parkingModel.spots));
            if (parked > 0)
            {
                customers.PlaceParkedBikes(gym, parked);
                remaining -= parked;
            }
        }
        if (remaining <= 0 || !populateLockers) return;

        var desks = 0;
        foreach (var entry in gym.entries)
        {
            if (entry.IsBuilt) desks++;
        }
        if (desks == 0) return;
        for (var j = 0; j < remaining; j++) PopulateEntryPerson(gym, BuiltEntry(gym, j % desks));
    }

    /// <summary>One customer in the desk's queue or in the waiting zone; false when neither can take one.</summary>
    public bool PopulateEntryPerson(GymModel gym, EntryModel entry) => _side.Customers.PopulateEntryPerson(gym, entry);

    /// <summary>The street of the gym sends 3 or 4 customers along its entry paths.</summary>
    public void CreateFirstCustomersAfterEvolution(string gymId) => _side.Customers.CreateStreetCustomers(gymId, _random.Next(3, 5));

    /// <summary>
    /// How many customers a gym holds on return: for the main gym its flow of arrivals against its locker room, at
    /// most the lockers and parking places; for another gym its areas' service times at its flow, times 0.7.
    /// </summary>
    public int CalculateReturnPopulation(GymModel gym)
    {
        var entryPerMinute = GetEntryClientsPerMinute(gym);
        if (gym.id != GymGeneralModel.MAIN_GYM_ID)
        {
            var seasonFlow = MathF.Min(_streetSystem.GetCurrentPeopleGeneration(gym.id), entryPerMinute);
            var serviceTime = 0d;
            foreach (var area in gym.areas) serviceTime += area.TimeToProduce;
            return (int)Math.Floor(serviceTime * (seasonFlow / 60f) * SEASON_POPULATION_SHARE);
        }

        var flow = MathF.Min(_streetSystem.GetCurrentPeopleGeneration(gym.id) + _streetSystem.GetCurrentBikeGeneration(gym.id), entryPerMinute);
        var spots = gym.lockerRoomModel?.spots ?? 0;
        var sum = 0f;
        foreach (var area in gym.areas) sum += area.ClientsPerMinute;
        var denominator = sum / gym.areasBuilt * spots * 6f / gym.areasBuilt;
        var share = MathF.Min(flow / denominator, 1f);
        // No built area or no flow leaves nothing to compare: nobody is placed for it.
        if (float.IsNaN(share)) share = 0f;
        var clients = (int)MathF.Floor(share * spots) + (int)MathF.Round(flow, MidpointRounding.ToEven);
        var most = spots + (RuntimeOf(gym).parkingcontroller is not null ? gym.parkingModel?.spots ?? 0 : 0);
        return Math.Clamp(clients, 0, most);
    }

    private static EntryModel BuiltEntry(GymModel gym, int index)
    {
        foreach (var entry in gym.entries)
        {
            if (!entry.IsBuilt) continue;
            if (index-- == 0) return entry;
        }
        return gym.entries[0];
    }
}
