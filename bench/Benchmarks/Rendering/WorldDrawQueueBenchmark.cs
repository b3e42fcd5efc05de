using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Rendering;

namespace Benchmarks.Rendering;

/// <summary>
/// The host's share of drawing 1500 walkers (4,500 objects), without a window: culling them to the camera and
/// batching them by mesh, as the window backend does for each camera every frame. A still crowd allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class WorldDrawQueueBenchmark
{
    private const int WALKERS = 1500;

    private HeadlessHost _host = null!;
    private Camera _camera = null!;
    private readonly WorldDrawQueue _queue = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        new WalkerCrowd(_host).GrowTo(WALKERS);
        _host.Step(1f / 60f);
        _camera = _host.Renderers.MainCamera!;
        Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Build()
    {
        _queue.Build(_host.Renderers, _camera);
        return _queue.Queued;
    }
}
