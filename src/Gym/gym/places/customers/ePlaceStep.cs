namespace Tarvolin.Gym.Places.Customers;

/// <summary>
/// The step of its visit a place may force a customer into without the usual checks (a customer placed
/// mid-service); the people side maps it onto the person's own statuses.
/// </summary>
public enum ePlaceStep
{
    Exercise = 0,
}
