using System.Numerics;
using Platform.Cameras;
using Platform.Graphics;
using Platform.Particles;

namespace Platform.Rendering;

/// <summary>
/// Sorts the flat pictures one camera sees into batches by texture: every listed <see cref="SpriteRenderer"/> and
/// every live particle of a listed <see cref="ParticleEmitter"/>, on a layer the camera draws, not fully
/// transparent, whose bounding sphere reaches into the camera's frustum (as the meshes are culled). Billboards
/// and particles face the camera (they take its right and up); flat sprites lie in their object's XY plane.
/// Batches keep their storage, so a still scene allocates nothing; they come in ascending sorting order, the
/// order of first sight among equals.
/// </summary>
public sealed class WorldQuadQueue
{
    private readonly Dictionary<QuadBatchKey, QuadBatch> _byKey = new();
    private readonly List<QuadBatch> _batches = new();

    /// <summary>The batches in drawing order, empty ones included.</summary>
    public IReadOnlyList<QuadBatch> Batches => _batches;

    /// <summary>Quads queued by the last build.</summary>
    public int Queued { get; private set; }

    /// <summary>Sprites and particles the last build left out for being outside the frustum.</summary>
    public int Culled { get; private set; }

    /// <summary>Fills the queue with what <paramref name="camera"/> sees of the list's sprites and particles.</summary>
    public void Build(RenderList list, Camera camera) =>
        Build(list, camera, new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(camera.Aspect)));

    /// <summary>As <see cref="Build(RenderList, Camera)"/>, with the camera's frustum already made (by the draw queue).</summary>
    public void Build(RenderList list, Camera camera, in Frustum frustum)
    {
        foreach (var batch in _batches) batch.Clear();
        Queued = 0;
        Culled = 0;
        var sprites = list.Sprites;
        var emitters = list.Emitters;
        if (sprites.Count == 0 && emitters.Count == 0) return;
        var mask = camera.CullingMask;
        var cameraRight = camera.Transform.Right;
        var cameraUp = camera.Transform.Up;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var color = sprite.Color;
            if (color.A == 0 || !OnLayer(mask, sprite.SceneObject.Layer)) continue;
            var world = sprite.Transform.LocalToWorldMatrix;
            var axisX = new Vector3(world.M11, world.M12, world.M13);
            var axisY = new Vector3(world.M21, world.M22, world.M23);
            var half = sprite.Size * 0.5f;
            var item = sprite.Billboard
                ? new QuadItem(world.Translation, cameraRight * (half.X * axisX.Length()), cameraUp * (half.Y * axisY.Length()), color)
                : new QuadItem(world.Translation, axisX * half.X, axisY * half.Y, color);
            Add(frustum, new QuadBatchKey(sprite.Sprite, sprite.SortingOrder), item);
        }
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.ParticleCount == 0 || !OnLayer(mask, emitter.SceneObject.Layer)) continue;
            var key = new QuadBatchKey(emitter.Texture, emitter.SortingOrder);
            var particles = emitter.Particles;
            for (var i = 0; i < particles.Count; i++)
            {
                var particle = particles[i];
                var (size, color) = emitter.Appearance(particle);
                if (color.A == 0) continue;
                var half = size * 0.5f;
                Add(frustum, key, new QuadItem(particle.Position, cameraRight * half, cameraUp * half, color));
            }
        }
    }

    private void Add(in Frustum frustum, QuadBatchKey key, in QuadItem item)
    {
        var radius = MathF.Sqrt(item.HalfRight.LengthSquared() + item.HalfUp.LengthSquared());
        if (!frustum.Intersects(item.Center, radius))
        {
            Culled++;
            return;
        }
        Batch(key).Add(item);
        Queued++;
    }

    private static bool OnLayer(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    private QuadBatch Batch(QuadBatchKey key)
    {
        if (_byKey.TryGetValue(key, out var batch)) return batch;
        batch = new QuadBatch(key);
        _byKey.Add(key, batch);
        var at = _batches.Count;
        while (at > 0 && _batches[at - 1].Key.SortingOrder > key.SortingOrder) at--;
        _batches.Insert(at, batch);
        return batch;
    }
}
