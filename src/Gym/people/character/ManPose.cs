using Platform.Animation;
using Platform.Scenes;

namespace Tarvolin.People.Character;

/// <summary>
/// Gives the drawn body the pose of the clip playing: a bob while a walking clip plays, a lean while a place
/// clip (entering, leaving, buying, riding) plays, upright while standing. Moves only the body object.
/// </summary>
public sealed class ManPose : Component
{
    public const float BOB_HEIGHT = 0.07f;
    public const float STEPS_PER_SECOND = 3.2f;
    public const float LEAN_DEGREES = 18f;

    public ManAnimationController? _animationController;
    public ClipAnimation? _animation;
    public Transform? _body;

    private float _phase;

    protected override void Update()
    {
        if (_body is null || _animationController is null || _animation is null) return;
        var walking = _animationController.IsMoving;
        var lean = 0f;
        if (!walking)
        {
            var current = Playing();
            if (current is not null && current.Clip != _animationController.DefaultClip) lean = current.Weight * LEAN_DEGREES;
        }
        _phase = walking ? _phase + Host.Time.DeltaTime * STEPS_PER_SECOND : 0f;
        var bob = walking ? MathF.Abs(MathF.Sin(_phase * MathF.PI)) * BOB_HEIGHT : 0f;
        _body.LocalPosition = new System.Numerics.Vector3(0f, bob, 0f);
        _body.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, lean * MathF.PI / 180f);
    }

    private AnimationState? Playing()
    {
        AnimationState? best = null;
        foreach (var state in _animation!.States)
            if (state.Enabled && (best is null || state.Weight > best.Weight)) best = state;
        return best;
    }
}
