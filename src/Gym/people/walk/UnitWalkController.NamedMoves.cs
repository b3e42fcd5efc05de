using System.Numerics;
using Platform.Diagnostics;

namespace Tarvolin.People.Walk;

/// <summary>
/// Walks between two named points: the first time by path finding, the ring then kept in the walk system's cache;
/// later times by re-timing the kept ring from the walk clock at this unit's speed. No walk of the game is named yet.
/// </summary>
public sealed partial class UnitWalkController
{
    private string _pointFromName = "";
    private string _pointToName = "";

    /// <summary>
    /// Stops the unit and walks from <paramref name="fromPoint"/> to <paramref name="targetPoint"/>, named
    /// <paramref name="from"/> and <paramref name="to"/>; nothing while a path asked by <see cref="CalculatePath"/> is pending.
    /// </summary>
    public void MoveWithPathfinding(Vector3 fromPoint, Vector3 targetPoint, string from, string to)
    {
        if (_isManualPathCalculating || !CanWalk()) return;
        ForceStopWalk();
        _pointFromName = from;
        _pointToName = to;
        if (!string.IsNullOrEmpty(from) && _unitWalkSystem!.GetFromCache(from, to) is { } cached)
        {
            Retime(cached);
            StartWalk();
            return;
        }
        _seeker?.CancelCurrentPathRequest();
        if (_seeker is null || _seeker.StartPath(fromPoint, targetPoint, _currentGraphMask) is null)
            EngineLog.LogError("#PATH# " + SceneObject.Name + " cannot ask for a path: it has no path requester");
    }

    // The cached ring's segments one after the other from the walk clock's current time, timed at this unit's speed.
    private void Retime(UnitWalkModel cached)
    {
        _model.CurrentReadSegment = 0;
        _model.CurrentWriterSegment = 0;
        double time = _unitWalkSystem!.GetCurrentTime();
        for (var i = 0; i < UnitWalkModel.MAX_SEGMENTS && cached.Segments[i].inUse == 1; i++)
        {
            var slot = cached.Segments[i];
            slot.inUse = 1;
            slot.StartTime = time;
            slot.EndTime = time + (slot.End - slot.Start).Length() / speedForPath;
            slot.MaxTimeToReachEnd = slot.EndTime - slot.StartTime;
            _model.Segments[i] = slot;
            time = slot.EndTime;
            _model.CurrentWriterSegment = (_model.CurrentWriterSegment + 1) % UnitWalkModel.MAX_SEGMENTS;
            if (_model.SlotsWritten < UnitWalkModel.MAX_SEGMENTS) _model.SlotsWritten++;
        }
    }

    // A named walk's resolved ring enters the cache once.
    private void CacheNamedWalk()
    {
        if (!string.IsNullOrEmpty(_pointFromName)) _unitWalkSystem!.AddToCache(_pointFromName, _pointToName, _model);
    }

    // A walk along given points is no named walk.
    private void ForgetWalkNames()
    {
        _pointFromName = "";
        _pointToName = "";
    }
}
