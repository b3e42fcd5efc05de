using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.UI.Shell.Neighbours;

/// <summary>The top bar's readings from the running gym system: the season gym's visibility and id, and each gym's money per minute.</summary>
public sealed class GymSystemShellReadings : IShellGymReadings
{
    private readonly GymSystem _gymSystem;

    public GymSystemShellReadings(GymSystem gymSystem) => _gymSystem = gymSystem;

    public bool CanShowSeasonGym() => _gymSystem.CanShowSeasonGym();

    public string SeasonId => _gymSystem.CurrentSeasonID;

    public double GetAreaProductionPerMinute(string gymId) => _gymSystem.Model.GetTotalProductionPerMinuteOnGym(gymId);

    /// <summary>Ticket price times customers per minute, over the gym's working entry desks.</summary>
    public double GetEntryProductionPerMinute(string gymId)
    {
        var gym = _gymSystem.Model.GetGymModel(gymId);
        if (gym is null) return 0d;
        var total = 0d;
        foreach (var generator in gym.generatorModels.Values)
        {
            if (generator is EntryModel { IsBuilt: true } entry) total += entry.GetTicketCost(gym.areasBuilt) * entry.GetClientsPerMinute();
        }
        return total;
    }
}
