using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.People.Bikes;

/// <summary>The visual side of a bike that its controller drives: riding, parking, its looks and the rider's seat.</summary>
public interface IBikeView
{
    void Initialize(BikeModel model);

    /// <summary>Where the rider sits; null without a scene object.</summary>
    Transform? GetCustomerTransform();

    /// <summary>Stops riding and forgets every pending callback.</summary>
    void Dispose();

    void ForcePark();

    void RandomizeVisuals();

    /// <summary>Rides in a straight line to the point, then calls back.</summary>
    void GoToPosition(Vector3 position, Action onFinished);

    /// <summary>Rides along the points, then calls back.</summary>
    void GoToPositionThroughPath(List<Vector3> path, Action onFinished);

    void TeleportToPosition(Vector3 position);

    void RotateInmediate(Quaternion rotation);

    void StartRideAnimation();

    void StopRideAnimation();
}
