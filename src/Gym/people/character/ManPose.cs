using System.Numerics;
using Platform.Animation;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Character;

/// <summary>
/// Gives the drawn body the pose of the clip playing: a bob while a walking clip plays, a slight lean while a
/// place clip (entering, leaving, buying, riding) plays and the person stands still, upright otherwise. A person
/// carried by other means than its walk (a tween into or out of a place, a teleport, a ride) keeps upright: a lean
/// on the move, seen from the camera's slant, reads as falling. It moves only the body object shown now, and only
/// when the pose changes, so a crowd costs a few writes a frame. The rules never read the pose: people are built
/// without it where nothing is drawn.
/// </summary>
public sealed class ManPose : Component
{
    public const float BOB_HEIGHT = 0.07f;
    public const float STEPS_PER_SECOND = 3.2f;
    public const float LEAN_DEGREES = 7f;

    // Ground distance a frame within which a person counts as standing still.
    private const float STILL_DISTANCE = 0.002f;

    public ManAnimationController? _animationController;
    public ClipAnimation? _animation;
    public ManVisualsController? _visuals;

    private FrameTime? _time;
    private Transform? _posed;
    private float _phase;
    private float _bob;
    private float _lean;
    private Vector3? _lastPosition;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        if (_time is null || _animationController is null || _animation is null || _visuals is null) return;
        var body = _visuals.ShownBody;
        if (body != _posed)
        {
            if (_posed is not null) Apply(_posed, 0f, 0f);
            _posed = body;
            _bob = _lean = float.NaN;
        }
        if (body is null) return;
        var walking = _animationController.IsMoving;
        var carried = !walking && IsCarried();
        _phase = walking ? _phase + _time.DeltaTime * STEPS_PER_SECOND : 0f;
        var bob = walking ? MathF.Abs(MathF.Sin(_phase * MathF.PI)) * BOB_HEIGHT : 0f;
        var lean = walking || carried ? 0f : Lean();
        if (bob == _bob && lean == _lean) return;
        _bob = bob;
        _lean = lean;
        Apply(body, bob, lean);
    }

    /// <summary>The person moved since the last frame without walking.</summary>
    private bool IsCarried()
    {
        var position = Transform.Position;
        var moved = _lastPosition is { } last && Vector3.DistanceSquared(position, last) > STILL_DISTANCE * STILL_DISTANCE;
        _lastPosition = position;
        return moved;
    }

    private float Lean()
    {
        AnimationState? playing = null;
        foreach (var state in _animation!.States)
            if (state.Enabled && (playing is null || state.Weight > playing.Weight)) playing = state;
        return playing is not null && playing.Clip != _animationController!.DefaultClip ? playing.Weight * LEAN_DEGREES : 0f;
    }

    private static void Apply(Transform body, float bob, float lean)
    {
        body.LocalPosition = new Vector3(0f, bob, 0f);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * MathF.PI / 180f);
    }
}
