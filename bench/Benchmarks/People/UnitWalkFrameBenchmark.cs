using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Tarvolin.People.Walk;

namespace Benchmarks.People;

/// <summary>
/// One frame of the unit walk with every one of its 2500 slots walking long, rounded paths: the parallel
/// placement job on worker threads and its read-back onto the transforms (target: under 1 ms), and the
/// main thread's segment processing of the same frame.
/// </summary>
[MemoryDiagnoser]
public class UnitWalkFrameBenchmark
{
    private const float STEP = 1f / 60f;

    private HeadlessHost _host = null!;
    private UnitWalkSystem _walk = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _walk = new UnitWalkSystem();
        _walk.Initialize(0f);
        var random = new Random(5);
        var events = new NullEvents();
        for (var i = 0; i < UnitWalkSystem.MAX_SIMULATENOUS_PEOPLE; i++)
        {
            var unit = _host.CreateObject("Unit " + i).AddComponent<UnitWalkController>();
            unit.Initialize(_walk, unit.Transform, events, UnitWalkController.ENABLE_CURVE);
            unit.speedForPath = 1.6f;
            var path = new List<Vector3>();
            for (var p = 0; p < 100; p++) path.Add(new Vector3(random.NextSingle() * 40f - 20f, 0f, random.NextSingle() * 40f - 20f));
            unit.MoveWithPath(path);
        }
        _walk.ProcessEvents();
        _walk.StartJob(STEP);
        _walk.EndJob(true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _walk.Finish();
        _host.Dispose();
    }

    [Benchmark(Description = "placement job over 2500 units and its read-back")]
    public bool JobAndReadBack()
    {
        _walk.StartJob(STEP);
        return _walk.EndJob(true);
    }

    [Benchmark(Description = "segment processing of 2500 walking units")]
    public void ProcessEvents() => _walk.ProcessEvents();

    private sealed class NullEvents : IUnitWalkEvents
    {
        public void OnSegmentCompleted(Vector3 newDirection)
        {
        }

        public void OnPathCompleted()
        {
        }
    }
}
