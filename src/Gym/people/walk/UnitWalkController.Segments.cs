using System.Numerics;
using Platform.Diagnostics;
using Platform.Navigation;

namespace Tarvolin.People.Walk;

/// <summary>How a unit cuts a path into segments, starts a walk and takes path answers.</summary>
public sealed partial class UnitWalkController
{
    private const float RADIANS_TO_DEGREES = 57.29578f;

    /// <summary>Cuts <paramref name="points"/> into timed segments from the walk clock's current time and places the unit at the first point.</summary>
    private void ResolvePath(List<Vector3> points)
    {
        var n = points.Count;
        if (n < 2) return;
        double t0 = _unitWalkSystem!.GetCurrentTime();
        _visualUnit!.Position = points[0];
        _unitWalkSystem.MarkPlacedDirectly(_myJobHandle);
        var from = points[0];
        var elapsed = 0.0;
        for (var i = 0; i < n - 1; i++)
        {
            var to = points[i + 1];
            if (_model.useCurves && i + 2 < n)
            {
                var next = points[i + 2];
                var inDirection = UnitWalkSegment.SafeNormalize(to - from);
                var outDirection = UnitWalkSegment.SafeNormalize(next - to);
                if (CornerAngle(inDirection, outDirection) > _angleToSetAsCurve)
                {
                    var outPoint = CalculateOutTurnPoint(from, to);
                    var inPoint = CalculateInTurnPoint(to, next);
                    var straight = AddNewSegment(false, t0 + elapsed, from, outPoint, Vector3.Zero);
                    var curve = AddNewSegment(true, t0 + elapsed + straight, outPoint, inPoint, to);
                    elapsed += straight + curve;
                    from = inPoint;
                    continue;
                }
            }
            elapsed += AddNewSegment(false, t0 + elapsed, from, to, Vector3.Zero);
            from = to;
        }
        _lastPointInPath = points[n - 1];
        _lastDirectionInPath = UnitWalkSegment.SafeNormalize(points[n - 1] - points[n - 2]);
        CacheNamedWalk();
    }

    /// <summary>The unsigned angle in degrees between two unit (or zero) vectors.</summary>
    public static float CornerAngle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * RADIANS_TO_DEGREES;
    }

    public static Vector3 CalculateOutTurnPoint(Vector3 from, Vector3 corner) =>
        corner - UnitWalkSegment.SafeNormalize(corner - from) * _curveTurnDistance;

    public static Vector3 CalculateInTurnPoint(Vector3 corner, Vector3 next) =>
        corner + UnitWalkSegment.SafeNormalize(next - corner) * _curveTurnDistance;

    /// <summary>Writes one segment at the ring's write index and returns its duration.</summary>
    private double AddNewSegment(bool isCurve, double startTime, Vector3 from, Vector3 to, Vector3 curvePivotPoint)
    {
        ref var slot = ref _model.Segments[_model.CurrentWriterSegment];
        var displacement = to - from;
        var duration = (double)(displacement.Length() / speedForPath);
        slot.Start = from;
        slot.inUse = 1;
        slot.StartTime = startTime;
        slot.Direction = UnitWalkSegment.SafeNormalize(displacement);
        slot.End = to;
        slot.isCurve = isCurve ? 1 : 0;
        slot.curvePivotPoint = curvePivotPoint;
        slot.Displacement = displacement;
        slot.MaxTimeToReachEnd = duration;
        slot.EndTime = startTime + duration;
        _model.CurrentWriterSegment = (_model.CurrentWriterSegment + 1) % UnitWalkModel.MAX_SEGMENTS;
        if (_model.SlotsWritten < UnitWalkModel.MAX_SEGMENTS) _model.SlotsWritten++;
        if (_model.CurrentWriterSegment == _model.CurrentReadSegment)
            EngineLog.LogError("#Character# CharacterGameplayModel: Overwriting segments");
        return duration;
    }

    /// <summary>The owner hears the first segment's direction; the unit entry takes that segment; the unit joins the walkers.</summary>
    private void StartWalk()
    {
        var current = GetCurrentSegment();
        _eventReceiver?.OnSegmentCompleted(current.Direction);
        _unitWalkSystem!.SetSegment(_myJobHandle, current);
        _unitWalkSystem.AddUnitActive(this);
    }

    private void ResetPathfinding()
    {
        var entry = _unitWalkSystem!.GetSegment(_myJobHandle);
        entry.inUse = 0;
        _unitWalkSystem.SetSegment(_myJobHandle, entry);
        ResetSegments();
        _seeker ??= GetComponent<Seeker>();
        if (_seeker is null) return;
        // One handler for the unit's life: each walk re-subscribes it, and a method group would be a new delegate each time.
        var handler = _pathAnswered ??= OnPathCalculationCompleted;
        _seeker.PathCompleted -= handler;
        _seeker.PathCompleted += handler;
    }

    private void ResetSegments()
    {
        var segments = _model.Segments;
        // Every path's end empties the ring; a path is a handful of segments, so only the slots written are cleared.
        var used = _initialized ? _model.SlotsWritten : segments.Length;
        for (var i = 0; i < used; i++)
        {
            if (!_initialized) segments[i] = default;
            segments[i].inUse = 0;
            segments[i].isCurve = 0;
            segments[i].StartTime = -1;
        }
        _model.CurrentReadSegment = 0;
        _model.CurrentWriterSegment = 0;
        _model.SlotsWritten = 0;
    }

    private void InvalidateActualSegment()
    {
        ref var slot = ref _model.Segments[_model.CurrentReadSegment];
        slot.inUse = 0;
        slot.isCurve = 0;
        slot.StartTime = -1;
        _model.CurrentReadSegment = (_model.CurrentReadSegment + 1) % UnitWalkModel.MAX_SEGMENTS;
    }

    /// <summary>The path requester's answer: a manual calculation goes to its callback; otherwise the unit walks a good answer.</summary>
    private void OnPathCalculationCompleted(NavPath path)
    {
        if (_isManualPathCalculating)
        {
            _isManualPathCalculating = false;
            var callback = _manualPathCalculationCallback;
            _manualPathCalculationCallback = null;
            // The points go out in the unit's own list, valid while the callback runs (the next answer rewrites it).
            var points = ManualPathPoints();
            points.AddRange(path.VectorPath);
            callback?.Invoke(points);
            return;
        }
        path.Claim(this);
        if (path.Error)
        {
            path.Release(this);
            return;
        }
        // The seeker answers in one object, so the last answer is often this one: its claim stays.
        if (!ReferenceEquals(_calculatedPath, path)) _calculatedPath?.Release(this);
        _calculatedPath = path;
        if (!CanWalk()) return;
        ResolvePath(path.VectorPath);
        StartWalk();
    }
}
