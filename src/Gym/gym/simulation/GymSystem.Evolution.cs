using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Simulation;

// What the switch of a gym to its next evolution or prestige needs of the gym system before the game is set up again.
public sealed partial class GymSystem
{
    /// <summary>
    /// Disposes the generator, locker-room, parking and elite-room controllers of every gym (the next
    /// initialisation makes them again), then the switch's data side: <paramref name="evolutionSwitch"/> resets the
    /// gym's money and street and writes its save; without one (a scene without the save file) the game is saved as
    /// it is. Either way the switching gym's ready flag is cleared.
    /// </summary>
    public void DisposeOnEvolution(string gymId, IEvolutionSwitch? evolutionSwitch = null)
    {
        foreach (var gym in _model.gymModels.Values) RuntimeOf(gym).DisposeControllers();
        if (evolutionSwitch is not null)
        {
            evolutionSwitch.Switch(gymId);
            return;
        }
        _saveSystem?.Save(true);
        var switching = _model.GetGymModel(gymId);
        if (switching is not null) switching.readyToEvolve = false;
    }
}
