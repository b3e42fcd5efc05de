using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A runner as a rink's trail drives it; as on a machine, the lane keeps the time.</summary>
public interface ITrailEventsListener : IServiceSlotCustomer
{
    /// <summary>
    /// Show the payment and play the enter animation; returns the seconds until the runner is ready to run (the
    /// clip's peak at that speed), or <see cref="float.PositiveInfinity"/> when it refused to enter.
    /// </summary>
    float EnterTrail(double price, float speed);

    /// <summary>The lane's wait for the runner's way in is over: the runner is at the start.</summary>
    void OnTrailReady();

    /// <summary>Stand at the path's start and run along it.</summary>
    void StartTrail(TrailPath path, bool disableShadows);

    /// <summary>Stop running, stand at the out position and go on with the visit.</summary>
    void FinishTrail(Vector3 outPosition);

    /// <summary>The runner's visual, which the progress widget follows; null when it has none.</summary>
    Transform? GetVisualTransform();
}
