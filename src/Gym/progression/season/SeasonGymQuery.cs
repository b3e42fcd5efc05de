using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Looks;

namespace Tarvolin.Progression.Season;

/// <summary>
/// The season system's answer to what a person asks of the season gym: whether it can be shown (the gym system puts
/// the main gym's evolution to the season system) and the running season's id. The gym system is read when asked: it
/// is built after the people, whom it ticks.
/// </summary>
public sealed class SeasonGymQuery : ISeasonGymQuery
{
    private readonly ISeasonSystem _seasonSystem;
    private readonly Func<GymSystem?> _gymSystem;

    public SeasonGymQuery(ISeasonSystem seasonSystem, Func<GymSystem?> gymSystem)
    {
        _seasonSystem = seasonSystem;
        _gymSystem = gymSystem;
    }

    public bool CanShowSeasonGym() => _gymSystem()?.CanShowSeasonGym() ?? false;

    public string? GetSeasonID() => _seasonSystem.GetSeasonID();
}
