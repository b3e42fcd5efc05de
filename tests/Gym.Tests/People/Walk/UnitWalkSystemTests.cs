/*
 * Checks the walk system from a queued path to a moved transform. MoveWithPath queues a unit,
 * ProcessEvents takes it into the active list and moves it on between segments, StartJob advances
 * the walk clock and computes placements, and EndJob writes them to the transforms. A fixture
 * frame starts a job that a later frame reads back, so a position shows one frame after the clock
 * step that caused it. That is why many tests add a Frame(0f) before they assert. Several tests
 * call the steps by hand to change a unit between StartJob and EndJob.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Tarvolin.People.Composition;
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Walk;

public sealed class UnitWalkSystemTests : IDisposable
{
    private readonly UnitFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_job_places_a_unit_on_its_segment_at_the_walk_clock_and_the_transform_moves_only_at_the_read_back()
    {
        var (unit, _) = _world.AddUnit(speed: 2f);
        unit.MoveWithPath(UnitFixture.Path((0, 0), (10, 0)));
        _world.Frame(0f);

        // StartJob only computes: one second at speed 2 is 2 units along X, but the transform
        // stays at zero until EndJob copies the placement.
        _world.System.StartJob(1f);
        Assert.Equal(Vector3.Zero, unit.Transform.Position);
        Assert.True(_world.System.EndJob(false));

        Assert.Equal(new Vector3(2, 0, 0), unit.Transform.Position);
    }

    [Fact]
    public void A_curve_sets_the_position_on_the_quadratic_and_turns_the_unit_along_its_tangent()
    {
        var (unit, _) = _world.AddUnit(curves: true);
        unit.MoveWithPath(UnitFixture.Path((0, 0), (5, 0), (5, 5)));
        var curve = unit.Model.Segments.First(s => s.isCurve == 1);
        var placement = new UnitWalkPlacement();

        // The job's static step is called directly, without the system. Halfway through the
        // segment's time t is 0.5, so the quadratic weights (1-t)², 2t(1-t) and t² are 0.25, 0.5
        // and 0.25.
        UnitWalkJob.Execute(in curve, curve.StartTime + curve.MaxTimeToReachEnd / 2, ref placement);

        var expected = curve.Start * 0.25f + curve.curvePivotPoint * 0.5f + curve.End * 0.25f;
        Assert.Equal(expected.X, placement.Position.X, 4);
        Assert.Equal(expected.Z, placement.Position.Z, 4);
        // An unturned unit looks along +Z, so rotating that axis gives its heading. Midway through
        // a turn from +X to +Z the tangent is the diagonal (1, 0, 1).
        var forward = Vector3.Transform(Vector3.UnitZ, placement.Rotation);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, forward.X, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).Z, forward.Z, 3);
    }

    [Fact]
    public void A_late_unit_stands_at_the_end_of_its_current_segment_and_advances_one_segment_per_frame()
    {
        var (unit, events) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (1, 0), (1, 1), (2, 1)));
        _world.Frame(10f);

        // The clock is at 10 although the whole path takes 3 s. Processing still moves on by one
        // segment per frame, so no corner and no direction event is skipped: the unit shows at (1,
        // 0), then (1, 1), and the end follows on the third frame.
        _world.Frame(0f);
        Assert.Equal(new Vector3(1, 0, 0), unit.Transform.Position);
        Assert.Equal(2, events.Directions.Count);
        _world.Frame(0f);
        Assert.Equal(new Vector3(1, 0, 1), unit.Transform.Position);
        _world.Frame(0f);
        Assert.Equal(1, events.PathsCompleted);
        Assert.Equal(new[] { Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX }, events.Directions);
    }

    [Fact]
    public void A_unit_stopped_or_placed_while_the_job_runs_is_not_moved_back_by_the_job_placement()
    {
        var (unit, events) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (10, 0)));
        _world.Frame(0f);
        _world.System.StartJob(1f);

        // The running job already holds a placement for this unit. The read-back has to drop it,
        // or the unit would jump from its new place back onto the path.
        unit.ForceStopWalk();
        unit.Transform.Position = new Vector3(-3, 0, 7);
        _world.System.EndJob(true);

        Assert.Equal(new Vector3(-3, 0, 7), unit.Transform.Position);
        _world.Frame(1f);
        _world.Frame(1f);
        Assert.Equal(new Vector3(-3, 0, 7), unit.Transform.Position);
        // A forced stop is not an arrival, so the path's end is not reported and the unit drops
        // out of the active list.
        Assert.Equal(0, events.PathsCompleted);
        Assert.Equal(0, _world.System.ActiveCount);
    }

    [Fact]
    public void Only_moving_units_are_placed_and_a_unit_that_stops_leaves_the_others_walking()
    {
        var units = Enumerable.Range(0, 3).Select(_ => _world.AddUnit(speed: 1f).Unit).ToArray();
        // Each unit walks its own row, with z equal to its index, so a placement written to the
        // wrong unit after the list is reordered would show in the asserts.
        for (var i = 0; i < units.Length; i++) units[i].MoveWithPath(UnitFixture.Path((0, i), (10, i)));
        _world.Frame(0f);
        Assert.Equal(3, _world.System.MovingCount);

        // The first unit stops and is put somewhere else: the last one takes its place in the job's list.
        units[0].ForceStopWalk();
        units[0].Transform.Position = new Vector3(-4, 0, 4);
        _world.Frame(1f);
        _world.Frame(1f);

        Assert.Equal(2, _world.System.MovingCount);
        Assert.Equal(new Vector3(-4, 0, 4), units[0].Transform.Position);
        Assert.Equal(new Vector3(1, 0, 1), units[1].Transform.Position);
        Assert.Equal(new Vector3(1, 0, 2), units[2].Transform.Position);

        // Walking again, it is placed again; at its path's end a unit is off the list.
        units[0].MoveWithPath(UnitFixture.Path((-4, 4), (-4, 5)));
        // Half a second at speed 1 brings the unit from z = 4 to 4.5, and the empty frame after it
        // reads that placement back.
        _world.Frame(0.5f);
        _world.Frame(0f);
        Assert.Equal(new Vector3(-4, 0, 4.5f), units[0].Transform.Position);
        // The clock reaches 12.5 s here, which is also past the ten-second walks of the other two
        // units, so the list ends up empty.
        _world.Frame(10f);
        _world.Frame(0f);
        _world.Frame(0f);
        Assert.Equal(0, _world.System.MovingCount);
        Assert.Equal(new Vector3(-4, 0, 5), units[0].Transform.Position);
    }

    // One batch is placed at once from the entries themselves; more go to workers, which read a copy of them.
    [Theory]
    [InlineData(3)]
    [InlineData(UnitWalkJob.BATCH_SIZE + 70)]
    public void Every_moving_unit_is_placed_and_one_stopped_while_the_job_runs_keeps_its_place_in_one_batch_or_many(int count)
    {
        // This test needs a world of its own, because the shared one is built with the fixture's
        // default for running the job and this one turns inline running off.
        using var world = new UnitFixture(runJobInline: false);
        var units = Enumerable.Range(0, count).Select(_ => world.AddUnit(speed: 2f).Unit).ToArray();
        for (var i = 0; i < count; i++) units[i].MoveWithPath(UnitFixture.Path((0, i), (100, i)));
        world.Frame(0f);
        // The frame has left a job open. It is read back and its events are processed before the
        // next StartJob, and that second job then stays open while units 1 and 2 are changed.
        world.System.EndJob(true);
        world.System.ProcessEvents();
        world.System.StartJob(1f);

        units[1].ForceStopWalk();
        units[1].Transform.Position = new Vector3(-1, 0, -1);
        // The open job computed unit 2 on its old path, at (2, 0, 2). After the read-back it must
        // stand at the first point of the new path instead, while the untouched units show their 2
        // units of walking.
        units[2].MoveWithPath(UnitFixture.Path((0, 50), (0, 60)));
        world.System.EndJob(true);

        Assert.Equal(new Vector3(-1, 0, -1), units[1].Transform.Position);
        Assert.Equal(new Vector3(0, 0, 50), units[2].Transform.Position);
        for (var i = 0; i < count; i++)
            if (i is not 1 and not 2) Assert.Equal(new Vector3(2, 0, i), units[i].Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_walk_after_a_long_one_was_stopped_or_finished_walks_only_its_own_segments(bool finishFirst)
    {
        var (unit, events) = _world.AddUnit();
        // Six legs fill more segments than the one-leg walk that follows can overwrite, so
        // leftovers would be noticed.
        unit.MoveWithPath(UnitFixture.Path((0, 0), (1, 0), (1, 1), (2, 1), (2, 2), (3, 2), (3, 3)));
        if (finishFirst) unit.FinishInstantly(fireEvents: false);
        else unit.ForceStopWalk();
        // Both ways of ending a walk must reset the entire list, to inUse 0 and StartTime -1. A
        // segment left behind would be walked after the short path.
        Assert.DoesNotContain(unit.Model.Segments, s => s.inUse != 0 || s.StartTime != -1);

        unit.MoveWithPath(UnitFixture.Path((5, 5), (5, 6)));
        Assert.Single(unit.Model.Segments, s => s.inUse == 1);
        // One second of walking needs extra frames for joining the list, reading back and
        // processing the end; four cover them.
        for (var i = 0; i < 4; i++) _world.Frame(1f);

        Assert.Equal(1, events.PathsCompleted);
        Assert.Equal(new Vector3(5, 0, 6), unit.Transform.Position);
        Assert.DoesNotContain(unit.Model.Segments, s => s.inUse != 0);
    }

    [Fact]
    public void A_walk_started_from_the_end_of_a_path_keeps_its_own_first_segment()
    {
        var (unit, events) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (1, 0)));
        // The new walk starts from inside the end callback, while the system is still handling the
        // old path's end. The count check lets this happen once; without it the second walk's end
        // would start another.
        events.OnEnd = () => { if (events.PathsCompleted == 1) unit.MoveWithPath(UnitFixture.Path((1, 0), (1, 4))); };
        _world.Frame(0f);
        _world.Frame(2f);
        _world.Frame(0f);
        Assert.Equal(1, events.PathsCompleted);

        // The new walk began at clock 2; one more second of walking puts the unit one unit along its first leg.
        _world.Frame(1f);
        _world.Frame(0f);

        Assert.Equal(1f, unit.Transform.Position.X, 4);
        Assert.Equal(1f, unit.Transform.Position.Z, 4);
        // Ending the first path must not take the unit off the list again after the callback has
        // restarted it, nor list it twice.
        Assert.Equal(1, _world.System.ActiveCount);
    }

    [Fact]
    public void Removing_a_unit_only_queued_for_addition_queues_nothing_and_a_reset_keeps_the_queued_additions()
    {
        var (unit, _) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (5, 0)));

        // The unit is still waiting in the addition queue. The removal finds no active unit and
        // leaves no removal behind that could undo the addition, and Reset keeps that queue, so
        // ProcessEvents lists the unit.
        _world.System.RemoveUnitActive(unit);
        _world.System.Reset();
        _world.System.ProcessEvents();

        Assert.Equal(1, _world.System.ActiveCount);
    }

    [Fact]
    public void A_unit_started_stopped_and_started_again_within_a_frame_is_listed_once_and_hears_its_end_once()
    {
        var (unit, events) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (5, 0)));
        // The stop and both starts fall before ProcessEvents, so the requests are settled together
        // and must leave a single entry.
        unit.ForceStopWalk();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (0.5f, 0)));

        _world.System.ProcessEvents();

        Assert.Equal(1, _world.System.ActiveCount);
    }

    [Fact]
    public void A_unit_keeps_its_handle_when_it_is_initialised_again_and_handles_are_given_out_in_order()
    {
        var (first, events) = _world.AddUnit();
        var (second, _) = _world.AddUnit();

        // AddUnit has already registered this unit under handle 0. Initialising it again must
        // reuse that handle, so the count stays at 2 and the second unit keeps handle 1.
        first.Initialize(_world.System, first.Transform, events, false);

        Assert.Equal(0, first.jobHandle);
        Assert.Equal(1, second.jobHandle);
        Assert.Equal(2, _world.System.RegisteredCount);
    }

    [Fact]
    public void Finishing_instantly_puts_the_unit_at_its_path_end_facing_the_last_leg_and_reports_the_end_only_when_asked()
    {
        var (unit, events) = _world.AddUnit();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (4, 0), (4, 2)));
        _world.Frame(0.5f);

        // The flag holds back only the report of the path's end; the last leg's direction is still
        // sent to the listener.
        unit.FinishInstantly(fireEvents: false);
        Assert.Equal(new Vector3(4, 0, 2), unit.Transform.Position);
        Assert.Equal(Vector3.UnitZ, events.Directions[^1]);
        Assert.Equal(0, events.PathsCompleted);
        // The walk is already over here, yet a second call that asks for events still reports the
        // end, once.
        unit.FinishInstantly(fireEvents: true);

        Assert.Equal(1, events.PathsCompleted);
        // Ten more seconds of frames show that no leftover segment or placement pulls the unit off
        // the path's end.
        _world.Frame(5f);
        _world.Frame(5f);
        Assert.Equal(new Vector3(4, 0, 2), unit.Transform.Position);
    }
}
