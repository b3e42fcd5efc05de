using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Bikes;

namespace Gym.Tests.People.Bikes;

/// <summary>A bike's view without a scene: it records its rides and keeps the arrival for the test to run (<see cref="Arrive"/>).</summary>
public sealed class ScriptedBikeView : IBikeView
{
    public List<string> Calls { get; } = new();
    public Vector3 Position { get; private set; }
    public Vector3 Destination { get; private set; }
    public Action? Arrival { get; private set; }
    /// <summary>The points of the last ride along a path, copied as handed over (the caller may reuse its list).</summary>
    public List<Vector3> Path { get; } = new();
    public bool Riding { get; private set; }
    public bool Disposed { get; private set; }
    /// <summary>The seat (a bare transform of a headless object, or none).</summary>
    public Transform? Seat { get; set; }

    public void Arrive()
    {
        Position = Destination;
        var arrival = Arrival;
        Arrival = null;
        arrival?.Invoke();
    }

    public void Initialize(BikeModel model) => Calls.Add("Initialize");
    public Transform? GetCustomerTransform() => Seat;
    public void Dispose() { Calls.Add("Dispose"); Disposed = true; Arrival = null; }
    public void ForcePark() { Calls.Add("ForcePark"); Riding = false; }
    public void RandomizeVisuals() => Calls.Add("RandomizeVisuals");
    public void GoToPosition(Vector3 position, Action onFinished) { Calls.Add("GoToPosition"); Riding = true; Destination = position; Arrival = onFinished; }
    public void GoToPositionThroughPath(List<Vector3> path, Action onFinished)
    {
        Calls.Add("GoToPositionThroughPath");
        Riding = true;
        Destination = path[^1];
        Path.Clear();
        Path.AddRange(path);
        Arrival = onFinished;
    }
    public void TeleportToPosition(Vector3 position) { Calls.Add("TeleportToPosition"); Position = position; }
    public void RotateInmediate(Quaternion rotation) => Calls.Add("RotateInmediate");
    public void StartRideAnimation() { Calls.Add("StartRideAnimation"); Riding = true; }
    public void StopRideAnimation() { Calls.Add("StopRideAnimation"); Riding = false; }
}
