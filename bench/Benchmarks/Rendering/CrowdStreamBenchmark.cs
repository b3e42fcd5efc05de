using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Benchmarks.Rendering;

/// <summary>
/// The CPU's share of a window frame of 1500 walkers, without a window: the frame's update (walking, the limbs'
/// pose), culling and batching for the camera, then placing and lighting every seen triangle into the vertex
/// streams as the window backend does before its draw calls. Figures: the capsule and two boxes of old; the person
/// model as one scene object a part (its joints turned as objects); the person model drawn as one object.
/// </summary>
[MemoryDiagnoser]
public class CrowdStreamBenchmark
{
    private const int WALKERS = 1500;

    public enum Figure { Capsule, PersonAsObjects, PersonAsOneModel }

    [Params(Figure.Capsule, Figure.PersonAsObjects, Figure.PersonAsOneModel)]
    public Figure Walkers { get; set; }

    private HeadlessHost _host = null!;
    private Camera _camera = null!;
    private readonly WorldDrawQueue _queue = new();
    private readonly LitStreamSet _streams = new();
    private readonly Dictionary<MeshKey, PrimitiveMesh> _meshes = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var person = Walkers == Figure.Capsule ? null : new ModelLibrary(_host.Resources).Get("person");
        new WalkerCrowd(_host, person, asObjects: Walkers == Figure.PersonAsObjects).GrowTo(WALKERS);
        _host.Step(1f / 60f);
        _camera = _host.Renderers.MainCamera!;
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        _queue.Build(_host.Renderers, _camera);
        _streams.Start(_camera);
        var batches = _queue.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count == 0 || batch.Key.Wireframe) continue;
            if (!_meshes.TryGetValue(batch.Key.Mesh, out var mesh)) _meshes[batch.Key.Mesh] = mesh = PrimitiveMeshBuilder.Build(batch.Key.Mesh)!;
            var color = batch.Key.Translucent ? new Platform.Graphics.Color(0, 0, 0, 100) : Platform.Graphics.Color.White;
            _streams.For(mesh, color).Append(mesh, batch.Items);
        }
        foreach (ref readonly var item in _queue.Models) item.Model.Stream(_streams, item.World);
        return _streams.OpaqueFlat.IndexCount + _streams.OpaqueSmooth.IndexCount + _streams.SeeThroughFlat.IndexCount + _streams.SeeThroughSmooth.IndexCount;
    }
}
