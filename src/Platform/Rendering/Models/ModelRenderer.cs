using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering.Models;

/// <summary>
/// Draws an authored model as one object: its parts are posed by their joints on the CPU and placed straight into
/// the frame's vertex streams, with no scene object a part, so a crowd costs one listed renderer a person (one
/// cull, one world matrix). Whoever poses it turns joints (<see cref="SetJoint"/>), lifts the whole body
/// (<see cref="RootOffset"/>), shows or hides parts and reads the posed points (a hand). It may draw a soft disc on
/// the floor under its origin (<see cref="ShadowShown"/>), which the body's lift does not raise. While active and
/// enabled it is listed in the host's <see cref="RenderList"/>.
/// </summary>
public sealed class ModelRenderer : Component
{
    private ModelShape? _shape;
    private Color[] _colors = [];
    private Quaternion[] _joints = [];
    private bool[] _shown = [];
    private bool[] _drawn = [];
    private Matrix4x4[] _jointFrames = [];
    private Matrix4x4[] _meshFrames = [];
    private Vector3 _rootOffset;
    private bool _poseDirty = true;

    public ModelShape? Shape => _shape;

    /// <summary>The shadow's width and depth on the floor (the body's scale applies); none while zero.</summary>
    public Vector2 ShadowSize { get; set; }

    /// <summary>The shadow's height over the object's origin (just over the floor, so it does not flicker into it).</summary>
    public float ShadowHeight { get; set; } = 0.035f;

    public Color ShadowColor { get; set; } = new(30, 30, 36, 110);

    /// <summary>Whether the shadow is drawn now (it is only while the model itself is).</summary>
    public bool ShadowShown { get; set; }

    /// <summary>The whole body moved from the object's origin (seated lower on a bike); the shadow stays on the floor.</summary>
    public Vector3 RootOffset
    {
        get => _rootOffset;
        set
        {
            if (_rootOffset == value) return;
            _rootOffset = value;
            _poseDirty = true;
        }
    }

    /// <summary>Its slot in the host's render list (-1 when not listed).</summary>
    internal int RenderSlot { get; set; } = -1;

    /// <summary>Takes the model, its slotted parts coloured by <paramref name="slotColor"/>, at rest.</summary>
    public void Show(ModelShape shape, Func<string, Color> slotColor)
    {
        _shape = shape;
        var parts = shape.Parts;
        _colors = new Color[parts.Count];
        _joints = new Quaternion[parts.Count];
        _shown = new bool[parts.Count];
        _drawn = new bool[parts.Count];
        _jointFrames = new Matrix4x4[parts.Count];
        _meshFrames = new Matrix4x4[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            _colors[i] = parts[i].Slot is { } slot ? slotColor(slot) : parts[i].Color;
            _joints[i] = Quaternion.Identity;
            _shown[i] = !parts[i].StartsHidden;
        }
        _rootOffset = Vector3.Zero;
        _poseDirty = true;
    }

    public Color PartColor(int part) => _colors[part];

    /// <summary>The joint's turn from its rest rotation, in the part's own frame.</summary>
    public Quaternion Joint(int part) => _joints[part];

    public void SetJoint(int part, Quaternion rotation)
    {
        if (_joints[part] == rotation) return;
        _joints[part] = rotation;
        _poseDirty = true;
    }

    public bool IsPartShown(int part) => _shown[part];

    /// <summary>Shows or hides one part, and with it the parts under it (the plates on the bar).</summary>
    public void SetPartShown(int part, bool shown)
    {
        if (_shown[part] == shown) return;
        _shown[part] = shown;
        _poseDirty = true;
    }

    /// <summary>Where the named point of the model stands in the object's frame in the current pose.</summary>
    public Vector3 PointPosition(int point)
    {
        var p = _shape!.Points[point];
        Pose();
        return Vector3.Transform(p.At, _jointFrames[p.Part]);
    }

    /// <summary>The sphere that holds the model and its shadow in the object's frame, in any pose.</summary>
    public (Vector3 Center, float Radius) LocalBounds
    {
        get
        {
            if (_shape is null) return (Vector3.Zero, 0f);
            var radius = _shape.Radius + _rootOffset.Length();
            if (ShadowSize != Vector2.Zero)
                radius = MathF.Max(radius, _shape.Center.Length() + MathF.Max(ShadowSize.X, ShadowSize.Y) * 0.5f);
            return (_shape.Center, radius);
        }
    }

    /// <summary>Places and lights the shown parts (and the shadow) under <paramref name="world"/> into the streams.</summary>
    public void Stream(LitStreamSet streams, in Matrix4x4 world)
    {
        if (_shape is null) return;
        Pose();
        var parts = _shape.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            _drawn[i] = _shown[i] && (part.Parent < 0 || _drawn[part.Parent]);
            if (!_drawn[i] || _colors[i].A == 0) continue;
            streams.For(part.Mesh, _colors[i]).AppendPart(part.Mesh, part.Indices, _meshFrames[i] * world, _colors[i]);
        }
        if (ShadowShown && ShadowSize != Vector2.Zero)
        {
            var disc = streams.Disc;
            var shadow = WorldDrawQueue.UnitToLocal(PrimitiveShape.Disc, new Vector3(ShadowSize.X, 1f, ShadowSize.Y), new Vector3(0f, ShadowHeight, 0f)) * world;
            streams.For(disc, ShadowColor).AppendPart(disc, disc.IndexSpan, shadow, ShadowColor);
        }
        streams.CountObject();
    }

    // The joint frames (and the meshes' frames under them) of the current pose, made again only after a change.
    private void Pose()
    {
        if (!_poseDirty || _shape is null) return;
        _poseDirty = false;
        var parts = _shape.Parts;
        var root = Matrix4x4.CreateTranslation(_rootOffset);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            // A hidden part (the bar and its plates while walking) is not posed: nothing draws or follows it.
            _drawn[i] = _shown[i] && (part.Parent < 0 || _drawn[part.Parent]);
            if (!_drawn[i] && !_shape.HasPoint(i)) continue;
            var local = Matrix4x4.CreateFromQuaternion(Quaternion.Concatenate(_joints[i], part.Rest));
            local.Translation = part.Pivot;
            _jointFrames[i] = local * (part.Parent < 0 ? root : _jointFrames[part.Parent]);
            _meshFrames[i] = part.MeshToJoint * _jointFrames[i];
        }
    }

    protected internal override void OnCloned(Component original)
    {
        RenderSlot = -1;
        _colors = (Color[])_colors.Clone();
        _joints = (Quaternion[])_joints.Clone();
        _shown = (bool[])_shown.Clone();
        _drawn = new bool[_drawn.Length];
        _jointFrames = new Matrix4x4[_jointFrames.Length];
        _meshFrames = new Matrix4x4[_meshFrames.Length];
        _poseDirty = true;
    }

    protected override void OnEnable() => RunningHost.Renderers.AddModel(this);

    protected override void OnDisable() => RunningHost.Renderers.RemoveModel(this);
}
