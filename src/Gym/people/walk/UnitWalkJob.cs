using System.Numerics;
using Platform.Jobs;
using Platform.Mathematics;

namespace Tarvolin.People.Walk;

/// <summary>
/// The placement job: for every registered unit, where its current segment puts it at the job's time. It reads
/// only the job's copy of the unit entries and writes only the placement buffer (never a transform), in batches
/// of <see cref="BATCH_SIZE"/> units so that one frame is a handful of work items.
/// </summary>
public sealed class UnitWalkJob
{
    public const int BATCH_SIZE = 128;

    private UnitWalkSegment[] _segments = [];
    private int[]? _handles;
    private UnitWalkPlacement[] _placements = [];
    private int _count;

    /// <summary>The walk clock when the job was scheduled.</summary>
    public float time;

    public UnitWalkJob() => ExecuteBatch = RunBatch;

    /// <summary>The job body per batch index, made once (no allocation per frame).</summary>
    public IndexJob ExecuteBatch { get; }

    public int BatchCount => (_count + BATCH_SIZE - 1) / BATCH_SIZE;

    /// <param name="handles">When given, the n-th placement is of the unit entry <c>segments[handles[n]]</c>; else of <c>segments[n]</c>.</param>
    public void Prepare(UnitWalkSegment[] segments, int[]? handles, UnitWalkPlacement[] placements, int count, float jobTime)
    {
        _segments = segments;
        _handles = handles;
        _placements = placements;
        _count = count;
        time = jobTime;
    }

    /// <summary>Places the unit of <paramref name="index"/> (the rule of one segment at one instant).</summary>
    public static void Execute(in UnitWalkSegment s, double t, ref UnitWalkPlacement placement)
    {
        if (s.inUse < 1)
        {
            placement.Flags = UnitWalkPlacement.NONE;
            return;
        }
        placement.Flags = UnitWalkPlacement.MOVED;
        if (t < s.StartTime || s.MaxTimeToReachEnd == 0 || double.IsNaN(s.MaxTimeToReachEnd))
        {
            placement.Position = s.Start;
            return;
        }
        if (t > s.StartTime + s.MaxTimeToReachEnd)
        {
            placement.Position = s.End;
            return;
        }
        var u = (float)(t - s.StartTime) / (float)s.MaxTimeToReachEnd;
        if (s.isCurve == 1)
        {
            var v = 1f - u;
            placement.Position = s.Start * (v * v) + s.curvePivotPoint * (2f * u * v) + s.End * (u * u);
            var tangent = (s.curvePivotPoint - s.Start) * (2f * v) + (s.End - s.curvePivotPoint) * (2f * u);
            if (tangent.LengthSquared() > 1e-10f)
            {
                // Paths lie on the floor, so the tangent is level and the turn is a yaw (one square root, no matrix).
                placement.Rotation = tangent.Y == 0f ? Rotations.YawTowards(tangent.X, tangent.Z) : Rotations.LookRotation(tangent, Vector3.UnitY);
                placement.Flags |= UnitWalkPlacement.TURNED;
            }
            return;
        }
        placement.Position = s.Start + s.Displacement * u;
    }

    private void RunBatch(int batch)
    {
        var t = (double)time;
        var end = Math.Min(_count, (batch + 1) * BATCH_SIZE);
        var handles = _handles;
        for (var i = batch * BATCH_SIZE; i < end; i++)
            Execute(in _segments[handles is null ? i : handles[i]], t, ref _placements[i]);
    }
}
