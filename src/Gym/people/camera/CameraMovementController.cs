using Platform.Hosting;
using System.Numerics;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using WorldCamera = Platform.Rendering.Camera;
using Tarvolin.Gym.Season;

namespace Tarvolin.People.Cameras;

/// <summary>
/// Pans the world camera on its object: one-finger swipes drag the ground with the finger, the camera
/// glides on after the finger lifts and slows down, and swipes never take it outside the shown gym's
/// bounds. The tutorial locks it, makes it follow an object or moves it to a point. The camera keeps its
/// distance to the ground point under the centre of the view along its own slant.
/// </summary>
public sealed partial class CameraMovementController : Component
{
    /// <summary>Share of the remaining distance to the target covered per second of swipe (capped at all of it).</summary>
    public const float SWIPE_SPEED = 15f;
    /// <summary>Below this step length the glide stops.</summary>
    public const float GLIDE_STOP = 0.05f;
    /// <summary>Within this distance of its target an automatic move turns into a glide.</summary>
    public const float AUTOMOVE_ARRIVAL = 0.1f;
    private const float SAME_POINT = 1e-5f;

    public enum enumStatus { NONE = 0, SWIPE = 1, INTERTIA = 2, AUTOMOVE = 3 }

    public enum enumAxis { BOTH = 0, HORIZONTAL = 1, VERTICAL = 2 }

    /// <summary>The zoom component of the same camera (authored reference).</summary>
    public CameraZoomController? cameraZoom;

    /// <summary>Which parts of a swipe move the camera (authored).</summary>
    public enumAxis Axis = enumAxis.BOTH;

    /// <summary>The rate per second at which the glide after a swipe slows down.</summary>
    public float inertia = 5f;

    private GymLayoutLibrary? _layouts;
    private ISeasonSystem? _seasonSystem;
    private CameraBoundsData? _boundsData;
    private CameraBoundsData? _seasonBoundsData;
    private bool _useEventBounds;
    private GymViewSlots? _views;
    private readonly Vector2[] _touch2D = new Vector2[2];
    private Vector3 _targetPosition;
    private Vector3 _lastMove;
    private bool _lastSwipeStartOk;

    private GestureRecognizer _gestures = null!;
    private TweenEngine _tweens = null!;
    private FrameTime _time = null!;

    [Inject]
    public void Load(GymLayoutLibrary layouts, ISeasonSystem seasonSystem, GestureRecognizer gestures, TweenEngine tweens, FrameTime time,
        GymViewSlots? views = null)
    {
        _views = views;
        _layouts = layouts;
        _seasonSystem = seasonSystem;
        _gestures = gestures;
        _tweens = tweens;
        _time = time;
    }

    public enumStatus status { get; private set; } = enumStatus.NONE;

    /// <summary>The camera on this object, once initialised.</summary>
    public WorldCamera? CurrentCamera { get; private set; }

    /// <summary>Whether the swipe handlers are subscribed.</summary>
    public bool ListeningEvents { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsLocked { get; private set; }

    /// <summary>The scene object the camera follows, or null.</summary>
    public SceneObject? ElementLockedOn { get; private set; }

    public bool IsLockedOnElement => ElementLockedOn is not null;

    /// <summary>Use the season gym's bounds (set by the game's start to whether the season gym can be shown).</summary>
    public bool useEventBounds
    {
        get => _useEventBounds;
        set
        {
            _useEventBounds = value;
            if (value) EnsureSeasonBounds();
        }
    }

    /// <summary>Where the camera is heading while swiping or moving by itself.</summary>
    public Vector3 TargetPosition => _targetPosition;

    /// <summary>The camera's last per-frame step, which the glide carries on.</summary>
    public Vector3 LastMove => _lastMove;

    public Vector3 CameraBoundA => ActiveBounds?.BoundA ?? Vector3.Zero;

    public Vector3 CameraBoundB => ActiveBounds?.BoundB ?? Vector3.Zero;

    private CameraBoundsData? ActiveBounds => useEventBounds ? _seasonBoundsData : _boundsData;

    /// <summary>Half the distance between the clip planes: how far the camera keeps from the ground point it looks at.</summary>
    public float DistanceToGround => CurrentCamera is { } camera ? (camera.FarClip - camera.NearClip) * 0.5f : 0f;

    /// <summary>Sets both gyms' bounds (the game's start reads them from the layouts; tests pass their own).</summary>
    public void SetBounds(CameraBoundsData? main, CameraBoundsData? season)
    {
        _boundsData = main;
        _seasonBoundsData = season;
    }

    /// <summary>Takes the camera of this object and moves it to the main gym's initial position; once.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (_boundsData is null && _layouts is not null) ReadBoundsFromLayouts();
        CurrentCamera = SceneObject.GetComponent<WorldCamera>();
        _targetPosition = Transform.Position;
        if (_boundsData is not null) Transform.Position = _boundsData.InitialPosition;
        IsLocked = false;
        ElementLockedOn = null;
    }

    public void Lock() => IsLocked = true;

    /// <summary>Locks and follows <paramref name="element"/> on the ground.</summary>
    public void LockOnElement(SceneObject element)
    {
        IsLocked = true;
        ElementLockedOn = element;
    }

    public void Unlock()
    {
        IsLocked = false;
        ElementLockedOn = null;
    }

    /// <summary>Jumps to the initial position of the main gym ("MAIN") or of the season gym; returns where it is.</summary>
    public Vector3 ResetToInitialPosition(string gymId)
    {
        if (gymId != GymGeneralModel.MAIN_GYM_ID) EnsureSeasonBounds();
        var bounds = gymId == GymGeneralModel.MAIN_GYM_ID ? _boundsData : _seasonBoundsData;
        if (bounds is not null) Transform.Position = bounds.InitialPosition;
        return Transform.Position;
    }

    /// <summary>Jumps by the horizontal offset that puts <paramref name="point"/> at the centre of the view.</summary>
    public void FocusOnWorldPoint(Vector3 point) => Transform.Position = FocusPositionFor(point);

    /// <summary>Moves there over <paramref name="duration"/> seconds (no bounds, no ground distance), then <paramref name="onFinished"/>.</summary>
    public Tween FocusOnWorldPointAnimated(Vector3 point, float duration, Action? onFinished)
    {
        var tween = _tweens.To(() => Transform.Position, value => Transform.Position = value, FocusPositionFor(point), duration)
            .SetOwner(this);
        if (onFinished is not null) tween.OnComplete(onFinished);
        return tween;
    }

    /// <summary>
    /// Puts the camera at <paramref name="position"/>, then slides it along its view line to keep
    /// <see cref="DistanceToGround"/> from the ground point under the screen's centre; returns where it is.
    /// </summary>
    public Vector3 SetCameraPosition(Vector3 position)
    {
        Transform.Position = position;
        if (CurrentCamera is not { } camera) return position;
        var math = camera.Math;
        var centre = new Vector2((int)(math.ViewportSize.X / 2f), (int)(math.ViewportSize.Y / 2f));
        if (!math.TryScreenPointToGround(centre, out var ground)) return position;
        var away = position - ground;
        var direction = away.Length() < SAME_POINT ? Vector3.Zero : Vector3.Normalize(away);
        Transform.Position = ground + direction * DistanceToGround;
        return Transform.Position;
    }

    /// <summary>Clamps the camera's x and z between the active bounds; the height is kept.</summary>
    public void RepositionCamera()
    {
        if (ActiveBounds is not { } bounds) return;
        var position = Transform.Position;
        position.X = Clamp(position.X, bounds.BoundA.X, bounds.BoundB.X);
        position.Z = Clamp(position.Z, bounds.BoundA.Z, bounds.BoundB.Z);
        Transform.Position = position;
    }

    protected override void Start() => Initialize();

    protected override void OnEnable() => SubscribeToEvents();

    protected override void OnDisable() => UnsubscribeToEvents();

    public void OnEnableFromTutorial() => SubscribeToEvents();

    public void OnDisableFromTutorial() => UnsubscribeToEvents();

    protected override void Update() => Step(_time.DeltaTime);

    /// <summary>One frame of movement: follow, or nothing while locked, or the status's step.</summary>
    public void Step(float deltaTime)
    {
        if (ElementLockedOn is { } element)
        {
            Follow(element);
            return;
        }
        if (IsLocked) return;
        switch (status)
        {
            case enumStatus.SWIPE:
                MoveTowardsTarget(deltaTime);
                break;
            case enumStatus.INTERTIA:
                Glide(deltaTime);
                break;
            case enumStatus.AUTOMOVE:
                MoveTowardsTarget(deltaTime);
                if (Vector3.Distance(Transform.Position, _targetPosition) <= AUTOMOVE_ARRIVAL) status = enumStatus.INTERTIA;
                break;
        }
    }

    private void MoveTowardsTarget(float deltaTime)
    {
        var current = Transform.Position;
        var next = current + (_targetPosition - current) * MathF.Min(1f, deltaTime * SWIPE_SPEED);
        _lastMove = next - current;
        SetCameraPosition(next);
        RepositionCamera();
    }

    private void Glide(float deltaTime)
    {
        SetCameraPosition(Transform.Position + _lastMove);
        _lastMove *= 1f - MathF.Min(1f, deltaTime * inertia);
        if (_lastMove.Length() < GLIDE_STOP) status = enumStatus.NONE;
        RepositionCamera();
    }

    private void Follow(SceneObject element)
    {
        var focus = ViewCentreOnGround();
        var target = element.Transform.Position;
        Transform.Position += new Vector3(target.X - focus.X, 0f, target.Z - focus.Z);
    }

    private Vector3 FocusPositionFor(Vector3 point)
    {
        var focus = ViewCentreOnGround();
        return Transform.Position + new Vector3(point.X - focus.X, 0f, point.Z - focus.Z);
    }

    // The origin stands in when the view's centre does not meet the ground in front of the camera.
    private Vector3 ViewCentreOnGround() =>
        CurrentCamera is { } camera && camera.Math.ViewportPointToRay(new Vector2(0.5f, 0.5f)).TryIntersectGround(out var ground)
            ? ground
            : Vector3.Zero;

    // The season gym may open after the camera read its bounds (a start before its season, or an evolution in play):
    // its bounds are read once it is asked for.
    private void EnsureSeasonBounds()
    {
        if (IsInitialized && _seasonBoundsData is null && _layouts is not null) ReadBoundsFromLayouts();
    }

    private void ReadBoundsFromLayouts()
    {
        _boundsData = CameraBoundsData.FromLayout(_layouts!.Get(SeasonSystem.MAIN_RESOURCES_FOLDER), Vector3.Zero);
        var seasonFolder = _seasonSystem?.GetResourcesFolder(GymGeneralModel.SEASON_GYM_ID);
        if (seasonFolder is not null && seasonFolder != SeasonSystem.MAIN_RESOURCES_FOLDER)
        {
            // The season gym stands beside the main one: while it is shown the camera pans over both gyms.
            var seasonRoot = _views?.Season?.GetGymPosition() ?? Vector3.Zero;
            _seasonBoundsData = CameraBoundsData.FromLayout(_layouts.Get(seasonFolder), seasonRoot);
            if (_seasonBoundsData is not null && _boundsData is not null) _seasonBoundsData = _seasonBoundsData.Including(_boundsData);
        }
        if (_boundsData is null) Debug.LogError("#Camera# The main gym's layout names no camera bounds; the camera pans freely");
    }

    private static float Clamp(float value, float a, float b) => value < a ? a : value > b ? b : value;
}
