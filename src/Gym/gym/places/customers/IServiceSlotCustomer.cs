using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>
/// What a service slot (a zone's machine, a rink's lane) asks of every customer it serves, whatever the place;
/// the place's own contract adds how the customer enters, is served and leaves.
/// </summary>
public interface IServiceSlotCustomer
{
    /// <summary>Stand at the position at once (a customer placed mid-service).</summary>
    void TeleportToPosition(Vector3 position);

    /// <summary>Walk to the slot's out position, then call back on arrival.</summary>
    void GoToPosition(Vector3 position, Action onArrived);

    /// <summary>Remember the place (the waiting zone will not send the customer there again).</summary>
    void MarkAsVisited(int bitId);

    void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders);

    void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents);

    void ForceEnterStatus(ePlaceStep step);
}
