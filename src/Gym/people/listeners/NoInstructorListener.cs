using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.People.Listeners;

/// <summary>A class without a trainer person (the pool gave no view): the class runs, nobody is shown leading it.</summary>
public sealed class NoInstructorListener : IInstructorEventsListener
{
    public void FinishClass(Vector3 outPosition) { }
    public void TeleportToPosition(Vector3 position) { }
    /// <summary>Arrives at once, so that the class does not wait for a trainer who will never come.</summary>
    public void GoToPosition(Vector3 position, Action onArrived) => onArrived();
    public void StartClass(int index, string clip, PlacePose target, float speed) { }
    public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition) { }
    public void ForceFinishTrainerClass(Vector3 restingPosition) { }
    public float EnterExercise(double price, float speed) => 0f;
    public void OnExerciseReady() { }
    public void MarkAsVisited(int bitId) { }
    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) { }
    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) { }
    public void Destroy() { }
}
