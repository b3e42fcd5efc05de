/*
 * Drives one bike's movement and reports each arrival to the caller through a callback. Path rides
 * go to the walk controller, which answers through OnSegmentCompleted and OnPathCompleted; point
 * rides run on a tween sequence that ends in PointReached. Both raise the riding flag that Update
 * reads to spin the wheels, and it stays up after arrival until StopRideAnimation, ForcePark or
 * Dispose lowers it. Load has to run before Initialize, which needs the injected walk system.
 */
using Platform.Hosting;
using System.Numerics;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Bikes;

/// <summary>
/// A pooled bike: it rides paths through the unit walk (turning along each segment) and straight lines with a tween,
/// spins its wheels while riding, and carries its rider on its seat.
/// </summary>
public sealed class BikeView : Component, IBikeView, IUnitWalkEvents
{
    /// <summary>
    /// Bounds the draw in RandomizeVisuals, whatever number of looks is authored: SetVisuals
    /// clamps, so with two looks a draw of 2 shows look 1.
    /// </summary>
    public const int LOOKS = 4;
    /// <summary>Wheel turns a second while riding.</summary>
    public const float WHEEL_SPIN_DEGREES = 540f;

    public BikeViewData? _viewData;
    public UnitWalkController? _unitWalkController;
    private UnitWalkSystem? _unitWalkSystem;
    private TweenEngine? _tweens;
    private readonly RandomSource _random = new();
    private BikeModel? _model;
    private Action? _onCompletePathFunction;
    private Action? _onCompletePointToPointFunction;
    // The ride to a point: a recyclable sequence held by its handle, its accessors and end callback made once.
    private TweenHandle _goingToPosition;
    private Action? _onPointReached;
    private Func<Vector3>? _getPosition;
    private Action<Vector3>? _setPosition;
    private Action? _pointReached;
    private bool _riding;
    private FrameTime _time = null!;

    [Inject]
    public void Load(UnitWalkSystem unitWalkSystem, TweenEngine tweens, FrameTime time)
    {
        _unitWalkSystem = unitWalkSystem;
        _tweens = tweens;
        _time = time;
    }

    public bool IsRiding => _riding;

    public void Initialize(BikeModel model)
    {
        _model = model;
        // Without both, the walk is left as it is, and a path ride on an uninitialized walk jumps
        // to its end.
        if (_unitWalkController is null || _unitWalkSystem is null) return;
        _unitWalkController.Initialize(_unitWalkSystem, Transform, this, UnitWalkController.ENABLE_CURVE);
        _unitWalkController.speedForPath = _viewData?.speed ?? 2.4f;
    }

    public Transform? GetCustomerTransform() => _viewData?.customerTransform;

    public void Dispose()
    {
        // Callbacks are dropped before the walk is stopped, so a completion raised during the stop
        // finds nothing to call.
        _onCompletePathFunction = null;
        _onCompletePointToPointFunction = null;
        _goingToPosition.Kill();
        _goingToPosition = default;
        _onPointReached = null;
        _unitWalkController?.ForceStopWalk();
        StopRideAnimation();
    }

    public void ForcePark() => StopRideAnimation();

    public void RandomizeVisuals() => _viewData?.SetVisuals(_random.Range(0, LOOKS));

    public void GoToPosition(Vector3 position, Action onFinished)
    {
        // Ends the earlier ride first, or two tweens would write the position; that ride's
        // callback is replaced below and does not run.
        _goingToPosition.Kill();
        StartRideAnimation();
        var speed = _viewData?.speed ?? 2.4f;
        // Without a tween engine the callback runs before this method returns, so callers must be
        // ready for it at once.
        if (_tweens is null)
        {
            Transform.Position = position;
            onFinished();
            return;
        }
        Transform.LookAt(position);
        // Constant speed: 6 units at 2.4 take 2.5 seconds. The 0.01 floor keeps a zero or negative
        // speed from breaking the division.
        var duration = Vector3.Distance(Transform.Position, position) / MathF.Max(0.01f, speed);
        _getPosition ??= () => Transform.Position;
        _setPosition ??= p => Transform.Position = p;
        _pointReached ??= PointReached;
        _onPointReached = onFinished;
        var sequence = _tweens.Sequence().SetOwner(SceneObject).SetRecyclable();
        sequence.Append(_tweens.To(_getPosition, _setPosition, position, duration).SetEase(Ease.Linear));
        sequence.AppendCallback(_pointReached);
        _goingToPosition = new TweenHandle(sequence);
    }

    private void PointReached()
    {
        // Handle and callback are cleared before the call, so a callback that starts the next ride
        // does not have its new state wiped.
        _goingToPosition = default;
        var onPointReached = _onPointReached;
        _onPointReached = null;
        onPointReached?.Invoke();
    }

    // A copy's accessors must move the copy.
    protected override void OnCloned(Component original)
    {
        (_getPosition, _setPosition, _pointReached, _onPointReached) = (null, null, null, null);
        // Dropped without a kill, as the handle copied from the original would refer to the
        // original's ride.
        _goingToPosition = default;
    }

    public void GoToPositionThroughPath(List<Vector3> path, Action onFinished)
    {
        StartRideAnimation();
        // Stored before any movement because OnPathCompleted reads it; an empty path on an
        // uninitialized walk still calls back, with the bike unmoved.
        _onCompletePathFunction = onFinished;
        if (_unitWalkController is not { IsInitialized: true })
        {
            // No walk to ride with: the bike is at the end at once.
            if (path.Count > 0) Transform.Position = path[^1];
            OnPathCompleted();
            return;
        }
        _unitWalkController.MoveWithPath(path);
    }

    public void TeleportToPosition(Vector3 position) => Transform.Position = position;

    public void RotateInmediate(Quaternion rotation) => Transform.Rotation = rotation;

    public void StartRideAnimation() => _riding = true;

    public void StopRideAnimation() => _riding = false;

    /// <summary>
    /// LookAt takes a point, so the direction is added to the position.
    /// </summary>
    public void OnSegmentCompleted(Vector3 newDirection) => Transform.LookAt(Transform.Position + newDirection);

    public void OnPathCompleted()
    {
        var path = _onCompletePathFunction;
        _onCompletePathFunction = null;
        path?.Invoke();
        var pointToPoint = _onCompletePointToPointFunction;
        _onCompletePointToPointFunction = null;
        pointToPoint?.Invoke();
    }

    protected override void Update()
    {
        if (!_riding || _viewData is null) return;
        // Scaled by frame time: a 0.02 second frame turns the wheels 10.8 degrees.
        _viewData.SpinWheels(WHEEL_SPIN_DEGREES * _time.DeltaTime);
    }
}
