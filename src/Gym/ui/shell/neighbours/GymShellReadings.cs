using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Surface;

namespace Tarvolin.UI.Shell.Neighbours;

/// <summary>The top bar's readings of the running gym: the season gym's visibility and id, and each gym's money per minute.</summary>
public sealed class GymShellReadings : IShellGymReadings
{
    private readonly IGymReadings _gym;

    public GymShellReadings(IGymReadings gym) => _gym = gym;

    public bool CanShowSeasonGym() => _gym.CanShowSeasonGym.CurrentValue;

    public string SeasonId => _gym.SeasonId.CurrentValue;

    public double GetAreaProductionPerMinute(string gymId) => _gym.GetAreaProductionPerMinute(gymId);

    /// <summary>Ticket price times customers per minute, over the gym's working entry desks.</summary>
    public double GetEntryProductionPerMinute(string gymId)
    {
        var gym = _gym.GetGymModel(gymId);
        if (gym is null) return 0d;
        var total = 0d;
        foreach (var generator in gym.generatorModels.Values)
        {
            if (generator is EntryModel { IsBuilt: true } entry) total += entry.GetTicketCost(gym.areasBuilt) * entry.GetClientsPerMinute();
        }
        return total;
    }
}
