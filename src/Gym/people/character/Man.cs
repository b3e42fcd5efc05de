using Platform.Hosting;
using System.Numerics;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.People.Looks;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Character;

/// <summary>
/// The walking character inside a person's view: walks paths through its unit of the unit walk, turns towards
/// each new segment (over <see cref="TURN_SECONDS"/>, about the vertical axis), switches between the walking and
/// standing clips and runs the pending arrival callback at the end of a path.
/// </summary>
public sealed class Man : Component, IUnitWalkEvents
{
    public const float ANIMATION_WALK_SPEED = 1.6f;
    public const float TURN_SECONDS = 0.2f;

    public ManAnimationController? _animationController;
    public ManVisualsController? _visualsController;
    public UnitWalkController? _walkController;

    private UnitWalkSystem? _unitWalkSystem;
    private Action<Man>? _onPathFinished;
    private Quaternion _turnFrom;
    private Quaternion _turnTo;
    private float _turnElapsed = TURN_SECONDS;

    private FrameTime _time = null!;

    [Inject]
    public void Load(UnitWalkSystem unitWalkSystem, FrameTime time)
    {
        _unitWalkSystem = unitWalkSystem;
        _time = time;
    }

    /// <summary>True while the character walks no path.</summary>
    public bool HasFinishedPath { get; private set; } = true;

    public Action<Man>? OnPathFinished
    {
        get => _onPathFinished;
        set => _onPathFinished = value;
    }

    public float MovementSpeed
    {
        get => _walkController?.speedForPath ?? 0f;
        set
        {
            if (_walkController is not null) _walkController.speedForPath = value;
        }
    }

    public bool IsMoving
    {
        get => _animationController?.IsMoving ?? false;
        set
        {
            if (_animationController is not null) _animationController.IsMoving = value;
        }
    }

    public bool IsFemale => _visualsController?.IsFemale ?? false;

    /// <summary>Whether a turn towards the last segment's direction is still running.</summary>
    public bool IsTurning => _turnElapsed < TURN_SECONDS;

    public void Initialize()
    {
        _visualsController?.Initialize();
        _animationController?.Initialize();
        MovementSpeed = ANIMATION_WALK_SPEED;
        if (_walkController is not null && _unitWalkSystem is not null)
            _walkController.Initialize(_unitWalkSystem, Transform, this, UnitWalkController.DISABLE_CURVE);
    }

    /// <summary>Walks the points (read at once, not kept); <paramref name="onFinished"/> runs when the path ends.</summary>
    public void MoveThrough(List<Vector3> path, Action<Man>? onFinished)
    {
        HasFinishedPath = false;
        IsMoving = true;
        _onPathFinished = onFinished;
        _walkController?.MoveWithPath(path);
    }

    public void CalculatePath(Vector3 startPoint, Vector3 endPoint, Action<List<Vector3>> onPathCalculationFinished)
    {
        if (_walkController is null) onPathCalculationFinished([]);
        else _walkController.CalculatePath(startPoint, endPoint, onPathCalculationFinished);
    }

    /// <summary>Stops where it stands; the pending arrival callback stays.</summary>
    public void StopWalking()
    {
        _walkController?.ForceStopWalk();
        HasFinishedPath = true;
        IsMoving = false;
    }

    public void ResetPathFinishedCallback() => _onPathFinished = null;

    public void AddGraphIndex(int index) => _walkController?.AddGraphIndex(index);

    public void SetGraphIndex(int index) => _walkController?.SetGraphIndex(index);

    public void RemoveGraphIndex(int index) => _walkController?.RemoveGraphIndex(index);

    public void OnSegmentCompleted(Vector3 newDirection)
    {
        _turnElapsed = TURN_SECONDS;
        var d = new Vector3(newDirection.X, 0f, newDirection.Z);
        if (d.LengthSquared() < 1e-10f) return;
        var target = Transform.Position + d;
        if (target.LengthSquared() <= 0.1f) return;
        _turnFrom = Transform.Rotation;
        _turnTo = Rotations.LookRotation(d, Vector3.UnitY);
        _turnElapsed = 0f;
    }

    /// <summary>
    /// The path has ended: the standing clip, then the pending callback. The callback is cleared before it runs,
    /// so a walk it starts keeps its own callback.
    /// </summary>
    public void OnPathCompleted()
    {
        HasFinishedPath = true;
        IsMoving = false;
        var callback = _onPathFinished;
        _onPathFinished = null;
        callback?.Invoke(this);
    }

    public void RandomizeVisuals() => _visualsController?.RandomizeVisuals();
    public void SetAsStreet() => _visualsController?.SetAsStreet();
    public void SetAsGym() => _visualsController?.SetAsGym();
    public void SetSpecialSkin(string skinKey) => _visualsController?.SetSpecialSkin(skinKey);
    public void EnableSpecialObject(string objectKey) => _visualsController?.EnableSpecialObject(objectKey);
    public void DisableSpecialObject(string objectKey) => _visualsController?.DisableSpecialObject(objectKey);
    public void HideMesh() => _visualsController?.HideMesh();
    public void ShowMesh() => _visualsController?.ShowMesh();
    public void EnableShadows() => _visualsController?.EnableShadows();
    public void DisableShadows() => _visualsController?.DisableShadows();

    protected override void Update()
    {
        if (_turnElapsed >= TURN_SECONDS) return;
        _turnElapsed = MathF.Min(TURN_SECONDS, _turnElapsed + _time.DeltaTime);
        Transform.Rotation = Quaternion.Slerp(_turnFrom, _turnTo, _turnElapsed / TURN_SECONDS);
    }
}
