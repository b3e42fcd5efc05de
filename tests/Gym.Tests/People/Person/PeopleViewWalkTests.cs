/*
 * Follows a person's movement from the request to arrival: direct walks, path requests, teleports
 * and turning. GoToPosition and GoThroughPath on the controller end in the view's _man, which
 * walks the points and runs the arrival callback, while the pathfinder answers requests only as
 * the host advances. Tests therefore read PendingCount straight after the call and positions after
 * running the host. Some tests call _man directly to check callbacks and rotation without any
 * pathfinding.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Tarvolin.People.View;

namespace Gym.Tests.People.Person;

public sealed class PeopleViewWalkTests : IDisposable
{
    private readonly PeopleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static PeopleView ViewOf(Tarvolin.People.Person.PeopleController person) => (PeopleView)person.View;

    [Fact]
    public void A_target_a_few_centimetres_away_at_any_height_is_reached_at_once_without_a_path_request()
    {
        var person = _world.Spawn(new Vector3(1, 0, 1));
        var arrived = 0;

        // The target is 0.05 away on the floor and 3 higher, so arrival must be judged by
        // horizontal distance alone. The callback runs inside this call, before any frame passes.
        person.GoToPosition(new Vector3(1.05f, 3f, 1f), () => arrived++);

        Assert.Equal(1, arrived);
        Assert.True(person.Model.targetReached);
        Assert.Equal(0, _world.Pathfinder.PendingCount);
    }

    [Fact]
    public void A_walk_to_a_target_starts_one_path_answer_later_and_reaches_the_goal_around_the_places()
    {
        var person = _world.Spawn(_world.Node("door"));
        var goal = _world.Node("running");
        var arrived = 0;

        person.GoToPosition(goal, () => arrived++);
        Assert.Equal(1, _world.Pathfinder.PendingCount);
        Assert.False(person.Model.targetReached);
        // Computed separately from the person's own request, to name the nodes of the route; the
        // person's walk is checked by its callback and final position.
        var found = _world.Pathfinder.FindPathNow(_world.Node("door"), goal, 1);
        // The frame limit stops a walk that never arrives from hanging the test, and the arrival
        // count below then fails.
        _world.Host.RunUntil(() => arrived > 0, maxFrames: 2000);

        Assert.Equal(1, arrived);
        Assert.True(person.Model.targetReached);
        Assert.True(Vector3.Distance(goal, person.WorldPosition) < 0.01f);
        // The way runs up the middle aisle and comes to the machines from the back cross aisle, not straight
        // across the track and the classes in between.
        Assert.Equal(["door", "desks_aisle", "waiting_zone", "lower_cross", "middle_cross"], found.NodeNames.Take(5));
        Assert.Equal(["upper_cross_west", "running"], found.NodeNames.TakeLast(2));
    }

    [Fact]
    public void A_path_whose_first_point_is_underfoot_is_walked_at_once_and_any_other_first_asks_the_way_there()
    {
        var here = _world.Spawn(new Vector3(0, 0, 0));
        var away = _world.Spawn(new Vector3(0, 0, 0));

        // A first point 0.05 away counts as underfoot, so walking starts without a request. The
        // other person's first point is 2 away, so a way to it is requested and the character has
        // not begun to walk.
        here.GoThroughPath([new Vector3(0.05f, 0, 0), new Vector3(0, 0, 3)], null);
        Assert.Equal(0, _world.Pathfinder.PendingCount);
        away.GoThroughPath([new Vector3(2, 0, 0), new Vector3(2, 0, 3)], null);

        Assert.Equal(1, _world.Pathfinder.PendingCount);
        Assert.False(ViewOf(here)._man!.HasFinishedPath);
        Assert.True(ViewOf(away)._man!.HasFinishedPath);
    }

    [Fact]
    public void Teleporting_stops_the_walk_without_its_arrival_callback_and_leaves_the_person_at_its_new_target()
    {
        var person = _world.Spawn(new Vector3(0, 0, -5));
        var arrived = 0;
        person.GoThroughPath([new Vector3(0, 0, -5), new Vector3(0, 0, 0)], () => arrived++);
        // Half a second leaves the walk of 5 units still under way, so the teleport really
        // interrupts it.
        _world.Host.RunFor(0.5f);

        var spot = new Vector3(3, 0, 2);
        person.TeleportToPosition(spot, true);
        // Time enough for the old walk to show itself if it were still running, by moving the
        // person or firing its callback.
        _world.Host.RunFor(5f);

        Assert.Equal(0, arrived);
        Assert.Equal(spot, person.WorldPosition);
        Assert.Equal(spot, person.Model.targetPosition);
        Assert.True(person.Model.targetReached);
    }

    [Fact]
    public void A_teleport_sets_the_target_reached_even_away_from_the_target_and_a_walking_out_person_drops_found_ways()
    {
        var person = _world.Spawn(Vector3.Zero);
        person.Model.targetPosition = new Vector3(5, 0, 5);
        // Calling the view directly leaves the model's target at (5, 0, 5), which shows that the
        // reached flag does not depend on being there.
        person.View.TeleportToPosition(new Vector3(-2, 0, 0));
        Assert.True(person.Model.targetReached);

        person.Model.walkingOut = true;
        person.GoToPosition(_world.Node("yoga"), null);
        // The wait gives the pathfinder time to answer; the person must still stand where it was
        // teleported, so the answer was not walked.
        _world.Host.RunFor(1f);

        Assert.Equal(new Vector3(-2, 0, 0), person.WorldPosition);
    }

    [Fact]
    public void A_walk_started_from_an_arrival_callback_keeps_its_own_callback()
    {
        var man = ViewOf(_world.Spawn(Vector3.Zero))._man!;
        var second = 0;

        // The second walk is started while the first one's callback is still running. Clearing the
        // callback after calling it would wipe the new one, and the counter would stay at 0.
        man.MoveThrough([Vector3.Zero, new Vector3(1, 0, 0)], m => m.MoveThrough([new Vector3(1, 0, 0), new Vector3(1, 0, 1)], _ => second++));
        _world.Host.RunFor(3f);

        Assert.Equal(1, second);
        Assert.True(man.HasFinishedPath);
    }

    [Fact]
    public void Stopping_keeps_the_pending_arrival_callback_and_resetting_it_drops_it()
    {
        var man = ViewOf(_world.Spawn(Vector3.Zero))._man!;
        man.MoveThrough([Vector3.Zero, new Vector3(4, 0, 0)], _ => { });

        man.StopWalking();
        Assert.NotNull(man.OnPathFinished);
        man.ResetPathFinishedCallback();
        Assert.Null(man.OnPathFinished);
    }

    [Fact]
    public void A_segment_straight_up_leaves_the_character_facing_as_it_was()
    {
        var man = ViewOf(_world.Spawn(new Vector3(2, 0, 2)))._man!;
        var before = man.Transform.Rotation;

        // A vertical direction has no horizontal part to face along, so the rotation must stay
        // exactly as it was.
        man.OnSegmentCompleted(Vector3.UnitY);
        _world.Host.RunFor(0.5f);

        Assert.Equal(before, man.Transform.Rotation);
        man.OnSegmentCompleted(Vector3.UnitX);
        _world.Host.RunFor(0.5f);
        // The character's forward axis is +Z; once turned towards +X, the rotated axis has an X of
        // 1.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, man.Transform.Rotation).X, 3);
    }
}
