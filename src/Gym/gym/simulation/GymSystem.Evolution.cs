using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation;

// What the switch of a gym to its next evolution or prestige needs of the gym system before the game is set up again.
public sealed partial class GymSystem
{
    /// <summary>
    /// Disposes the generator, locker-room, parking and elite-room controllers of every gym (the next
    /// initialisation makes them again), writes the save and clears the switching gym's ready flag.
    /// </summary>
    public void DisposeOnEvolution(string gymId)
    {
        foreach (var gym in _model.gymModels.Values)
        {
            foreach (var controller in gym.generatorControllers.Values) controller.Dispose();
            gym.generatorControllers.Clear();
            gym.lockerRoomController?.Dispose();
            gym.lockerRoomController = null;
            gym.parkingcontroller?.Dispose();
            gym.parkingcontroller = null;
            gym.eliteRoomcontroller?.Dispose();
            gym.eliteRoomcontroller = null;
        }
        _saveSystem?.Save(true);
        var switching = _model.GetGymModel(gymId);
        if (switching is not null) switching.readyToEvolve = false;
    }
}
