namespace Tarvolin.Gym.Places.Customers;

/// <summary>The person statuses a place forces on its customer without the usual checks.</summary>
public enum ePlaceStatus
{
    /// <summary>Placed on a machine or a trail mid-service (a busy gym at start).</summary>
    Exercise = 8,
}
