using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>A rink's lane in the service cycle: the runner runs the lane's path and the progress widget follows it; no arrival is announced.</summary>
public sealed class RinkLanePolicy : IServiceSlotPolicy<ITrailEventsListener>
{
    public RinkLanePolicy(ITrailView view) => LaneView = view;

    /// <summary>The lane's view now; a new visual replaces it.</summary>
    public ITrailView LaneView { get; set; }

    public bool AnnouncesArrival => false;

    public float Enter(ITrailEventsListener customer, double price, float speed) => customer.EnterTrail(price, speed);

    public void Ready(ITrailEventsListener customer) => customer.OnTrailReady();

    public void StartCustomer(ITrailEventsListener customer) => customer.StartTrail(LaneView.GetPath(), LaneView.ShouldDisableShadows());

    public void StartPlace(ITrailEventsListener customer) => LaneView.StartExercise(customer.GetVisualTransform(), 1f);

    public void FinishCustomer(ITrailEventsListener customer, Vector3 outPosition) => customer.FinishTrail(outPosition);
}
