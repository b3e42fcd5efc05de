using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A class's trainer or one of its attendees, as the instructor station drives them.</summary>
public interface IInstructorEventsListener
{
    /// <summary>An attendee stops, stands at the out position and returns to the waiting zone.</summary>
    void FinishClass(Vector3 outPosition);

    void TeleportToPosition(Vector3 position);

    /// <summary>Walk to the place's out position and call back once on arrival.</summary>
    void GoToPosition(Vector3 position, Action onArrived);

    /// <summary>Stand on the target pose and loop the clip.</summary>
    void StartClass(int index, string clip, PlacePose target, float speed);

    /// <summary>The trainer leaves its place and walks to the resting position.</summary>
    void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition);

    /// <summary>The trainer stands at the resting position at once.</summary>
    void ForceFinishTrainerClass(Vector3 restingPosition);

    /// <summary>
    /// Attendees show the payment (price above 0); everybody plays the enter animation. Returns the seconds until
    /// the person is in place (the clip's peak at that speed; infinity: never): the class waits the trainer's.
    /// </summary>
    float EnterExercise(double price, float speed);

    /// <summary>The class's wait for the trainer's way in is over: the trainer and every attendee are in place.</summary>
    void OnExerciseReady();

    void MarkAsVisited(int bitId);

    void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders);

    void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents);

    /// <summary>The trainer person is removed.</summary>
    void Destroy();
}
