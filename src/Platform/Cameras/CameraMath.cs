using System.Numerics;

namespace Platform.Cameras;

/// <summary>
/// Camera math without a scene: world y is up and the camera looks along its local +z (right +x, up
/// +y). Screen points are pixels with y down; viewport points are 0..1 with y up ((0,0) lower-left).
/// Perspective cameras use a vertical field of view, orthographic ones a size (half the view height
/// in world units).
/// </summary>
public sealed class CameraMath
{
    /// <summary>World position.</summary>
    public Vector3 Position { get; set; }

    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _forward = Vector3.UnitZ;
    private Vector3 _right = Vector3.UnitX;
    private Vector3 _up = Vector3.UnitY;
    private float _fieldOfView = 60f;
    private float _tanHalfFieldOfView = MathF.Tan(60f * MathF.PI / 360f);

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _rotation;
        set
        {
            // The axes are kept with the rotation: projecting the overlays' points reads them for each point.
            if (value == _rotation) return;
            _rotation = value;
            _forward = Vector3.Transform(Vector3.UnitZ, value);
            _right = Vector3.Transform(Vector3.UnitX, value);
            _up = Vector3.Transform(Vector3.UnitY, value);
        }
    }

    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (value == _fieldOfView) return;
            _fieldOfView = value;
            _tanHalfFieldOfView = MathF.Tan(value * MathF.PI / 360f);
        }
    }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Viewport size in pixels.</summary>
    public Vector2 ViewportSize { get; set; } = new(1080f, 1920f);

    /// <summary>Whether the camera renders and is used for picking.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsOrthographic => Projection == Projection.Orthographic;
    public float Aspect => ViewportSize.Y > 0f ? ViewportSize.X / ViewportSize.Y : 1f;
    public Vector3 Forward => _forward;
    public Vector3 Right => _right;
    public Vector3 Up => _up;

    /// <summary>Turns the camera to look at <paramref name="target"/> with the world up as up.</summary>
    public void LookAt(Vector3 target) => Rotation = LookRotation(target - Position, Vector3.UnitY);

    /// <summary>The ray through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(ScreenToViewport(screenPoint));

    /// <summary>The ray through a viewport point (0..1, y up), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var (x, y) = ViewOffsets(viewport);
        if (IsOrthographic)
        {
            var origin = Position + Right * x + Up * y + Forward * NearClip;
            return new Ray(origin, Forward);
        }
        var direction = Vector3.Normalize(Forward + Right * x + Up * y);
        var near = NearClip / Vector3.Dot(direction, Forward);
        return new Ray(Position + direction * near, direction);
    }

    /// <summary>
    /// Projects a world point: x, y in screen pixels (y down) and z the distance in front of the camera
    /// along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * ViewportSize.X, (1f - viewport.Y) * ViewportSize.Y, viewport.Z);
    }

    /// <summary>Projects a world point to viewport coordinates (0..1, y up) and its depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var relative = world - Position;
        var depth = Vector3.Dot(relative, Forward);
        var right = Vector3.Dot(relative, Right);
        var up = Vector3.Dot(relative, Up);
        var (halfWidth, halfHeight) = HalfExtents(depth);
        if (halfWidth == 0f || halfHeight == 0f) return new Vector3(0.5f, 0.5f, depth);
        return new Vector3(0.5f + right / (2f * halfWidth), 0.5f + up / (2f * halfHeight), depth);
    }

    /// <summary>The world point at viewport (x, y up) and <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport, float depth)
    {
        var (halfWidth, halfHeight) = HalfExtents(depth);
        return Position + Forward * depth + Right * ((viewport.X - 0.5f) * 2f * halfWidth) + Up * ((viewport.Y - 0.5f) * 2f * halfHeight);
    }

    /// <summary>The world point at a screen pixel and <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float depth) => ViewportToWorldPoint(ScreenToViewport(screenPoint), depth);

    /// <summary>Where the ray through a screen pixel meets the ground (y = 0); false when it misses.</summary>
    public bool TryScreenPointToGround(Vector2 screenPoint, out Vector3 ground) => ScreenPointToRay(screenPoint).TryIntersectGround(out ground);

    /// <summary>Converts screen pixels (y down) to viewport coordinates (y up).</summary>
    public Vector2 ScreenToViewport(Vector2 screenPoint) => new(
        ViewportSize.X > 0f ? screenPoint.X / ViewportSize.X : 0.5f,
        ViewportSize.Y > 0f ? 1f - screenPoint.Y / ViewportSize.Y : 0.5f);

    /// <summary>A rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward == Vector3.Zero) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Columns right, up, forward as the images of x, y, z.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private (float X, float Y) ViewOffsets(Vector2 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtents(1f);
        return ((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight);
    }

    /// <summary>Half the view's width and height at <paramref name="depth"/> (at any depth for orthographic).</summary>
    private (float HalfWidth, float HalfHeight) HalfExtents(float depth)
    {
        var halfHeight = IsOrthographic ? OrthographicSize : _tanHalfFieldOfView * depth;
        return (halfHeight * Aspect, halfHeight);
    }
}
