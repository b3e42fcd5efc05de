using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Evolution;

/// <summary>Where the running game's <see cref="GymGeneralModel"/> is held (the gym system, or the save's stand-in until then).</summary>
public interface IGymGeneralModelSource
{
    /// <summary>The loaded game; null before the first load.</summary>
    GymGeneralModel? General { get; }
}
