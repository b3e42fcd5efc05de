/*
 * Plays a customer for the gym's places without any body, path or animation. Each member either
 * answers at once or does nothing, and the object is its own listener for queues, exercises,
 * trails and instructors. The calls that end a service or a queue lead to BackToTheFloor, which
 * puts the id back in the waiting zone, from where the places can take it again.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Queue;

namespace Benchmarks.Gym;

/// <summary>
/// A customer that arrives and gets ready at once and, after every service, forgets where it has been and
/// goes back to the waiting zone, never impatient: it keeps the gym's places busy for ever.
/// </summary>
public sealed class CyclingCustomer : IPlaceCustomer, IExerciseEventsListener, ITrailEventsListener, IInstructorEventsListener, IQueueEventsListener
{
    /// <summary>
    /// A function rather than the zone itself, because the zone is looked up at each return: the
    /// crowd object exists before the places that supply its zone. A null result, as for trainers,
    /// means no queue is joined.
    /// </summary>
    private readonly Func<WaitingZoneController?> _waitingZone;

    public CyclingCustomer(int id, Func<WaitingZoneController?> waitingZone)
    {
        Id = id;
        _waitingZone = waitingZone;
    }

    public int Id { get; }
    public bool IsElite => false;
    public int Visited { get; private set; }
    public IQueueEventsListener EntryQueueListener => this;
    /// <summary>
    /// Throws instead of returning a silent listener, so a set-up that sends these customers
    /// through check-in fails visibly.
    /// </summary>
    public IEntryEventsListener EntryListener => throw new NotSupportedException("cycling customers never check in");
    public IQueueEventsListener ZoneQueueListener => this;
    public IQueueEventsListener ClassQueueListener => this;
    public IExerciseEventsListener ExerciseListener => this;
    public ITrailEventsListener TrailListener => this;
    public IInstructorEventsListener InstructorListener => this;

    /// <summary>
    /// Visited is a bit mask: with Visited 5 (binary 101), bit 4 reports true and bit 2 false.
    /// </summary>
    public bool HasVisited(int placeBit) => (Visited & placeBit) > 0;
    public void MarkAsVisited(int placeBit) => Visited ^= placeBit;
    public void GoToPosition(Vector3 position) { }
    /// <summary>
    /// Arrival is reported inside the call itself, so the caller's onArrived runs before
    /// GoToPosition returns.
    /// </summary>
    public void GoToPosition(Vector3 position, Action onArrived) => onArrived();
    public void TeleportToPosition(Vector3 position) { }
    // A machine's, a lane's or a class's way in: no wait, so the service starts at once.
    public float EnterExercise(double price, float speed) => 0f;
    public void OnExerciseReady() { }
    public void StartExercise(string clip, PlacePose target, bool disableShadows, float speed) { }
    public void FinishExercise(Vector3 outPosition) => BackToTheFloor();
    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) { }
    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) { }
    public void ForceEnterStatus(ePlaceStep step) { }
    public float EnterTrail(double price, float speed) => 0f;
    public void OnTrailReady() { }
    public void StartTrail(TrailPath path, bool disableShadows) { }
    public void FinishTrail(Vector3 outPosition) => BackToTheFloor();
    public Transform? GetVisualTransform() => null;
    public void FinishClass(Vector3 outPosition) => BackToTheFloor();
    public void StartClass(int index, string clip, PlacePose target, float speed) { }
    /// <summary>
    /// Unlike FinishClass, the trainer's end of class does not lead back to the waiting zone.
    /// </summary>
    public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition) { }
    public void ForceFinishTrainerClass(Vector3 restingPosition) { }
    public void Destroy() { }
    public void OnAssignQueuePosition(Vector3 worldPoint) { }
    public void OnFinishQueue() { }
    public void OnCloseQueue() => BackToTheFloor();
    public void OnQueueWaitTimeOut() => BackToTheFloor();

    private void BackToTheFloor()
    {
        // Cleared before queueing, so the customer is already free for every place when the zone
        // receives it.
        Visited = 0;
        _waitingZone()?.AddToQueue(Id, WaitingZoneModel.NEVER_ANGRY);
    }
}
