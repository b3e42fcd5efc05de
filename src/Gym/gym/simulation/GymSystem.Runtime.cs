using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation;

// The live controllers of the gyms, one runtime per gym id beside the saved records.
public sealed partial class GymSystem
{
    private readonly Dictionary<string, GymRuntime> _runtimes = new();

    /// <summary>
    /// The runtime of the gym's record. A record that replaced the one the runtime ran (a new general model, a gym
    /// loaded into a fresh record) gets a fresh runtime: its controllers are made again, as for any new gym.
    /// </summary>
    public GymRuntime RuntimeOf(GymModel gym)
    {
        if (_runtimes.TryGetValue(gym.id, out var runtime) && ReferenceEquals(runtime.Gym, gym)) return runtime;
        runtime = new GymRuntime(gym);
        _runtimes[gym.id] = runtime;
        return runtime;
    }

    /// <summary>The runtime of the gym with that id; null for an id without a gym.</summary>
    public GymRuntime? GetRuntimeOfGym(string gymId) => _model.GetGymModel(gymId) is { } gym ? RuntimeOf(gym) : null;
}
