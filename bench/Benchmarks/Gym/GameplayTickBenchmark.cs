using BenchmarkDotNet.Attributes;
using Platform.Diagnostics;

namespace Benchmarks.Gym;

/// <summary>
/// One gameplay tick of both gyms with every area of the bundle built (target under 0.5 ms), and the offline
/// simulation of ten hours away (target under 1 ms).
/// </summary>
[MemoryDiagnoser]
public class GameplayTickBenchmark
{
    private const int START = 1_800_000_000;
    private BenchGyms _gyms = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The money log line of each service would be measured too.
        EngineLog.Enabled = false;
        _gyms = new BenchGyms();
    }

    [Benchmark]
    public void GameplayTickOfBothGyms() => _gyms.Gameplay.Tick(1f / 60f);

    [Benchmark]
    public double SimulateTenHoursAway() => _gyms.GymSystem.SimulateGymProduction(START, START + 36_000, "MAIN");
}
