using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>What the welcome back reads of the gym: the general manager and its offline cap, and the no-ads state.</summary>
public interface IWelcomeBackGym
{
    bool HasGeneralManager { get; }

    /// <summary>The offline production cap in seconds: longer with a general manager.</summary>
    int GeneralManagerTime { get; }

    bool AdsDisabled { get; }
}

/// <summary>The welcome back's readings over the scene's gym system.</summary>
public sealed class GymSystemWelcomeBack(GymSystem gym) : IWelcomeBackGym
{
    public bool HasGeneralManager => gym.HasGeneralManager;
    public int GeneralManagerTime => gym.GeneralManagerTime;
    public bool AdsDisabled => gym.AdsDisabled;
}
