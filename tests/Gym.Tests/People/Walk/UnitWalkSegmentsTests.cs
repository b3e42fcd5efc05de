/*
 * Checks how a walk path becomes timed segments in a unit's model. Each test adds a unit to a
 * UnitFixture whose walk clock starts at 10, gives it a path with MoveWithPath and reads the
 * result back through Written. The early tests look at the cutting itself: lengths, times,
 * directions and the rounding of corners. The last two use paths without length and step frames,
 * because the end of such a path is reported by frame processing and not by MoveWithPath.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Walk;

public sealed class UnitWalkSegmentsTests : IDisposable
{
    private readonly UnitFixture _world = new(startTime: 10f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The model's list can also hold entries that are not in use, so these are left out. Sorting
    /// by StartTime gives the order of walking without relying on the order of the slots.
    /// </summary>
    private static List<UnitWalkSegment> Written(UnitWalkController unit) =>
        unit.Model.Segments.Where(s => s.inUse == 1).OrderBy(s => s.StartTime).ToList();

    [Fact]
    public void A_path_is_cut_into_straight_segments_timed_back_to_back_from_the_walk_clock_at_the_unit_speed()
    {
        var (unit, _) = _world.AddUnit(speed: 2f);

        unit.MoveWithPath(UnitFixture.Path((0, 0), (4, 0), (4, 3)));

        var segments = Written(unit);
        Assert.Equal(2, segments.Count);
        // The first leg is 4 long at speed 2, so it runs from clock 10 to 12; the second is 3 long
        // and takes 1.5 s from there.
        Assert.Equal(10.0, segments[0].StartTime, 5);
        Assert.Equal(2.0, segments[0].MaxTimeToReachEnd, 5);
        Assert.Equal(12.0, segments[0].EndTime, 5);
        Assert.Equal(12.0, segments[1].StartTime, 5);
        Assert.Equal(1.5, segments[1].MaxTimeToReachEnd, 5);
        Assert.Equal(Vector3.UnitX, segments[0].Direction);
        Assert.Equal(new Vector3(0, 0, 3), segments[1].Displacement);
        Assert.All(segments, s => Assert.Equal(0, s.isCurve));
    }

    /// <summary>
    /// The limit itself stays sharp: 5 degrees gives two straight segments, while 5.5 already adds
    /// a curve between them.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.5f, true)]
    [InlineData(90f, true)]
    public void With_curves_on_only_a_corner_of_more_than_five_degrees_is_rounded(float cornerDegrees, bool rounded)
    {
        var (unit, _) = _world.AddUnit(curves: true);
        var turn = cornerDegrees * MathF.PI / 180f;
        var corner = new Vector3(5, 0, 0);
        var end = corner + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * 5f;

        unit.MoveWithPath([Vector3.Zero, corner, end]);

        var segments = Written(unit);
        Assert.Equal(rounded ? 3 : 2, segments.Count);
        if (!rounded) return;
        Assert.Equal(new[] { 0, 1, 0 }, segments.Select(s => s.isCurve));
        // The curve leaves the first leg 1.4 before the corner, here at x = 3.6, and joins the
        // second leg 1.4 after it.
        Assert.Equal(1.4f, Vector3.Distance(segments[0].End, corner), 4);
        Assert.Equal(1.4f, Vector3.Distance(segments[1].End, corner), 4);
        Assert.Equal(corner, segments[1].curvePivotPoint);
        Assert.Equal(end, segments[2].End);
        // Back to back: the curve starts where the straight run ends, and its time is its chord over the speed.
        Assert.Equal(segments[0].EndTime, segments[1].StartTime, 6);
        // The unit has the fixture's default speed, which this check takes as 1, so chord and time
        // are the same number: about 1.98 for the 90 degree corner.
        Assert.Equal(Vector3.Distance(segments[1].Start, segments[1].End), segments[1].MaxTimeToReachEnd, 4);
    }

    [Fact]
    public void The_last_leg_stays_straight_and_curves_off_keep_every_corner_sharp()
    {
        var (curved, _) = _world.AddUnit(curves: true);
        var (sharp, _) = _world.AddUnit(curves: false);
        var path = UnitFixture.Path((0, 0), (5, 0), (5, 5), (0, 5));

        curved.MoveWithPath(path);
        sharp.MoveWithPath(path);

        // Three legs have two inner corners, so two curves sit between three straight runs and
        // nothing is rounded at the path's end.
        Assert.Equal(new[] { 0, 1, 0, 1, 0 }, Written(curved).Select(s => s.isCurve));
        Assert.Equal(new Vector3(0, 0, 5), Written(curved)[^1].End);
        Assert.Equal(new[] { 0, 0, 0 }, Written(sharp).Select(s => s.isCurve));
        Assert.Equal(-Vector3.UnitX, curved.LastDirectionInPath);
    }

    [Fact]
    public void Two_identical_points_give_a_zero_direction_and_duration_and_end_at_the_next_processing()
    {
        var (unit, events) = _world.AddUnit();

        unit.MoveWithPath(UnitFixture.Path((1, 1), (1, 1)));
        var segment = Written(unit).Single();
        _world.Frame(0.01f);
        _world.Frame(0.01f);

        Assert.Equal(Vector3.Zero, segment.Direction);
        Assert.Equal(0.0, segment.MaxTimeToReachEnd);
        Assert.Equal(1, events.PathsCompleted);
        Assert.Equal(new Vector3(1, 0, 1), unit.Transform.Position);
    }

    [Fact]
    public void A_path_of_one_point_still_reports_a_zero_turn_at_once_and_its_end_once_the_unit_has_joined()
    {
        var (unit, events) = _world.AddUnit();

        unit.MoveWithPath(UnitFixture.Path((3, 3)));

        // The direction is reported inside MoveWithPath, before a frame has run. The end needs two
        // frames: the unit has to join the active list first.
        Assert.Equal([Vector3.Zero], events.Directions);
        _world.Frame(0.1f);
        Assert.Equal(0, events.PathsCompleted);
        _world.Frame(0.1f);
        Assert.Equal(1, events.PathsCompleted);
    }
}
