/*
 * Checks path tweens by updating an engine by hand with chosen time steps and reading the position
 * that the tween writes back. Square builds the shared case: from the origin along three sides of
 * a 10-unit square in three seconds, recording waypoint indexes as they are reported. Open and
 * linear, that path is 30 units long and moves at 10 units per second, so positions can be worked
 * out by hand.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class PathTweenTests
{
    private readonly TweenEngine _engine = new();
    private Vector3 _position = Vector3.Zero;
    private readonly List<int> _waypoints = new();

    private PathTween Square(PathType type = PathType.Linear, bool closed = false) => _engine
        .Path(() => _position, p => _position = p, new[] { new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10) }, 3f, type, closed)
        .SetEase(Ease.Linear)
        .OnWaypointChange(_waypoints.Add);

    [Fact]
    public void A_linear_path_moves_at_constant_speed_through_its_waypoints()
    {
        var path = Square();

        _engine.Update(0.5f);
        Assert.Equal(new Vector3(5, 0, 0), _position);
        _engine.Update(1f);
        // After 1.5 seconds in all, 15 units are covered: 10 along X and 5 along Z.
        Assert.Equal(new Vector3(10, 0, 5), _position);
        Assert.Equal(30f, path.Length, 3);
        _engine.Update(5f);
        Assert.Equal(new Vector3(0, 0, 10), _position);
    }

    [Fact]
    public void A_long_frame_reports_every_waypoint_in_order()
    {
        Square();

        _engine.Update(10f);

        // The start counts as waypoint 0, so three given points report four indexes.
        Assert.Equal(new[] { 0, 1, 2, 3 }, _waypoints);
    }

    [Fact]
    public void A_closed_looping_path_returns_to_its_start_and_reports_the_waypoints_each_cycle()
    {
        Square(closed: true).SetLoops(2);

        // Twenty seconds go far past two cycles of three seconds, so a single update has to report
        // both in full.
        _engine.Update(20f);

        // The closing leg back to the start adds no index of its own.
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1, 2, 3 }, _waypoints);
        Assert.Equal(Vector3.Zero, _position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_waypoints()
    {
        var path = Square(PathType.CatmullRom);
        var passed = new List<Vector3>();
        // The position is read inside the callback, so it must already be up to date when a
        // waypoint is reported.
        path.OnWaypointChange(_ => passed.Add(_position));

        // 310 steps of 0.01 make 3.1 seconds, just past the end. A step covers roughly 0.1 units,
        // well within the tolerance of 0.5.
        for (var i = 0; i < 310; i++) _engine.Update(0.01f);

        Assert.Equal(4, passed.Count);
        Assert.Equal(new Vector3(10, 0, 0), passed[1], new Near(0.5f));
        Assert.Equal(new Vector3(10, 0, 10), passed[2], new Near(0.5f));
        Assert.Equal(new Vector3(0, 0, 10), _position);
        Assert.True(path.Length > 28f);
    }

    [Fact]
    public void The_look_ahead_turns_the_rotation_along_the_path()
    {
        var rotation = Quaternion.Identity;
        Square().SetLookAhead(r => rotation = r, 0.01f);

        _engine.Update(0.5f);

        // At 0.5 seconds the path runs along +X, so the rotation must turn +Z into +X.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, rotation).X, 3);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
