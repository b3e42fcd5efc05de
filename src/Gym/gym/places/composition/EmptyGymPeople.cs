using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// The people side while no person walks the gym: no customer exists, no bike rides, and each class
/// gets a trainer that stands where it is sent. The people system replaces it.
/// </summary>
public sealed class EmptyGymPeople : IPlaceCustomers, IParkingBikes
{
    public IPlaceCustomer? GetCustomer(int id) => null;

    public void ExitFromGym(int id, bool angry, bool fromEntry)
    {
    }

    public void ForceExitWaiting(int id)
    {
    }

    public IInstructorEventsListener CreateTrainer(string classId) => new StandingTrainer();

    public void DeleteBike(int bikeId)
    {
    }

    public void RefreshBikesGoingToEntryParking()
    {
    }

    /// <summary>A trainer that arrives and is ready at once.</summary>
    private sealed class StandingTrainer : IInstructorEventsListener
    {
        public void FinishClass(Vector3 outPosition)
        {
        }

        public void TeleportToPosition(Vector3 position)
        {
        }

        public void GoToPosition(Vector3 position, Action onArrived) => onArrived();

        public void StartClass(int index, string clip, PlacePose target, float speed)
        {
        }

        public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition)
        {
        }

        public void ForceFinishTrainerClass(Vector3 restingPosition)
        {
        }

        // In place at once: the lesson starts without waiting.
        public float EnterExercise(double price, float speed) => 0f;

        public void OnExerciseReady()
        {
        }

        public void MarkAsVisited(int bitId)
        {
        }

        public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders)
        {
        }

        public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents)
        {
        }

        public void Destroy()
        {
        }
    }
}
