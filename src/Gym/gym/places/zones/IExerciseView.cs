using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>The scene side of one machine (or of one class place): its points, clips and progress widget.</summary>
public interface IExerciseView : IServiceSlotView
{
    /// <summary>The machine animates.</summary>
    void StartExercise(float speed);

    /// <summary>Where the customer is placed while exercising.</summary>
    PlacePose GetCustomerInTransform();

    string GetCustomerAnimationLoop();

    float GetCharacterAnimationBaseSpeed();
}
