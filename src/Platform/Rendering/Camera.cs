using System.Numerics;
using Platform.Cameras;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// The scene component of a world camera: its pose is its object's transform (looking along +Z) and its
/// projection and picking math is a <see cref="CameraMath"/>, kept in step with the transform and the screen
/// size (or its target texture's) whenever <see cref="Math"/> is read. Every enabled camera draws, in ascending
/// <see cref="Depth"/>: those with a <see cref="TargetTexture"/> into it first, then the others onto the screen.
/// The enabled screen camera with the highest depth is <see cref="RenderList.MainCamera"/>, the one taps are
/// picked with.
/// </summary>
public class Camera : Component
{
    private CameraMath _camera = new();
    private float _depth;
    private RenderTexture? _targetTexture;

    /// <summary>The camera math, synced to the transform and screen (ray from a screen point, projection...).</summary>
    public CameraMath Math
    {
        get
        {
            _camera.Position = Transform.Position;
            _camera.Rotation = Transform.Rotation;
            _camera.ViewportSize = TargetTexture is { } target
                ? new Vector2(target.Width, target.Height)
                : new Vector2(RunningHost.Screen.Width, RunningHost.Screen.Height);
            _camera.Enabled = IsActiveAndEnabled;
            return _camera;
        }
    }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => _camera.FieldOfView;
        set => _camera.FieldOfView = value;
    }

    public bool Orthographic
    {
        get => _camera.IsOrthographic;
        set => _camera.Projection = value ? Projection.Orthographic : Projection.Perspective;
    }

    /// <summary>Half the vertical extent seen, in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => _camera.OrthographicSize;
        set => _camera.OrthographicSize = value;
    }

    public float NearClip
    {
        get => _camera.NearClip;
        set => _camera.NearClip = value;
    }

    public float FarClip
    {
        get => _camera.FarClip;
        set => _camera.FarClip = value;
    }

    /// <summary>Colour the frame is cleared with.</summary>
    public Color Background { get; set; } = new(40, 44, 52);

    /// <summary>The image effect the camera's picture goes through once the camera has drawn; none by default.</summary>
    public EffectMaterial? ImageEffect { get; set; }

    /// <summary>What is cleared before drawing (the background colour and depth by default).</summary>
    public CameraClear Clear { get; set; } = CameraClear.Background;

    /// <summary>Cameras draw in ascending depth; the screen camera of highest depth is the main camera.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsActiveAndEnabled) RunningHost.Renderers.CameraOrderChanged();
        }
    }

    /// <summary>
    /// The texture it draws into instead of the screen (a UI <see cref="UI.RawImage"/> shows it), or null for the
    /// screen. Its aspect is the texture's.
    /// </summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set
        {
            if (_targetTexture == value) return;
            _targetTexture = value;
            if (IsActiveAndEnabled) RunningHost.Renderers.CameraOrderChanged();
        }
    }

    /// <summary>Layers it draws (bit mask over <see cref="LayerTable"/> numbers; all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>World position (the transform's).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The direction it looks in (the transform's +Z).</summary>
    public Vector3 Forward => Transform.Forward;

    public Vector3 Up => Transform.Up;

    /// <summary>Width over height of what it draws into (its target texture, else the screen).</summary>
    public float Aspect => TargetTexture is { } target ? target.Aspect
        : RunningHost.Screen.Height > 0 ? (float)RunningHost.Screen.Width / RunningHost.Screen.Height : 1f;

    /// <summary>World-to-view matrix (right-handed, looking down the object's +Z).</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, Up);

    /// <summary>Projection for a screen of the given aspect (width / height).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        aspect = aspect > 0f ? aspect : 1f;
        return Orthographic
            ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, NearClip, FarClip)
            : Matrix4x4.CreatePerspectiveFieldOfView(System.Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, NearClip, FarClip);
    }

    /// <summary>The ray through a screen pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => Math.ScreenPointToRay(screenPoint);

    /// <summary>A world point in screen pixels (y down) with its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Math.WorldToScreenPoint(world);

    /// <summary>A world point in viewport coordinates (0..1, y up) with its depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => Math.WorldToViewportPoint(world);

    /// <summary>The nearest pick shape on <paramref name="layer"/> under a screen pixel, or null.</summary>
    public PickHit? Pick(Vector2 screenPoint, string layer) => RunningHost.PickShapes.Raycast(ScreenPointToRay(screenPoint), layer);

    protected internal override void OnCloned(Component original)
    {
        var source = _camera;
        _camera = new CameraMath
        {
            Projection = source.Projection,
            FieldOfView = source.FieldOfView,
            OrthographicSize = source.OrthographicSize,
            NearClip = source.NearClip,
            FarClip = source.FarClip,
        };
    }

    protected override void OnEnable() => RunningHost.Renderers.AddCamera(this);

    protected override void OnDisable() => RunningHost.Renderers.RemoveCamera(this);
}
