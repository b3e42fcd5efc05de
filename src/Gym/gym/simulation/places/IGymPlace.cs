using System.Numerics;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation.Places;

/// <summary>
/// A place of a gym that is not a generator (the waiting zone, the locker room, the parking, the elite room) as
/// the gym system drives it: initialised with the gym system, ticked every gameplay tick, placed, refreshed and
/// disposed before an evolution.
/// </summary>
public interface IGymPlace
{
    /// <summary>Takes the gym system (again after every initialisation).</summary>
    void Init(IGymSystem gymSystem);

    /// <summary>One gameplay tick of the place.</summary>
    void Tick(float deltaTime);

    /// <summary>Moves the place's visual to its authored position.</summary>
    void SetPosition(Vector3 position);

    /// <summary>Reloads the visual for the current level; whether it changed.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>Frees the place's visual and customers (before an evolution).</summary>
    void Dispose();
}
