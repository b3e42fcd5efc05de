/*
 * Builds a table of sampled points and their running distances along the path, then moves by
 * looking up distances in it. OnStartup reads the start position and fills the table, so it must
 * run before ApplyLocal. Each ApplyLocal turns local time into eased progress, progress into a
 * distance and that into a position, then sets the position, the rotation and finally reports the
 * waypoints passed. The tables stay fixed until the next start-up.
 */
using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Moves a position along waypoints at constant speed (the ease shapes the progress): from the value
/// read at start-up through every waypoint, straight or on a smooth curve, optionally closed back to
/// the start. Waypoint 0 is the start position; <see cref="PathTweenSettings.OnWaypointChange"/> reports
/// each waypoint reached, in order, even when a long frame passes several. With a look-ahead the
/// rotation setter is turned towards a point a little further along the path.
/// </summary>
public sealed class PathTween : Tween
{
    /// <summary>
    /// Samples per segment. Movement between samples is straight, so a higher value follows a curve
    /// more closely at the cost of longer tables.
    /// </summary>
    private const int RESOLUTION = 10;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly float _duration;
    private Vector3[] _points = Array.Empty<Vector3>();
    /// <summary>
    /// Distance from the start to the sample of the same index in _samples; it begins at 0 and
    /// never falls, which the binary search in PointAt needs.
    /// </summary>
    private float[] _sampleDistances = Array.Empty<float>();
    private Vector3[] _samples = Array.Empty<Vector3>();
    /// <summary>
    /// Distance at which each reported waypoint lies, indexed by waypoint number, with the start as
    /// 0.
    /// </summary>
    private float[] _waypointDistances = Array.Empty<float>();

    internal PathTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType pathType, bool closed)
        : base(engine)
    {
        _getter = getter;
        _setter = setter;
        // Copied, so that later changes to the caller's array don't alter the path.
        _waypoints = waypoints.ToArray();
        _duration = NonNegative(duration);
        PathType = pathType;
        IsClosed = closed;
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    public PathType PathType { get; }
    public bool IsClosed { get; }

    /// <summary>Length of the path in world units (known once started).</summary>
    public float Length => _sampleDistances.Length == 0 ? 0f : _sampleDistances[^1];

    internal Action<int>? WaypointCallback { get; set; }
    internal Action<Quaternion>? RotationSetter { get; set; }
    /// <summary>
    /// A fraction of the path's length, not a distance in world units.
    /// </summary>
    internal float LookAhead { get; set; }

    /// <summary>The point at a fraction 0..1 of the path's length (after start-up).</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_samples.Length == 0) return _getter();
        // The clamp also holds back and elastic eases at the path's ends when their progress
        // leaves 0..1.
        var distance = Math.Clamp(fraction, 0f, 1f) * Length;
        var index = Array.BinarySearch(_sampleDistances, distance);
        if (index >= 0) return _samples[index];
        // A miss gives the complement of the first larger entry. With distances 0, 1, 2 and a
        // target of 1.25, index becomes 2 and t 0.25, a quarter of the way from sample 1 to sample
        // 2.
        index = ~index;
        if (index <= 0) return _samples[0];
        if (index >= _samples.Length) return _samples[^1];
        var span = _sampleDistances[index] - _sampleDistances[index - 1];
        var t = span <= 0f ? 0f : (distance - _sampleDistances[index - 1]) / span;
        return Vector3.Lerp(_samples[index - 1], _samples[index], t);
    }

    internal override void OnStartup()
    {
        var points = new List<Vector3> { _getter() };
        points.AddRange(_waypoints);
        if (IsClosed && points.Count > 1) points.Add(points[0]);
        _points = points.ToArray();
        Sample();
    }

    internal override void ApplyLocal(float fromLocal, float toLocal, bool inclusiveStart, bool fire)
    {
        var fromProgress = Progress(fromLocal);
        var toProgress = Progress(toLocal);
        var position = toLocal >= _duration && toProgress >= 1f ? _samples[^1] : PointAt(toProgress);
        _setter(position);
        if (RotationSetter is not null)
        {
            // The minimum step gives a direction even with no look-ahead. At the path's end both
            // points coincide, so the check below keeps the last rotation instead of normalising a
            // zero vector.
            var ahead = PointAt(Math.Min(1f, toProgress + Math.Max(LookAhead, 0.0001f)));
            var direction = ahead - position;
            if (direction.LengthSquared() > 1e-10f) RotationSetter(LookRotation(direction));
        }
        // Waypoint events come after the move, so a listener sees where the frame ended.
        if (fire && WaypointCallback is not null) FireWaypoints(fromProgress * Length, toProgress * Length, inclusiveStart);
    }

    private float Progress(float local)
    {
        // Zero duration counts as finished, which avoids dividing by zero.
        if (_duration <= 0f) return 1f;
        var ease = Ease == Ease.Unset ? Engine.DefaultEase : Ease;
        var t = local / _duration;
        return t >= 1f ? 1f : t <= 0f ? 0f : EaseFunctions.Evaluate(ease, t);
    }

    private void FireWaypoints(float from, float to, bool inclusiveStart)
    {
        // Direction comes from the eased distances, not from time, so an ease that swings back
        // counts as moving backwards.
        var forward = to >= from;
        var count = _waypointDistances.Length;
        for (var k = 0; k < count; k++)
        {
            var i = forward ? k : count - 1 - k;
            var d = _waypointDistances[i];
            // The start is left out and the end included, so a waypoint on a frame boundary isn't
            // reported by both frames. With waypoints at 0, 5 and 10, moving from 4 to 10 reports
            // 1 and 2, and the next frame from 10 doesn't repeat 2.
            var crossed = forward
                ? (d > from || (inclusiveStart && d == from)) && d <= to
                : (d < from || (inclusiveStart && d == from)) && d >= to;
            if (!crossed) continue;
            var index = i;
            Invoke(() => WaypointCallback!(index));
            // Checked after each callback: once the root is no longer active, this frame's
            // remaining waypoints go unreported.
            if (!IsRootActive) return;
        }
    }

    private void Sample()
    {
        var samples = new List<Vector3>();
        var waypointSampleIndex = new List<int>();
        if (_points.Length == 1)
        {
            samples.Add(_points[0]);
            waypointSampleIndex.Add(0);
        }
        for (var segment = 0; segment < _points.Length - 1; segment++)
        {
            waypointSampleIndex.Add(samples.Count);
            // Stops short of the segment's end, which the next segment adds as its first sample;
            // the last point is added after the loop. Three points give 21 samples, with waypoints
            // at samples 0, 10 and 20.
            for (var step = 0; step < RESOLUTION; step++) samples.Add(Evaluate(segment, step / (float)RESOLUTION));
        }
        if (_points.Length > 1)
        {
            waypointSampleIndex.Add(samples.Count);
            samples.Add(_points[^1]);
        }
        _samples = samples.ToArray();
        _sampleDistances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++) _sampleDistances[i] = _sampleDistances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        // A closed path's last point is the start again: it reports no waypoint of its own.
        var reported = IsClosed && waypointSampleIndex.Count > 1 ? waypointSampleIndex.Count - 1 : waypointSampleIndex.Count;
        _waypointDistances = waypointSampleIndex.Take(reported).Select(i => _sampleDistances[i]).ToArray();
    }

    private Vector3 Evaluate(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (PathType == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // The curve needs a neighbour on each side. A closed path wraps around, skipping the
        // repeated start point; an open one mirrors the far point, so p1 = 0 and p2 = 4 give p0 =
        // -4.
        var p0 = segment > 0 ? _points[segment - 1] : IsClosed && _points.Length > 2 ? _points[^2] : p1 + (p1 - p2);
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : IsClosed && _points.Length > 2 ? _points[1] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1. The slope at p1 is half of p2 - p0, so neighbouring
    /// segments join without a kink.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(Vector3.UnitY, f);
        // A direction along the Y axis has no cross product with it, so Z stands in as the
        // reference.
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, so the rotation turns +Z towards the
        // direction of travel.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
