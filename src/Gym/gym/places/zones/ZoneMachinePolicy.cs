using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>A zone's machine in the service cycle: the customer loops the machine's clip on its seat while the machine animates.</summary>
public sealed class ZoneMachinePolicy : IServiceSlotPolicy<IExerciseEventsListener>
{
    public ZoneMachinePolicy(IExerciseView view) => MachineView = view;

    /// <summary>The machine's view now; a new visual replaces it.</summary>
    public IExerciseView MachineView { get; set; }

    public bool AnnouncesArrival => true;

    public float Enter(IExerciseEventsListener customer, double price, float speed) => customer.EnterExercise(price, speed);

    public void Ready(IExerciseEventsListener customer) => customer.OnExerciseReady();

    public void StartCustomer(IExerciseEventsListener customer) =>
        customer.StartExercise(MachineView.GetCustomerAnimationLoop(), MachineView.GetCustomerInTransform(), MachineView.ShouldDisableShadows(),
            MachineView.GetCharacterAnimationBaseSpeed());

    public void StartPlace(IExerciseEventsListener customer) => MachineView.StartExercise(1f);

    public void FinishCustomer(IExerciseEventsListener customer, Vector3 outPosition) => customer.FinishExercise(outPosition);
}
