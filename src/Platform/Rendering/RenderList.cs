using System.Numerics;
using Platform.Graphics;
using Platform.Particles;
using Platform.Rendering.Models;

namespace Platform.Rendering;

/// <summary>
/// What the backend draws: every active and enabled <see cref="PrimitiveRenderer"/>, <see cref="ModelRenderer"/>, <see cref="SpriteRenderer"/> and <see cref="TextRenderer"/>,
/// the enabled particle emitters and the enabled cameras. Kept current by the components themselves, so drawing walks no hierarchy. Renderers
/// are in no particular order: each knows its slot, and removing one moves the last into its place, so adding
/// and removing cost the same whatever the count and a still scene allocates nothing.
/// </summary>
public sealed class RenderList
{
    private readonly SlotList<PrimitiveRenderer> _renderers = new(r => r.RenderSlot, (r, slot) => r.RenderSlot = slot);
    private readonly SlotList<ModelRenderer> _models = new(m => m.RenderSlot, (m, slot) => m.RenderSlot = slot);
    private readonly SlotList<SpriteRenderer> _sprites = new(s => s.RenderSlot, (s, slot) => s.RenderSlot = slot);
    private readonly SlotList<TextRenderer> _texts = new(t => t.RenderSlot, (t, slot) => t.RenderSlot = slot);
    private readonly SlotList<ParticleEmitter> _emitters = new(e => e.RenderSlot, (e, slot) => e.RenderSlot = slot);
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _drawOrder = new();
    private readonly List<DebugLine> _debugLines = new();
    private bool _drawOrderDirty;
    private double _now;

    public IReadOnlyList<PrimitiveRenderer> Renderers => _renderers.Items;

    /// <summary>Enabled models drawn as one object each (a crowd's people).</summary>
    public IReadOnlyList<ModelRenderer> Models => _models.Items;

    /// <summary>Enabled cameras, in enable order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled sprites.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites.Items;

    /// <summary>Enabled lines of text in the world.</summary>
    public IReadOnlyList<TextRenderer> Texts => _texts.Items;

    /// <summary>Enabled particle emitters (those with live particles are drawn).</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>Debug lines still to draw.</summary>
    public IReadOnlyList<DebugLine> DebugLines => _debugLines;

    /// <summary>Draws a line in the world for <paramref name="seconds"/> of real time (0 = this frame only).</summary>
    public void DrawDebugLine(Vector3 from, Vector3 to, Color color, float seconds = 0f) =>
        _debugLines.Add(new DebugLine(from, to, color, _now + System.Math.Max(0f, seconds)));

    /// <summary>The enabled screen camera (no target texture) of highest depth, the first enabled among equals; null when none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (camera.TargetTexture is null && (best is null || camera.Depth > best.Depth)) best = camera;
            return best;
        }
    }

    /// <summary>
    /// The order cameras draw in: those with a live target texture first, then the screen's, each part by ascending
    /// depth (enable order among equals). The list is kept and only sorted again when a camera changes.
    /// </summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder
    {
        get
        {
            if (!_drawOrderDirty) return _drawOrder;
            _drawOrder.Clear();
            foreach (var camera in _cameras)
                if (camera.TargetTexture is not { IsReleased: true }) _drawOrder.Add(camera);
            // Insertion sort: stable, and the list is a handful long.
            for (var i = 1; i < _drawOrder.Count; i++)
            {
                var camera = _drawOrder[i];
                var j = i - 1;
                while (j >= 0 && DrawsAfter(_drawOrder[j], camera))
                {
                    _drawOrder[j + 1] = _drawOrder[j];
                    j--;
                }
                _drawOrder[j + 1] = camera;
            }
            _drawOrderDirty = false;
            return _drawOrder;
        }
    }

    internal void Add(PrimitiveRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(PrimitiveRenderer renderer) => _renderers.Remove(renderer);

    internal void AddModel(ModelRenderer model) => _models.Add(model);

    internal void RemoveModel(ModelRenderer model) => _models.Remove(model);

    internal void AddSprite(SpriteRenderer sprite) => _sprites.Add(sprite);

    internal void RemoveSprite(SpriteRenderer sprite) => _sprites.Remove(sprite);

    internal void AddText(TextRenderer text) => _texts.Add(text);

    internal void RemoveText(TextRenderer text) => _texts.Remove(text);

    internal void AddEmitter(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void RemoveEmitter(ParticleEmitter emitter) => _emitters.Remove(emitter);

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

    internal void AddCamera(Camera camera)
    {
        _cameras.Add(camera);
        _drawOrderDirty = true;
    }

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
        _drawOrderDirty = true;
    }

    /// <summary>A listed camera's depth or target changed.</summary>
    internal void CameraOrderChanged() => _drawOrderDirty = true;

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aOnScreen = a.TargetTexture is null;
        var bOnScreen = b.TargetTexture is null;
        return aOnScreen != bOnScreen ? aOnScreen : a.Depth > b.Depth;
    }
}
