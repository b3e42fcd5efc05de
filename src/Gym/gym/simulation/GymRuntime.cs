using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Simulation;

/// <summary>
/// The live places of one gym: the controller of each generator, its waiting zone, its locker room and (main gym)
/// its parking and elite room. They run the gym's saved record (<see cref="Gym"/>) but are not part of it: the gym
/// system makes them when it refreshes the gym's controllers and visuals, and disposes them before an evolution.
/// A runtime belongs to one record; a record replaced (a new game, a season gym made again) starts with none.
/// </summary>
public sealed class GymRuntime
{
    public GymRuntime(GymModel gym) => Gym = gym;

    /// <summary>The saved record these places run.</summary>
    public GymModel Gym { get; }

    /// <summary>The controller of each generator, by generator id.</summary>
    public Dictionary<string, GeneratorController> generatorControllers = new();
    /// <summary>The gym's waiting zone; made when its visuals are first refreshed, kept through an evolution.</summary>
    public IWaitingZonePlace? waitingZoneController;
    /// <summary>The locker room's controller (the season variant outside the main gym).</summary>
    public IStoreAreaPlace? lockerRoomController;
    /// <summary>Main gym only.</summary>
    public IStoreAreaPlace? parkingcontroller;
    /// <summary>Main gym only.</summary>
    public IGymPlace? eliteRoomcontroller;

    /// <summary>
    /// Disposes and forgets the generator, locker-room, parking and elite-room controllers (before an evolution; the
    /// next initialisation makes them again). The waiting zone is kept: each initialisation of the gym clears it.
    /// </summary>
    public void DisposeControllers()
    {
        foreach (var controller in generatorControllers.Values) controller.Dispose();
        generatorControllers.Clear();
        lockerRoomController?.Dispose();
        lockerRoomController = null;
        parkingcontroller?.Dispose();
        parkingcontroller = null;
        eliteRoomcontroller?.Dispose();
        eliteRoomcontroller = null;
    }
}
