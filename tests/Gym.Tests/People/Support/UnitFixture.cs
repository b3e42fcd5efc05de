using System.Numerics;
using Platform.Hosting;
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Support;

/// <summary>A walk system whose job runs inline (or, when asked, on workers past one batch), and units on bare objects with a receiver that records the events.</summary>
public sealed class UnitFixture : IDisposable
{
    public UnitFixture(float startTime = 0f, bool runJobInline = true)
    {
        Host = new HeadlessHost();
        System = new UnitWalkSystem(runJobInline);
        System.Initialize(startTime);
    }

    public HeadlessHost Host { get; }

    public UnitWalkSystem System { get; }

    public (UnitWalkController Unit, RecordingWalkEvents Events) AddUnit(bool curves = false, float speed = 1f)
    {
        var sceneObject = Host.CreateObject("Unit");
        var unit = sceneObject.AddComponent<UnitWalkController>();
        var events = new RecordingWalkEvents();
        unit.Initialize(System, sceneObject.Transform, events, curves);
        unit.speedForPath = speed;
        return (unit, events);
    }

    /// <summary>One gameplay tick's walk part: read back, events, next job.</summary>
    public void Frame(float deltaTime)
    {
        System.EndJob(true);
        System.ProcessEvents();
        System.StartJob(deltaTime);
    }

    public static List<Vector3> Path(params (float X, float Z)[] points) => points.Select(p => new Vector3(p.X, 0f, p.Z)).ToList();

    public void Dispose() => Host.Dispose();
}

/// <summary>Records what a unit's owner hears; runs an optional action at the end of a path.</summary>
public sealed class RecordingWalkEvents : IUnitWalkEvents
{
    public List<Vector3> Directions { get; } = new();

    public int PathsCompleted { get; private set; }

    public Action? OnEnd { get; set; }

    public void OnSegmentCompleted(Vector3 newDirection) => Directions.Add(newDirection);

    public void OnPathCompleted()
    {
        PathsCompleted++;
        OnEnd?.Invoke();
    }
}
