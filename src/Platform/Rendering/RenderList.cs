using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// What the backend draws: every active and enabled <see cref="PrimitiveRenderer"/> (in enable order) and
/// the cameras. Kept current by the components themselves, so drawing walks no hierarchy.
/// </summary>
public sealed class RenderList
{
    private readonly List<PrimitiveRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<DebugLine> _debugLines = new();
    private double _now;

    public IReadOnlyList<PrimitiveRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled sprites, in enable order (the backend sorts by <see cref="SpriteRenderer.SortingOrder"/>).</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>Debug lines still to draw.</summary>
    public IReadOnlyList<DebugLine> DebugLines => _debugLines;

    /// <summary>Draws a line in the world for <paramref name="seconds"/> of real time (0 = this frame only).</summary>
    public void DrawDebugLine(Vector3 from, Vector3 to, Color color, float seconds = 0f) =>
        _debugLines.Add(new DebugLine(from, to, color, _now + System.Math.Max(0f, seconds)));

    /// <summary>The enabled camera of highest depth (the first enabled among equals); null when none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (best is null || camera.Depth > best.Depth) best = camera;
            return best;
        }
    }

    internal void Add(PrimitiveRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(PrimitiveRenderer renderer) => _renderers.Remove(renderer);

    internal void AddSprite(SpriteRenderer sprite) => _sprites.Add(sprite);

    internal void RemoveSprite(SpriteRenderer sprite) => _sprites.Remove(sprite);

    /// <summary>After drawing: lines whose time is up go.</summary>
    internal void ExpireDebugLines(double unscaledTime)
    {
        _now = unscaledTime;
        // A plain loop: a predicate over the time would allocate a closure every frame.
        var write = 0;
        for (var read = 0; read < _debugLines.Count; read++)
            if (_debugLines[read].ExpiresAt > unscaledTime) _debugLines[write++] = _debugLines[read];
        _debugLines.RemoveRange(write, _debugLines.Count - write);
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
