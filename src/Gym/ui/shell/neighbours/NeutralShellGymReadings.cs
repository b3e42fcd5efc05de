using Tarvolin.Gym.Neighbours;

namespace Tarvolin.UI.Shell.Neighbours;

/// <summary>
/// The readings while no gym system runs: the season gym is never shown, the season id is the loaded season's
/// (when a season service is bound) and no place earns anything yet.
/// </summary>
public sealed class NeutralShellGymReadings : IShellGymReadings
{
    private readonly ISeasonSystem? _seasonSystem;

    public NeutralShellGymReadings(ISeasonSystem? seasonSystem = null) => _seasonSystem = seasonSystem;

    public bool CanShowSeasonGym() => false;

    public string SeasonId => _seasonSystem?.GetSeasonID() ?? string.Empty;

    public double GetAreaProductionPerMinute(string gymId) => 0d;

    public double GetEntryProductionPerMinute(string gymId) => 0d;
}
