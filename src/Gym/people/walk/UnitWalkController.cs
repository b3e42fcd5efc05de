using System.Numerics;
using Platform.Diagnostics;
using Platform.Navigation;
using Platform.Scenes;

namespace Tarvolin.People.Walk;

/// <summary>
/// A walking unit: turns a path of points into timed segments on the walk clock (rounding corners of more than
/// 5 degrees when curves are on), keeps them in its ring and hands the current one to the <see cref="UnitWalkSystem"/>.
/// It asks its object's <see cref="Seeker"/> (when there is one) for paths over the graphs of its mask.
/// </summary>
public sealed partial class UnitWalkController : Component
{
    public const float _angleToSetAsCurve = 5f;
    public const float _curveTurnDistance = 1.4f;
    public const bool ENABLE_CURVE = true;
    public const bool DISABLE_CURVE = false;

    private readonly UnitWalkModel _model = new();
    private Seeker? _seeker;
    private Action<NavPath>? _pathAnswered;
    private int _myJobHandle = -1;

    /// <summary>Speed in world units per second; segments are timed with its value when a path is resolved.</summary>
    public float speedForPath = 1.6f;

    private bool _initialized;
    private NavPath? _calculatedPath;
    private UnitWalkSystem? _unitWalkSystem;
    private IUnitWalkEvents? _eventReceiver;
    private Transform? _visualUnit;
    private Vector3 _lastPointInPath;
    private Vector3 _lastDirectionInPath;
    private int _currentGraphMask;
    private bool _isManualPathCalculating;
    private Action<List<Vector3>>? _manualPathCalculationCallback;
    private List<Vector3>? _manualPathPoints;

    /// <summary>The unit's index in the system's arrays; -1 until the first <see cref="Initialize"/>.</summary>
    public int jobHandle => _myJobHandle;

    public UnitWalkModel Model => _model;

    public bool IsInitialized => _initialized;

    public int GraphMask => _currentGraphMask;

    public Vector3 LastPointInPath => _lastPointInPath;

    public Vector3 LastDirectionInPath => _lastDirectionInPath;

    /// <summary>
    /// Binds the unit to the system, its moved object and its owner. The first call registers the object and takes
    /// the unit's handle for good; every call empties the ring and sets the graph mask to graph 0.
    /// </summary>
    public void Initialize(UnitWalkSystem unitWalkSystem, Transform visualUnit, IUnitWalkEvents eventReceiver, bool enableCurves)
    {
        _unitWalkSystem = unitWalkSystem;
        _visualUnit = visualUnit;
        _eventReceiver = eventReceiver;
        if (!unitWalkSystem.IsInitialized)
        {
            EngineLog.LogError("#Character# " + SceneObject.Name + " cannot join the unit walk: the system is not initialised");
            return;
        }
        if (_myJobHandle < 0)
        {
            _myJobHandle = unitWalkSystem.AddNewUnit(visualUnit);
            if (_myJobHandle < 0) return;
        }
        ResetPathfinding();
        if (enableCurves) _model.useCurves = true;
        _initialized = true;
        _currentGraphMask = 1;
    }

    /// <summary>Walks the points (cancelling a pending path request); the ring is appended to, so stop a walking unit first.</summary>
    public void MoveWithPath(List<Vector3> pathPoints)
    {
        if (!CanWalk()) return;
        _seeker?.CancelCurrentPathRequest();
        ForgetWalkNames();
        ResolvePath(pathPoints);
        StartWalk();
    }

    /// <summary>
    /// Asks for a way from <paramref name="startPoint"/> to <paramref name="endPoint"/> without moving; the points come
    /// on a later frame in a list of the unit's own, which the callback may change but not keep past its return.
    /// </summary>
    public void CalculatePath(Vector3 startPoint, Vector3 endPoint, Action<List<Vector3>> onPathCalculated)
    {
        _manualPathCalculationCallback = onPathCalculated;
        _isManualPathCalculating = true;
        if (_seeker is null || _seeker.StartPath(startPoint, endPoint, _currentGraphMask) is null)
        {
            EngineLog.LogError("#PATH# " + SceneObject.Name + " cannot ask for a path: it has no path requester");
            _isManualPathCalculating = false;
            onPathCalculated(ManualPathPoints());
        }
    }

    /// <summary>Stops the unit where it stands (no event); a path request still pending is cancelled too.</summary>
    public void ForceStopWalk()
    {
        if (!CanWalk()) return;
        // A stopped unit must not start walking a stale answer later (it may have been teleported meanwhile).
        _seeker?.CancelCurrentPathRequest();
        _isManualPathCalculating = false;
        _unitWalkSystem!.RemoveUnitActive(this);
        ResetSegments();
        _unitWalkSystem.SetSegment(_myJobHandle, _model.Segments[0]);
    }

    /// <summary>Puts the unit at the end of its last path at once and stops it; it turns along the last leg and, with <paramref name="fireEvents"/>, hears the path's end.</summary>
    public void FinishInstantly(bool fireEvents)
    {
        if (!CanWalk()) return;
        _visualUnit!.Position = _lastPointInPath;
        ForceStopWalk();
        _eventReceiver?.OnSegmentCompleted(_lastDirectionInPath);
        if (fireEvents) _eventReceiver?.OnPathCompleted();
    }

    public void AddGraphIndex(int index) => _currentGraphMask |= 1 << (index % 32);

    public void RemoveGraphIndex(int index) => _currentGraphMask &= ~(1 << (index % 32));

    public void SetGraphIndex(int index) => _currentGraphMask = 1 << (index % 32);

    public void SetGraphMask(int bitmask) => _currentGraphMask = bitmask;

    public bool HasGraphIndexSet(int index) => (_currentGraphMask & (1 << (index % 32))) != 0;

    /// <summary>The current ring slot; an all-zero record when it is free.</summary>
    public UnitWalkSegment GetCurrentSegment() => SlotOrEmpty(_model.CurrentReadSegment);

    /// <summary>The slot after the current one; an all-zero record when it is free.</summary>
    public UnitWalkSegment GetNextSegment() => SlotOrEmpty((_model.CurrentReadSegment + 1) % UnitWalkModel.MAX_SEGMENTS);

    public void SetNativeSegment(in UnitWalkSegment segment) => _unitWalkSystem?.SetSegment(_myJobHandle, segment);

    /// <summary>Called by the system when the unit's current segment has ended: the next one begins, or the path ends.</summary>
    public void OnSegmentCompleted()
    {
        InvalidateActualSegment();
        var next = GetCurrentSegment();
        // The entry is written before the owner hears of it, so a walk the owner starts from its arrival
        // callback keeps its own first segment.
        _unitWalkSystem!.SetSegment(_myJobHandle, next);
        if (next.inUse >= 1)
        {
            _eventReceiver?.OnSegmentCompleted(next.Direction);
            return;
        }
        _unitWalkSystem.RemoveUnitActive(this);
        ResetSegments();
        _eventReceiver?.OnPathCompleted();
    }

    protected override void OnDestroy()
    {
        if (_seeker is not null && _pathAnswered is not null) _seeker.PathCompleted -= _pathAnswered;
        _calculatedPath?.Release(this);
    }

    // A copy answers its own paths: the kept handler is bound to the original.
    protected override void OnCloned(Component original)
    {
        _manualPathPoints = null;
        _pathAnswered = null;
    }

    /// <summary>The unit's own list for a manual answer, emptied.</summary>
    private List<Vector3> ManualPathPoints()
    {
        _manualPathPoints ??= new List<Vector3>();
        _manualPathPoints.Clear();
        return _manualPathPoints;
    }

    private bool CanWalk() => _initialized && _unitWalkSystem is { IsInitialized: true } && _myJobHandle >= 0;

    private UnitWalkSegment SlotOrEmpty(int index)
    {
        var slot = _model.Segments[index];
        return slot.StartTime < 0 ? default : slot;
    }
}
