using System.Numerics;

namespace Tarvolin.People.Walk;

/// <summary>
/// One timed piece of a unit's movement: a straight run or a quadratic curve from <see cref="Start"/> to
/// <see cref="End"/>, between two instants of the walk clock. A plain value, copied whole into the job's array.
/// </summary>
public struct UnitWalkSegment
{
    /// <summary>1 while the record holds movement, 0 when empty; the job skips a record below 1.</summary>
    public int inUse;

    /// <summary>1 for a quadratic curve, 0 for a straight segment.</summary>
    public int isCurve;

    /// <summary>Walk-clock second at which the unit is at <see cref="Start"/>; -1 marks a free ring slot.</summary>
    public double StartTime;

    public Vector3 Start;

    /// <summary>Unit vector from start to end (the chord of a curve); zero when the ends are within 1e-5.</summary>
    public Vector3 Direction;

    public Vector3 End;

    /// <summary>Control point of a curve (the path's corner); zero on straight segments.</summary>
    public Vector3 curvePivotPoint;

    public double EndTime;

    /// <summary>Seconds from start to end: the chord length over the unit's speed.</summary>
    public double MaxTimeToReachEnd;

    public Vector3 Displacement;

    /// <summary>Where a straight segment places its unit at <paramref name="time"/> (the job's straight rule).</summary>
    public readonly Vector3 GetPositionAt(double time)
    {
        if (time < StartTime || MaxTimeToReachEnd == 0 || double.IsNaN(MaxTimeToReachEnd)) return Start;
        if (time > StartTime + MaxTimeToReachEnd) return End;
        var u = (float)(time - StartTime) / (float)MaxTimeToReachEnd;
        return Start + Displacement * u;
    }

    /// <summary>The unit vector of <paramref name="v"/>; zero for a vector not longer than 1e-5.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
