using System.Numerics;

namespace Platform.Tweens;

/// <summary>Settings particular to path tweens.</summary>
public static class PathTweenSettings
{
    /// <summary>Runs with the index of each waypoint reached (0 = the start position).</summary>
    public static PathTween OnWaypointChange(this PathTween tween, Action<int> callback)
    {
        tween.WaypointCallback = callback;
        return tween;
    }

    /// <summary>Turns <paramref name="rotationSetter"/> towards the point <paramref name="lookAhead"/> (fraction of the path) further on.</summary>
    public static PathTween SetLookAhead(this PathTween tween, Action<Quaternion> rotationSetter, float lookAhead = 0.01f)
    {
        tween.RotationSetter = rotationSetter;
        tween.LookAhead = Math.Clamp(lookAhead, 0f, 1f);
        return tween;
    }
}
