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
/// <see cref="BodyRig"/>, which writes only what changed, keeps the shadow under a shown body only, and moves what
/// the hands hold with them: an attachment point (keyed by the model's point it follows) while something is
/// attached to it, a carried object while it shows. The rules never read the pose: people are built without it
/// where nothing is drawn.
/// </summary>
public sealed class ManPose : Component
{
    public ManAnimationController? _animationController;
    public ClipAnimation? _animation;
    public ManVisualsController? _visuals;

    /// <summary>Attachment points that follow a point of the body model (the key), moved while they hold something.</summary>
    public List<PairStringTransform> _handPoints = new();

    /// <summary>Objects carried at a point of the body model (the key), moved while they show.</summary>
    public List<PairStringTransform> _carried = new();

    private FrameTime? _time;
    private Transform? _posed;
    private BodyRig? _rig;
    private int[] _handPointIndices = [];
    private int[] _carriedIndices = [];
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
            _handPointIndices = PointIndices(_handPoints);
            _carriedIndices = PointIndices(_carried);
        }
        var shadow = _visuals.SyncShadow(body is not null);
        if (_rig is null) return;
        _rig.ShowShadow(shadow);
        _rig.Apply(CurrentPose());
        Follow(_handPoints, _handPointIndices, whileHolding: true);
        Follow(_carried, _carriedIndices, whileHolding: false);
    }

    // What the hands hold stands at the hand in the body's frame: the body object sits at its parent's origin.
    private void Follow(List<PairStringTransform> followers, int[] points, bool whileHolding)
    {
        var body = _rig!.Body;
        if (body is null) return;
        for (var i = 0; i < points.Length; i++)
        {
            var follower = followers[i].transform;
            if (points[i] < 0 || follower is null || !follower.SceneObject.ActiveSelf || (whileHolding && follower.ChildCount == 0)) continue;
            follower.LocalPosition = body.PointPosition(points[i]);
        }
    }

    private int[] PointIndices(List<PairStringTransform> followers)
    {
        var shape = _rig?.Body?.Shape;
        var indices = new int[followers.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = shape?.PointIndexOf(followers[i].key) ?? -1;
        return indices;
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
