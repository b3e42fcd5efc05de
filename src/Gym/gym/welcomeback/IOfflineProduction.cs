using Tarvolin.Gym.Evolution;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>The money a gym earned between two server times while the game was closed (the gym system's offline simulation).</summary>
public interface IOfflineProduction
{
    double SimulateGymProduction(int fromTimestamp, int toTimestamp, string gymId);
}

/// <summary>
/// Stand-in until the gym system's offline simulation lands: the gym's production per second over the
/// absence, up to <see cref="MAX_SECONDS"/>.
/// </summary>
public sealed class SteadyOfflineProduction(IGymGeneralModelSource models) : IOfflineProduction
{
    public const int MAX_SECONDS = 7200;

    public double SimulateGymProduction(int fromTimestamp, int toTimestamp, string gymId)
    {
        var seconds = Math.Clamp(toTimestamp - fromTimestamp, 0, MAX_SECONDS);
        return (models.General?.GetTotalProductionPerSecondOnGym(gymId) ?? 0d) * seconds;
    }
}
