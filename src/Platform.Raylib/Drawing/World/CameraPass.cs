using Platform.Rendering;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// What one camera draws this frame, made on the CPU before any of it reaches GL: the objects it sees batched by
/// mesh (<see cref="WorldDrawQueue"/>), its sprites and particles (<see cref="WorldQuadQueue"/>), its texts (<see cref="WorldTextQueue"/>), and the solid
/// objects and posed models placed and lit into vertex streams (<see cref="LitStreamSet"/>). Each pass keeps its
/// own stream buffers on the card, so a second camera's upload never waits for the first camera's draw. The
/// storage is kept between frames.
/// </summary>
internal sealed class CameraPass : IDisposable
{
    private readonly WorldDrawQueue _queue = new();
    private readonly WorldQuadQueue _quads = new();
    private readonly WorldTextQueue _texts = new();
    private readonly LitStreamSet _streams = new();

    public Camera? Camera { get; private set; }

    public WorldDrawQueue Queue => _queue;

    public WorldQuadQueue Quads => _quads;

    public WorldTextQueue Texts => _texts;

    public LitStreamSet Streams => _streams;

    /// <summary>Whether the solid batches went into the streams (else every batch is drawn one call an object).</summary>
    public bool Streamed { get; private set; }

    public StreamBuffer OpaqueFlat { get; } = new();
    public StreamBuffer OpaqueSmooth { get; } = new();
    public StreamBuffer SeeThroughFlat { get; } = new();
    public StreamBuffer SeeThroughSmooth { get; } = new();

    /// <summary>
    /// Fills the pass with what <paramref name="camera"/> sees of <paramref name="list"/>. A mesh met for the first
    /// time is uploaded by <paramref name="meshes"/> (a buffer, no drawing), everything else is the CPU's.
    /// </summary>
    public void Prepare(RenderList list, Camera camera, MeshCache meshes, bool streamed)
    {
        Camera = camera;
        Streamed = streamed;
        _queue.Build(list, camera);
        _quads.Build(list, camera, _queue.Frustum);
        _texts.Build(list, camera, _queue.Frustum);
        if (!streamed) return;
        _streams.Start(camera);
        var batches = _queue.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count == 0 || !IsStreamed(batch.Key) || meshes.Get(batch.Key.Mesh) is not { } mesh) continue;
            var stream = batch.Key.Translucent
                ? mesh.FlatShaded ? _streams.SeeThroughFlat : _streams.SeeThroughSmooth
                : mesh.FlatShaded ? _streams.OpaqueFlat : _streams.OpaqueSmooth;
            stream.Append(mesh.Source, batch.Items);
        }
        // Posed models (people): every part placed by its joints straight into the same streams, one object each.
        foreach (ref readonly var item in _queue.Models) item.Model.Stream(_streams, item.World);
    }

    /// <summary>Whether a batch of this key is drawn from the streams (all but wireframe ones).</summary>
    public static bool IsStreamed(DrawBatchKey key) => !key.Wireframe;

    /// <summary>Forgets the camera (the pass is not drawn again until prepared).</summary>
    public void Forget() => Camera = null;

    public void Dispose()
    {
        OpaqueFlat.Dispose();
        OpaqueSmooth.Dispose();
        SeeThroughFlat.Dispose();
        SeeThroughSmooth.Dispose();
    }
}
