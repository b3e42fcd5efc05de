using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A world camera: its pose is the object's transform (looking along +Z), with perspective or orthographic
/// projection. The enabled camera with the highest <see cref="Depth"/> is <see cref="RenderList.MainCamera"/>.
/// </summary>
public class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical extent seen, in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Colour the frame is cleared with.</summary>
    public Color Background { get; set; } = new(40, 44, 52);

    /// <summary>Cameras with higher depth win the main camera slot.</summary>
    public float Depth { get; set; }

    /// <summary>Layers it draws (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    public Vector3 Position => Transform.Position;

    public Vector3 Forward => Transform.Forward;

    public Vector3 Up => Transform.Up;

    /// <summary>World-to-view matrix (right-handed, looking down the object's +Z).</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, Up);

    /// <summary>Projection for a screen of the given aspect (width / height).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        aspect = aspect > 0f ? aspect : 1f;
        return Orthographic
            ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, NearClip, FarClip)
            : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, NearClip, FarClip);
    }

    protected override void OnEnable() => Host.Renderers.AddCamera(this);

    protected override void OnDisable() => Host.Renderers.RemoveCamera(this);
}
