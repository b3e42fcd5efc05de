using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>
/// A customer as an exercise machine drives it, in the order a service calls it. The machine keeps the time:
/// the customer only says how long its way in takes and plays its clips.
/// </summary>
public interface IExerciseEventsListener : IServiceSlotCustomer
{
    /// <summary>
    /// Show the payment and play the enter animation; returns the seconds until the customer is in place (the
    /// clip's peak at that speed), or <see cref="float.PositiveInfinity"/> when it refused to enter.
    /// </summary>
    float EnterExercise(double price, float speed);

    /// <summary>The machine's wait for the customer's way in is over: the customer is in place.</summary>
    void OnExerciseReady();

    /// <summary>Stand on the target pose and loop the clip.</summary>
    void StartExercise(string clip, PlacePose target, bool disableShadows, float speed);

    /// <summary>Stop, stand at the out position and go on with the visit.</summary>
    void FinishExercise(Vector3 outPosition);
}
