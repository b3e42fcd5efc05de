using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>An authored waypoint path: points relative to its object, with the tween's duration, ease and loops.</summary>
public sealed class DoPathInstance : Component
{
    public enum ePathType
    {
        Linear = 0,
        CatmullRom = 1,
    }

    public float duration = 1f;
    /// <summary>Carried, not applied to the tween.</summary>
    public float delay;
    public Ease ease = Ease.Linear;
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    /// <summary>Carried, not applied to the tween.</summary>
    public string id = "";
    public ePathType pathType = ePathType.Linear;
    /// <summary>Carried, not applied (the path tween samples each segment ten times).</summary>
    public int pathResolution = 10;
    public bool closePath;
    public float lookAhead;
    public List<Vector3> waypoints = new();

    /// <summary>The waypoints in world space: each plus the object's position.</summary>
    public List<Vector3> GetRealWaypoints()
    {
        var origin = Transform.Position;
        var points = new List<Vector3>(waypoints.Count);
        foreach (var point in waypoints) points.Add(point + origin);
        return points;
    }

    public Vector3 GetStartPoint() => waypoints.Count == 0 ? Transform.Position : waypoints[0] + Transform.Position;
}
