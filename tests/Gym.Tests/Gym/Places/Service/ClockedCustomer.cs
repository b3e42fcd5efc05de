using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;

namespace Gym.Tests.Gym.Places.Service;

/// <summary>
/// A customer with no view at all: it arrives wherever it is sent at once, says its way in takes
/// <see cref="ENTER_SECONDS"/> and writes down, with the clock's time, every call a place makes. Nothing in
/// it can time anything, so whatever waits in a service is the place's own countdown.
/// </summary>
public sealed class ClockedCustomer : IPlaceCustomer, IExerciseEventsListener, ITrailEventsListener, IQueueEventsListener
{
    /// <summary>The person template's enter clip reaches its peak one second in.</summary>
    public const float ENTER_SECONDS = 1f;

    private readonly Func<float> _clock;

    public ClockedCustomer(int id, Func<float> clock)
    {
        Id = id;
        _clock = clock;
    }

    public int Id { get; }
    public bool IsElite => false;
    public int Visited { get; set; }
    /// <summary>What the customer was told, with the time it was told.</summary>
    public List<(string What, float Time)> Told { get; } = new();
    public List<double> Payments { get; } = new();

    public float TimeOf(string what) => Told.First(told => told.What == what).Time;
    public IEnumerable<string> Calls => Told.Select(told => told.What);

    public IQueueEventsListener EntryQueueListener => this;
    public IEntryEventsListener EntryListener => throw new NotSupportedException("clocked customers never check in");
    public IQueueEventsListener ZoneQueueListener => this;
    public IQueueEventsListener ClassQueueListener => this;
    public IExerciseEventsListener ExerciseListener => this;
    public ITrailEventsListener TrailListener => this;
    public IInstructorEventsListener InstructorListener => throw new NotSupportedException("clocked customers take no class");

    public bool HasVisited(int placeBit) => (Visited & placeBit) > 0;
    public void GoToPosition(Vector3 position) { }

    public void MarkAsVisited(int bitId)
    {
        Visited ^= bitId;
        Tell("visited");
    }

    public void TeleportToPosition(Vector3 position) => Tell("teleport");

    public void GoToPosition(Vector3 position, Action onArrived)
    {
        Tell("walk");
        onArrived();
    }

    public float EnterExercise(double price, float speed)
    {
        Tell("enter");
        Payments.Add(price);
        return ENTER_SECONDS / speed;
    }

    public void OnExerciseReady() => Tell("ready");
    public void StartExercise(string clip, PlacePose target, bool disableShadows, float speed) => Tell("exercise");
    public void FinishExercise(Vector3 outPosition) => Tell("finish");
    public float EnterTrail(double price, float speed) => EnterExercise(price, speed);
    public void OnTrailReady() => OnExerciseReady();
    public void StartTrail(TrailPath path, bool disableShadows) => Tell("run");
    public void FinishTrail(Vector3 outPosition) => Tell("finish");
    public Transform? GetVisualTransform() => null;
    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) { }
    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) { }
    public void ForceEnterStatus(ePlaceStep step) => Tell("status " + step);
    public void OnAssignQueuePosition(Vector3 worldPoint) { }
    public void OnFinishQueue() { }
    public void OnCloseQueue() { }
    public void OnQueueWaitTimeOut() { }

    private void Tell(string what) => Told.Add((what, _clock()));
}
