using Platform.Animation;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Character;

/// <summary>
/// Poses the drawn body's limbs to the clip playing (<see cref="ClipPoses"/>): the walking clip swings legs and
/// arms in step while the person walks, and otherwise the clip of most weight (a place's loop, entering, leaving,
/// buying, riding) or standing. The body stays upright. It poses only the body shown now, through its
/// <see cref="BodyRig"/>, which writes only what changed, and keeps the shadow under a shown body only. The rules never read the pose: people are built without it
/// where nothing is drawn.
/// </summary>
public sealed class ManPose : Component
{
    public ManAnimationController? _animationController;
    public ClipAnimation? _animation;
    public ManVisualsController? _visuals;

    private FrameTime? _time;
    private Transform? _posed;
    private BodyRig? _rig;
    private float _stride;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        if (_time is null || _animationController is null || _animation is null || _visuals is null) return;
        var body = _visuals.ShownBody;
        if (body != _posed)
        {
            _rig?.Apply(LimbPose.STANDING);
            _posed = body;
            _rig = body?.SceneObject.GetComponent<BodyRig>();
        }
        _visuals.SyncShadow(body is not null);
        if (_rig is null) return;
        _rig.Apply(CurrentPose());
    }

    private LimbPose CurrentPose()
    {
        if (_animationController!.IsMoving && _animationController.CurrentWalkClip is { } walk)
        {
            _stride = Fraction(_stride + _time!.DeltaTime / MathF.Max(walk.Length, 0.05f));
            return ClipPoses.Sample(walk.Name, _stride);
        }
        _stride = 0f;
        AnimationState? playing = null;
        var states = _animation!.States;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Enabled && (playing is null || states[i].Weight > playing.Weight)) playing = states[i];
        if (playing is null) return LimbPose.STANDING;
        var phase = playing.Length > 0f ? playing.Time / playing.Length : 0f;
        return ClipPoses.Sample(playing.Name, playing.WrapMode == WrapMode.Loop ? Fraction(phase) : Math.Clamp(phase, 0f, 1f));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
