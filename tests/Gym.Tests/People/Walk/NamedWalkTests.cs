/*
 * Checks the cache that keeps a found walk under its start and end names so that it can be walked
 * again. The first test fills it through real pathfinding in a PeopleWorld, the next shows what
 * must stay out of it, and the last covers repeated names, saving and loading. Walks are compared
 * through the segments of a unit's model, where the slots in use come first.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Platform.Storage;
using Tarvolin.People.View;
using Tarvolin.People.Walk;

namespace Gym.Tests.People.Walk;

public sealed class NamedWalkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives every test its own folder and
    /// Dispose deletes only that one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-walks-" + Guid.NewGuid().ToString("N"));

    public NamedWalkTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static UnitWalkController UnitOf(Tarvolin.People.Person.PeopleController person) => ((PeopleView)person.View)._man!._walkController!;

    [Fact]
    public void A_named_walk_is_found_once_then_walked_again_from_the_cache_at_the_walkers_own_speed_without_asking_the_way()
    {
        using var world = new PeopleWorld();
        var door = world.Node("door");
        var running = world.Node("running");
        var first = UnitOf(world.Spawn(door));

        first.MoveWithPathfinding(door, running, "door", "running");
        // One pending request shows that the first walk had to ask for a way; its answer comes in
        // a later frame, hence the run below.
        Assert.Equal(1, world.Pathfinder.PendingCount);
        world.Host.RunUntil(() => world.Walk.Cache.Count > 0, maxFrames: 50);
        var cached = world.Walk.GetFromCache("door", "running");
        Assert.NotNull(cached);

        var second = UnitOf(world.Spawn(door));
        second.speedForPath = 3.2f;
        second.MoveWithPathfinding(door, running, "door", "running");

        // This is checked before any further frame runs, so zero means that no request was made,
        // not that one was already answered.
        Assert.Equal(0, world.Pathfinder.PendingCount);
        var now = world.Walk.GetCurrentTime();
        var expectedStart = (double)now;
        // The first slot with inUse other than 1 ends the walk.
        for (var i = 0; cached!.Segments[i].inUse == 1; i++)
        {
            var slot = second.Model.Segments[i];
            Assert.Equal(cached.Segments[i].End, slot.End);
            Assert.Equal(expectedStart, slot.StartTime, 5);
            // Only the geometry comes from the cache; times are worked out anew from the walker's
            // speed. A 6.4 unit segment at 3.2 takes 2 s, and the next segment starts where that
            // time ends.
            Assert.Equal((slot.End - slot.Start).Length() / 3.2f, slot.MaxTimeToReachEnd, 4);
            expectedStart = slot.EndTime;
        }
        Assert.Equal(1, world.Walk.Cache.Count);
    }

    [Fact]
    public void A_walk_along_given_points_after_a_named_one_enters_no_cache()
    {
        using var fixture = new UnitFixture();
        var (unit, _) = fixture.AddUnit();

        // The named walk is stopped before its way is found. Its names must not stay on the unit,
        // or the next path would be stored under "a" and "b".
        unit.MoveWithPathfinding(Vector3.Zero, new Vector3(3, 0, 0), "a", "b");
        unit.ForceStopWalk();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (3, 0)));

        Assert.Equal(0, fixture.System.Cache.Count);
    }

    [Fact]
    public void The_cache_keeps_the_first_ring_of_two_names_and_reads_back_what_it_wrote_to_the_preferences()
    {
        using var fixture = new UnitFixture();
        var (unit, _) = fixture.AddUnit();
        var cache = new UnitWalkCache();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (4, 0), (4, 2)));
        cache.AddToCache("gym", "street", unit.Model);
        unit.ForceStopWalk();
        unit.MoveWithPath(UnitFixture.Path((0, 0), (9, 0)));
        // The names are already taken, so this 9 unit walk must be ignored and the first one kept.
        cache.AddToCache("gym", "street", unit.Model);

        var file = Path.Combine(_folder, PreferencesStore.FILE_NAME);
        var preferences = new PreferencesStore(file);
        cache.Save(preferences);
        var read = new UnitWalkCache();
        read.Load(preferences);

        var ring = read.GetFromCache("gym", "street")!.Segments;
        // Three points make two segments, and only their ends are compared, so the start (0, 0) is
        // not listed.
        Assert.Equal(new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 2) }, ring.TakeWhile(slot => slot.inUse == 1).Select(slot => slot.End));
        // The order of the names matters: a walk from gym to street does not serve the way back.
        Assert.Null(read.GetFromCache("street", "gym"));

        // The cache holds one walk at this point. Loading unreadable text must not throw and must
        // leave it empty, not with the earlier entry.
        preferences.SetString(UnitWalkCache.PREFERENCES_KEY, "{ not json");
        read.Load(preferences);
        Assert.Equal(0, read.Count);
    }
}
