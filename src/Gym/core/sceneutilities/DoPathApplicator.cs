/*
 * Awake groups the authored events by waypoint number and looks for a path, while Load receives
 * the tween engine. PlayTo builds a tween from the current path and hands its waypoint changes to
 * RunEvents, which looks the index up in that grouping and calls the target. Both the engine and a
 * path must be in place before PlayTo, or it yields null.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>
/// Plays a waypoint path on a target as a tween, running the authored events of each waypoint (an animation, a
/// message, shadows off or on) in their authored order every time the tween passes it.
/// </summary>
public sealed class DoPathApplicator : Component
{
    public enum eCustomEvent
    {
        Animation = 0,
        Message = 1,
        DisableShadows = 2,
        EnableShadows = 3,
    }

    /// <summary>An event at a waypoint.</summary>
    public sealed class EventOnWaypoint
    {
        public int wayPointNumber;
        public eCustomEvent eventType;
        public string parameter = "";
        public string animationClip = "";
    }

    public DoPathInstance? _path;
    public List<EventOnWaypoint> _animationEventsOnWaypoints = new();

    /// <summary>
    /// Filled in Awake only, so events added to the authored list afterwards don't run.
    /// </summary>
    private readonly Dictionary<int, List<EventOnWaypoint>> _eventDictionary = new();
    private TweenEngine? _tweens;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    protected override void Awake()
    {
        foreach (var item in _animationEventsOnWaypoints)
        {
            // Events sharing a number join one list in authored order: numbers 2, 0, 2 leave the
            // first and third events under key 2.
            if (!_eventDictionary.TryGetValue(item.wayPointNumber, out var list)) _eventDictionary[item.wayPointNumber] = list = new List<EventOnWaypoint>();
            list.Add(item);
        }
        // A path already set wins over one on this object; with neither, the error is only logged
        // and SetPath can still supply one.
        _path ??= GetComponent<DoPathInstance>();
        if (_path is null) Debug.LogError("FATAL ERROR: DoPathApplicator requires a DoPathInstance component (" + SceneObject.Name + ").");
    }

    /// <summary>The path tween of the target's transform; null without a path or a tween engine.</summary>
    public PathTween? PlayTo(IPathTarget pathTarget)
    {
        if (_path is null || _tweens is null) return null;
        var transform = pathTarget.GetTransform();
        var type = _path.pathType == DoPathInstance.ePathType.CatmullRom ? PathType.CatmullRom : PathType.Linear;
        // The waypoints are a fresh world-space list, so moving the path's object later doesn't
        // shift a tween already made.
        var tween = _tweens.Path(() => transform.Position, p => transform.Position = p, _path.GetRealWaypoints(), _path.duration, type, _path.closePath)
            .OnWaypointChange(index => RunEvents(index, pathTarget));
        if (_path.lookAhead > 0f) tween.SetLookAhead(rotation => transform.Rotation = rotation, _path.lookAhead);
        tween.SetEase(_path.ease).SetLoops(_path.loops, _path.loopType);
        return tween;
    }

    /// <summary>
    /// A first waypoint (1,0,0) on a path object at (5,0,0) gives (6,0,0); without a path it is
    /// this object's own position.
    /// </summary>
    public Vector3 GetPathStartPoint() => _path?.GetStartPoint() ?? Transform.Position;

    public void SetPath(DoPathInstance path) => _path = path;

    private void RunEvents(int waypoint, IPathTarget target)
    {
        if (!_eventDictionary.TryGetValue(waypoint, out var events)) return;
        foreach (var item in events)
        {
            switch (item.eventType)
            {
                case eCustomEvent.Animation: target.PlayAnimation(item.animationClip); break;
                case eCustomEvent.Message: target.ProcessMessage(item.parameter); break;
                case eCustomEvent.DisableShadows: target.DisableShadows(); break;
                case eCustomEvent.EnableShadows: target.EnableShadows(); break;
            }
        }
    }
}
