using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Person;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A runner as a rink's trail drives it.</summary>
public interface ITrailEventsListener
{
    void TeleportToPosition(Vector3 position);

    /// <summary>Walk to the lane's out position, then call back on arrival.</summary>
    void GoToPosition(Vector3 position, Action onArrived);

    /// <summary>Show the payment, play the enter animation and call back when ready to run.</summary>
    void EnterTrail(double price, float speed, Action? onReady);

    /// <summary>Stand at the path's start and run along it.</summary>
    void StartTrail(TrailPath path, bool disableShadows);

    /// <summary>Stop running, stand at the out position and go on with the visit.</summary>
    void FinishTrail(Vector3 outPosition);

    void MarkAsVisited(int bitId);

    void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders);

    void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents);

    void ForceEnterStatus(eStatus status);

    /// <summary>The runner's visual, which the progress widget follows; null when it has none.</summary>
    Transform? GetVisualTransform();
}
