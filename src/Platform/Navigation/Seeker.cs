using System.Numerics;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;

namespace Platform.Navigation;

/// <summary>
/// A unit's path requester: asks the scene's <see cref="Pathfinder"/> for a start-to-end path over the graphs of
/// a mask and hands the answer, on a later frame, to <see cref="PathCompleted"/>. One request at a time: a new
/// one cancels the pending one, whose answer never comes. The answer is one object the seeker reuses: it holds until
/// the next request.
/// </summary>
public class Seeker : Component
{
    private Pathfinder? _pathfinder;
    private NavPath? _pending;
    // Every request of this seeker is answered in this one object, made on the first request.
    private NavPath? _answer;

    /// <summary>Raised with each answered request (failed searches too: see <see cref="NavPath.Error"/>).</summary>
    public event Action<NavPath>? PathCompleted;

    [Inject]
    public void Load(Pathfinder pathfinder) => _pathfinder = pathfinder;

    /// <summary>The request still waiting for its answer; null when none.</summary>
    public NavPath? PendingPath => _pending;

    /// <summary>Whether no request is waiting.</summary>
    public bool IsDone => _pending is null;

    /// <summary>Cancels the pending request and asks for a new one; null (logged) without a path finder.</summary>
    public NavPath? StartPath(Vector3 start, Vector3 end, int graphMask)
    {
        CancelCurrentPathRequest();
        if (_pathfinder is null)
        {
            EngineLog.LogError("Seeker on " + SceneObject.Name + " has no path finder to ask");
            return null;
        }
        _answer ??= new NavPath(start, end, graphMask);
        _pathfinder.Enqueue(this, _answer, start, end, graphMask);
        _pending = _answer;
        return _pending;
    }

    /// <summary>Drops the pending request; its answer is never delivered.</summary>
    public void CancelCurrentPathRequest()
    {
        if (_pending is null) return;
        _pending.IsCancelled = true;
        _pathfinder?.Withdraw(_pending);
        _pending = null;
    }

    protected internal override void OnCloned(Component original)
    {
        _pending = null;
        _answer = null;
        PathCompleted = null;
    }

    internal void Complete(NavPath path)
    {
        if (!ReferenceEquals(path, _pending)) return;
        _pending = null;
        try { PathCompleted?.Invoke(path); }
        catch (Exception e) { EngineLog.LogException(e, this); }
    }
}
