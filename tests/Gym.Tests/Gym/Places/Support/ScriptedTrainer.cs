/*
 * Stands in for a class's trainer and appends a short text to Told for the calls a test cares
 * about, so their order can be compared afterwards. Teleporting and the two trainer finish calls
 * set Position at once. A walk instead hands its arrival to the shared ScriptedCustomers, so it
 * completes only when that object runs the deferred action.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Gym.Tests.Gym.Places.Support;

/// <summary>A class's trainer that walks and gets ready one step later and records what it was told.</summary>
public sealed class ScriptedTrainer : IInstructorEventsListener
{
    private readonly ScriptedCustomers _people;

    public ScriptedTrainer(ScriptedCustomers people, string classId)
    {
        _people = people;
        ClassId = classId;
    }

    public string ClassId { get; }
    public Vector3 Position { get; private set; }
    public List<string> Told { get; } = new();

    /// <summary>
    /// Recorded without moving: outPosition is dropped, whereas the two trainer finish calls below
    /// set Position to their resting position.
    /// </summary>
    public void FinishClass(Vector3 outPosition) => Told.Add("finish class");
    public void TeleportToPosition(Vector3 position)
    {
        Told.Add("teleport");
        Position = position;
    }

    public void GoToPosition(Vector3 position, Action onArrived)
    {
        Told.Add("walk");
        // Position is set before onArrived runs, so the callback already sees the trainer at its
        // target.
        _people.Later(() =>
        {
            Position = position;
            onArrived();
        });
    }

    public void StartClass(int index, string clip, PlacePose target, float speed) => Told.Add("lead " + clip);
    public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition)
    {
        Told.Add("trainer finish");
        Position = restingPosition;
    }

    public void ForceFinishTrainerClass(Vector3 restingPosition)
    {
        Told.Add("trainer forced finish");
        Position = restingPosition;
    }

    /// <summary>Seconds of the trainer's way in; the class waits one frame unless a test says otherwise.</summary>
    public float EnterSeconds { get; set; } = ScriptedCustomer.ENTER_SECONDS;

    /// <summary>
    /// The caller gets EnterSeconds whatever the speed is; a test changes the wait through that
    /// property.
    /// </summary>
    public float EnterExercise(double price, float speed)
    {
        Told.Add("enter " + price);
        return EnterSeconds;
    }

    public void OnExerciseReady() => Told.Add("ready");

    public void MarkAsVisited(int bitId) { }
    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) { }
    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) { }
    public void Destroy() => Told.Add("destroyed");
}
