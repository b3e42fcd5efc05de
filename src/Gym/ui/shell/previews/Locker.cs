using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// A locker of a preview whose door swings on its hinge: open or closed at once, or over <see cref="DOOR_SECONDS"/>.
/// The door turns about the vertical through its hinge edge, outwards (towards the locker's front).
/// </summary>
public sealed class Locker : Component
{
    public const float DOOR_SECONDS = 0.6f;
    /// <summary>How far the open door has turned, in degrees about the vertical (negative swings the free edge to the front).</summary>
    public const float OPEN_DEGREES = -105f;

    /// <summary>The door (its centre at rest is <see cref="_hinge"/> + <see cref="_halfWidth"/> along x).</summary>
    public Transform? _door;

    /// <summary>The hinge edge's point, in the door's parent's frame.</summary>
    public Vector3 _hinge;

    /// <summary>From the hinge to the door's centre along x: positive with the hinge on the door's −x edge, negative on its +x edge.</summary>
    public float _halfWidth;

    private FrameTime? _time;
    private float _openness;
    private float _target;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    /// <summary>Whether the door is opening or open.</summary>
    public bool IsOpen => _target > 0f;

    /// <summary>0 closed to 1 open, as far as the door has swung now.</summary>
    public float Openness => _openness;

    public void Open() => _target = 1f;

    public void Close() => _target = 0f;

    public void OpenInstantly()
    {
        _target = _openness = 1f;
        Apply();
    }

    protected override void Update()
    {
        if (_time is null || _openness == _target) return;
        var step = _time.DeltaTime / DOOR_SECONDS;
        _openness = _target > _openness ? MathF.Min(_target, _openness + step) : MathF.Max(_target, _openness - step);
        Apply();
    }

    private void Apply()
    {
        if (_door is null) return;
        // Eased at both ends, as a door swings.
        var eased = _openness * _openness * (3f - 2f * _openness);
        // Either hinge swings the free edge to the front.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sign(_halfWidth) * OPEN_DEGREES * eased * MathF.PI / 180f);
        _door.LocalRotation = turn;
        _door.LocalPosition = _hinge + Vector3.Transform(new Vector3(_halfWidth, 0f, 0f), turn);
    }
}
