using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Person;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A customer as an exercise machine drives it, in the order a service calls it.</summary>
public interface IExerciseEventsListener
{
    /// <summary>Stand at the position at once (a customer placed mid-exercise).</summary>
    void TeleportToPosition(Vector3 position);

    /// <summary>Walk to the machine's out position, then call back on arrival.</summary>
    void GoToPosition(Vector3 position, Action onArrived);

    /// <summary>Show the payment, play the enter animation and call back when in place.</summary>
    void EnterExercise(double price, float speed, Action? onReady);

    /// <summary>Stand on the target pose and loop the clip.</summary>
    void StartExercise(string clip, PlacePose target, bool disableShadows, float speed);

    /// <summary>Stop, stand at the out position and go on with the visit.</summary>
    void FinishExercise(Vector3 outPosition);

    /// <summary>Remember the place (the waiting zone will not send the customer there again).</summary>
    void MarkAsVisited(int bitId);

    void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders);

    void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents);

    void ForceEnterStatus(eStatus status);
}
