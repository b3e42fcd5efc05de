using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Evolution;

/// <summary>Where the running game's <see cref="GymGeneralModel"/> is held (the gym system).</summary>
public interface IGymGeneralModelSource
{
    /// <summary>The loaded game; null before the first load.</summary>
    GymGeneralModel? General { get; }
}
