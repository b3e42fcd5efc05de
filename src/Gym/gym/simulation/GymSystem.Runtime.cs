using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation;

// The live controllers of the gyms, one runtime per gym id beside the saved records.
public sealed partial class GymSystem
{
    // One or two gyms: a scan by reference is cheaper than hashing the id on every tick.
    private readonly List<GymRuntime> _runtimes = new();

    /// <summary>
    /// The runtime of the gym's record. A record that replaced the one the runtime ran (a new general model, a gym
    /// loaded into a fresh record) gets a fresh runtime in its place: its controllers are made again, as for any new gym.
    /// </summary>
    public GymRuntime RuntimeOf(GymModel gym)
    {
        for (var i = 0; i < _runtimes.Count; i++)
        {
            if (ReferenceEquals(_runtimes[i].Gym, gym)) return _runtimes[i];
        }
        DropRuntimeOfGym(gym.id);
        var runtime = new GymRuntime(gym);
        _runtimes.Add(runtime);
        return runtime;
    }

    /// <summary>The runtime of the gym with that id; null for an id without a gym.</summary>
    public GymRuntime? GetRuntimeOfGym(string gymId) => _model.GetGymModel(gymId) is { } gym ? RuntimeOf(gym) : null;

    private void DropRuntimeOfGym(string gymId) => _runtimes.RemoveAll(runtime => runtime.Gym.id == gymId);
}
