using System.Numerics;
using Platform.Cameras;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering.Models;

namespace Platform.Rendering;

/// <summary>
/// Sorts what one camera sees into batches by mesh: every listed renderer on a layer the camera draws, not fully
/// transparent and inside its frustum (a bounding sphere test), with the model matrix of its unit mesh. Lines
/// (line renderers and the debug lines) are collected apart, and so are the models drawn as one object each
/// (<see cref="ModelRenderer"/>: one bounding sphere for the whole posed body). The backend builds it for each camera each frame;
/// batches and their storage are kept, so a still scene allocates nothing. Opaque batches come before translucent
/// ones.
/// </summary>
public sealed class WorldDrawQueue
{
    private readonly Dictionary<DrawBatchKey, DrawBatch> _byKey = new();
    private readonly List<DrawBatch> _batches = new();
    private readonly List<DebugLine> _lines = new();
    private ModelItem[] _models = new ModelItem[64];

    /// <summary>The batches in drawing order; empty ones (nothing of that mesh seen this frame) included.</summary>
    public IReadOnlyList<DrawBatch> Batches => _batches;

    /// <summary>The models seen this frame (each drawn as one object), with their world matrices.</summary>
    public ReadOnlySpan<ModelItem> Models => _models.AsSpan(0, ModelCount);

    public int ModelCount { get; private set; }

    /// <summary>Lines to draw this frame (their expiry is not read).</summary>
    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>Objects queued by the last build.</summary>
    public int Queued { get; private set; }

    /// <summary>Objects the last build left out for being outside the frustum.</summary>
    public int Culled { get; private set; }

    /// <summary>The frustum of the camera the last build was for, for whatever else culls against it this frame.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>Fills the queue with what <paramref name="camera"/> sees of <paramref name="list"/>.</summary>
    public void Build(RenderList list, Camera camera)
    {
        foreach (var batch in _batches) batch.Clear();
        _lines.Clear();
        Queued = 0;
        Culled = 0;
        ModelCount = 0;
        var frustum = Frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(camera.Aspect));
        var mask = camera.CullingMask;
        var renderers = list.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var color = renderer.Color;
            if (color.A == 0 || (mask & (1 << (renderer.SceneObject.Layer & 31))) == 0) continue;
            if (renderer.Shape == PrimitiveShape.Line)
            {
                var (from, to) = renderer.WorldLine;
                _lines.Add(new DebugLine(from, to, color, 0d));
                continue;
            }
            var mesh = MeshKey.For(renderer.Shape, renderer.Size);
            var model = ModelMatrix(renderer);
            if (!frustum.Intersects(model.Translation, BoundingRadius(mesh) * MatrixScale.Largest(model)))
            {
                Culled++;
                continue;
            }
            Batch(new DrawBatchKey(mesh, renderer.Wireframe, color.A < 255)).Add(model, color);
            Queued++;
        }
        AddModels(list, frustum, mask);
        // Debug lines are drawn by every camera, over whatever its layers are (indexed: no enumerator to allocate).
        var debugLines = list.DebugLines;
        for (var i = 0; i < debugLines.Count; i++) _lines.Add(debugLines[i]);
    }

    private void AddModels(RenderList list, in Frustum frustum, int mask)
    {
        var models = list.Models;
        for (var i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (model.Shape is null || (mask & (1 << (model.SceneObject.Layer & 31))) == 0) continue;
            var world = model.Transform.LocalToWorldMatrix;
            var (center, radius) = model.LocalBounds;
            if (!frustum.Intersects(Vector3.Transform(center, world), radius * MatrixScale.Largest(world)))
            {
                Culled++;
                continue;
            }
            if (ModelCount == _models.Length) Array.Resize(ref _models, _models.Length * 2);
            _models[ModelCount++] = new ModelItem(model, world);
            Queued++;
        }
    }

    /// <summary>
    /// The unit mesh's model matrix of a renderer: scaled by its size (a sphere and a capsule by the diameter
    /// Size.X alone, a plane's thickness not at all), moved by its offset, then placed by its transform.
    /// </summary>
    public static Matrix4x4 ModelMatrix(PrimitiveRenderer renderer)
    {
        return UnitToLocal(renderer.Shape, renderer.Size, renderer.Offset) * renderer.Transform.LocalToWorldMatrix;
    }

    /// <summary>
    /// A unit mesh of that shape scaled to <paramref name="size"/> (a sphere and a capsule by the diameter Size.X
    /// alone, a plane's or a disc's thickness not at all) and moved by <paramref name="offset"/>.
    /// </summary>
    public static Matrix4x4 UnitToLocal(PrimitiveShape shape, Vector3 size, Vector3 offset)
    {
        var scale = shape switch
        {
            PrimitiveShape.Sphere or PrimitiveShape.Capsule => new Vector3(size.X),
            PrimitiveShape.Plane or PrimitiveShape.Disc => new Vector3(size.X, 1f, size.Z),
            _ => size,
        };
        return new Matrix4x4(
            scale.X, 0f, 0f, 0f,
            0f, scale.Y, 0f, 0f,
            0f, 0f, scale.Z, 0f,
            offset.X, offset.Y, offset.Z, 1f);
    }

    // The unit meshes' bounding radii, without building them: half the box diagonal, and so on.
    private static float BoundingRadius(MeshKey mesh) => mesh.Shape switch
    {
        PrimitiveShape.Box => 0.8661f,
        PrimitiveShape.Cylinder or PrimitiveShape.Plane => 0.7072f,
        PrimitiveShape.Capsule => mesh.Aspect * 0.5f,
        PrimitiveShape.Disc => 0.5f,
        _ => 0.5f,
    };

    private DrawBatch Batch(DrawBatchKey key)
    {
        if (_byKey.TryGetValue(key, out var batch)) return batch;
        batch = new DrawBatch(key);
        _byKey.Add(key, batch);
        // Opaque first, then see-through; a stable insert keeps the order of first sight otherwise.
        var at = _batches.Count;
        if (!key.Translucent)
            while (at > 0 && _batches[at - 1].Key.Translucent) at--;
        _batches.Insert(at, batch);
        return batch;
    }
}
