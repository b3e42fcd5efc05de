/*
 * Checks when a departed customer's objects are used again and that nothing of the old life shows.
 * The reuse tests lead a customer or rider out, most of them overwriting its fields by reflection
 * on the way, process the deletions and let the next one arrive. Dirty() and State() both take
 * their fields from StateFields(), so what is spoiled is also what is compared with a fresh
 * person. The remaining tests cover departures after which the person must not be handed out
 * again.
 */
using System.Numerics;
using System.Reflection;
using Gym.Tests.People.Bikes;
using Gym.Tests.Support;
using Tarvolin.People.Bikes;
using Tarvolin.People.Listeners;
using Tarvolin.People.Person;

namespace Gym.Tests.People.Customers;

/// <summary>
/// A customer that walked out of the street's exit is reused for a later arrival; the reused one must be
/// indistinguishable from a new one. Every writable field of the model and the listeners is dirtied by reflection
/// before the customer leaves, so a field added later and left out of the reset fails here. A rider that rode off
/// the street on its bike is reused the same way.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class CustomerReuseTests
{
    // Held for the whole life and not state: the listeners' controller and trainers' destroy callback (readonly), the clip cache.
    private static readonly HashSet<string> NOT_STATE = new() { "_loopClips" };

    [Fact]
    public void A_customer_that_walked_out_comes_back_for_the_next_arrival_as_a_new_one()
    {
        var rig = new CustomersRig();
        var first = rig.People.CreateNormalCustomer("MAIN")!;
        var firstPerson = rig.People.GetPerson(first.GetId())!;
        var firstView = rig.ViewOf(first);
        first.ForceEnterStatus(eStatus.WaitingGym);
        rig.People.GoToExit(first.GetId(), false, false);
        // Done after the exit has begun and before it ends. The kept fields stay real because the
        // walk out and the deletion still run on this model.
        Dirty(first.Model, keep: new() { "id", "gymId", "<CurrentStatus>k__BackingField", "bike", "eliteId" });
        foreach (var listener in Listeners(firstPerson)) Dirty(listener, keep: new());
        // Arriving at the exit marks the end of the walk; the person becomes available only once
        // the deletions are processed.
        firstView.Arrive();
        rig.People.ProcessDeletedPeople();

        var second = rig.People.CreateNormalCustomer("MAIN")!;
        var secondPerson = rig.People.GetPerson(second.GetId())!;

        Assert.Same(first, second);
        Assert.Same(firstPerson, secondPerson);
        // The same controller returns under the next id, 1, and with another view, so an id or
        // view held from the first life does not belong to the second.
        Assert.Equal(1, second.GetId());
        Assert.NotSame(firstView, second.View);
        Assert.Contains("Initialize", rig.ViewOf(second).Calls);
        Assert.Equal(eStatus.None, second.Fsm.CurrentStatus);
        Assert.Equal(State(new PeopleModel { id = 1, gymId = "MAIN" }), State(second.Model));
        // Built by hand with the same id and gym, to give the listeners' untouched state for
        // comparison.
        var fresh = new PeopleCustomer(new PeopleController(new PeopleModel { id = 1, gymId = "MAIN" }, new ScriptedPeopleView(), rig.People));
        Assert.Equal(Listeners(fresh).Select(State), Listeners(secondPerson).Select(State));
        // Arrivals are counted, not objects: one controller served both.
        Assert.Equal(2, rig.People.CustomersCreated);
        Assert.Same(secondPerson, Assert.Single(rig.People.ActivePeople));
    }

    [Fact]
    public void A_reused_customer_walks_through_the_places_as_a_new_one_does()
    {
        var rig = new CustomersRig(areasBuilt: 2);
        var first = rig.People.CreateBikeCustomer("MAIN")!;
        first.ForceEnterStatus(eStatus.WaitingGym);
        rig.People.GoToExit(first.GetId(), false, false);
        rig.ViewOf(first).Arrive();
        rig.People.ProcessDeletedPeople();

        var person = rig.People.CreateBikeCustomer("MAIN")!;
        Assert.Same(first, person);
        person.ForceEnterStatus(eStatus.Exercise);
        person.MarkAsVisited(1);
        person.SetInWaitingZone();

        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        // Patience is back at its full value although the first life had also waited.
        Assert.Equal(PeopleSystem.TIME_UNTIL_ANGRY, rig.WaitingZone.GetPatience(person.GetId()));
        Assert.Equal(1, person.GetAreasVisited());
        Assert.False(person.Model.hasBeenCreatedWithStreetClothes);
    }

    [Fact]
    public void A_rider_that_rode_off_comes_back_for_the_next_arrival_as_a_new_one()
    {
        using var rig = new RidersRig();
        var (first, bike) = Park(rig);
        var firstPerson = rig.People.GetPerson(first.GetId())!;
        first.ForceEnterStatus(eStatus.WaitingGym);
        rig.People.ExitFromGym(first.GetId(), false, false);
        // Two arrivals and the clip's peak bring the rider from the gym onto its bike, which is
        // then riding out, as the next check confirms.
        rig.ViewOf(first).Arrive();
        rig.ViewOf(first).Arrive();
        rig.ViewOf(first).Peak();
        Assert.Equal(BikeController.eStatus.EXITTING, bike.Status);
        Dirty(first.Model, keep: new() { "id", "gymId", "<CurrentStatus>k__BackingField", "bike", "eliteId" });
        foreach (var listener in Listeners(firstPerson)) Dirty(listener, keep: new());
        // The bike's arrival ends the ride. The end of the tick then deletes both, and the bike
        // has to let go of its owner before the rider can be used again.
        rig.ViewOf(bike).Arrive();
        rig.EndOfTick();
        Assert.Null(bike.Owner);

        var (second, secondBike) = Park(rig);

        Assert.Same(first, second);
        Assert.Same(firstPerson, rig.People.GetPerson(second.GetId()));
        Assert.Same(secondBike, second.BikeAssociated);
        // The bike that rode off is reused as well, as a new one under a new id.
        Assert.Same(bike, secondBike);
        Assert.NotEqual(0, secondBike.Id);
        // The same steps with a rig whose second rider and bike are new.
        using var freshRig = new RidersRig();
        // The first rider stays parked here, so the second gets new objects while the number of
        // arrivals, and with it the ids, matches the other rig.
        Park(freshRig);
        var (fresh, freshBike) = Park(freshRig);
        Assert.NotSame(second, fresh);
        Assert.NotSame(secondBike, freshBike);
        Assert.Equal(State(freshBike), State(secondBike));
        Assert.Equal(State(freshBike.Model!), State(secondBike.Model!));
        Assert.Equal(State(fresh.Model), State(second.Model));
        Assert.Equal(Listeners(freshRig.People.GetPerson(fresh.GetId())!).Select(State), Listeners(rig.People.GetPerson(second.GetId())!).Select(State));
        Assert.Equal(2, rig.People.CustomersCreated);
    }

    [Fact]
    public void A_rider_turned_away_at_a_full_parking_comes_back_for_the_next_arrival_as_a_new_one()
    {
        using var rig = new RidersRig();
        var (first, bike) = TurnedAway(rig);
        var firstPerson = rig.People.GetPerson(first.GetId())!;
        rig.ViewOf(first).Finish();
        rig.ViewOf(bike).Arrive();
        rig.EndOfTick();
        Assert.Null(rig.People.GetPerson(first.GetId()));

        // Only rides in and does not park, so both rigs are compared at the same step, just after
        // arrival.
        var (second, secondBike) = rig.RideIn();

        Assert.Same(first, second);
        Assert.Same(firstPerson, rig.People.GetPerson(second.GetId()));
        Assert.Same(bike, secondBike);
        // The same steps with a rig whose last rider is new.
        using var freshRig = new RidersRig();
        TurnedAway(freshRig);
        var (fresh, _) = freshRig.RideIn();
        Assert.NotSame(second, fresh);
        Assert.Equal(State(fresh.Model), State(second.Model));
        Assert.Equal(Listeners(freshRig.People.GetPerson(fresh.GetId())!).Select(State), Listeners(rig.People.GetPerson(second.GetId())!).Select(State));
    }

    // Riders park until one finds every place taken and starts to ride off angry.
    private static (PeopleController Rider, BikeController Bike) TurnedAway(RidersRig rig)
    {
        // The limit makes a parking that never fills fail with a clear message instead of looping
        // for ever.
        for (var i = 0; i < 100; i++)
        {
            var (rider, bike) = rig.RideIn();
            // The first arrival decides: with no free place the bike is already leaving. Otherwise
            // a second arrival and the end of the rider's clip complete the parking, and the next
            // rider comes.
            rig.ViewOf(bike).Arrive();
            if (bike.Status == BikeController.eStatus.EXITTING) return (rider, bike);
            rig.ViewOf(bike).Arrive();
            rig.ViewOf(rider).Finish();
        }
        throw new InvalidOperationException("the parking never filled");
    }

    [Fact]
    public void A_rider_deleted_while_its_bike_is_still_out_is_not_reused_before_the_bike_forgets_it()
    {
        using var rig = new RidersRig();
        var (first, _) = Park(rig);
        first.ForceEnterStatus(eStatus.WaitingGym);
        rig.People.ExitFromGym(first.GetId(), false, false);
        rig.ViewOf(first).Arrive();
        rig.ViewOf(first).Arrive();
        rig.ViewOf(first).Peak();

        // Persons are processed before bikes here: the bike still holds its rider.
        rig.People.DeletePeople(first.GetId());
        rig.People.ProcessDeletedPeople();
        rig.Bikes.ProcessDeletedBikes();

        var next = rig.People.CreateBikeCustomer("MAIN")!;
        // Handing the rider out now would let the old bike keep pointing at someone who is already
        // a new customer.
        Assert.NotSame(first, next);
        Assert.NotNull(rig.People.GetPerson(next.GetId()));
    }

    // A rider on a new bike, parked, off its bike (its clip ended).
    private static (PeopleController Rider, BikeController Bike) Park(RidersRig rig)
    {
        // Leaves the rider in the gym and the bike parked: two bike arrivals, then the end of the
        // rider's clip. The order matters, as each call ends the step that the one before it
        // began.
        var (rider, bike) = rig.RideIn();
        rig.ViewOf(bike).Arrive();
        rig.ViewOf(bike).Arrive();
        rig.ViewOf(rider).Finish();
        return (rider, bike);
    }

    /// <summary>
    /// The ways of leaving that the theory below tries; they do not all have the same outcome.
    /// </summary>
    public enum Leaving { DeletedInBulkWhileQueued, DeletedBeforeWalkingOut, EliteAthlete }

    [Theory]
    [InlineData(Leaving.DeletedInBulkWhileQueued)]
    [InlineData(Leaving.DeletedBeforeWalkingOut)]
    [InlineData(Leaving.EliteAthlete)]
    public void A_person_a_place_may_still_hold_is_not_reused(Leaving leaving)
    {
        using var rig = new CustomersRig(sceneObjects: true);
        var first = leaving == Leaving.EliteAthlete ? rig.People.CreateElite("laura", "MAIN")! : rig.People.CreateNormalCustomer("MAIN")!;
        switch (leaving)
        {
            case Leaving.DeletedInBulkWhileQueued:
                first.ForceEnterStatus(eStatus.ExerciseQueue);
                rig.People.DeletePeopleInGym("MAIN");
                break;
            case Leaving.DeletedBeforeWalkingOut:
            case Leaving.EliteAthlete:
                first.ForceEnterStatus(eStatus.Exit);
                rig.People.DeletePeople(first.GetId());
                break;
        }
        rig.People.ProcessDeletedPeople();

        var next = rig.People.CreateNormalCustomer("MAIN")!;

        // A normal customer deleted singly while in the Exit status is reused even though it never
        // arrived. One deleted in bulk from a queue, or an elite athlete, is not.
        if (leaving == Leaving.DeletedBeforeWalkingOut) Assert.Same(first, next);
        else Assert.NotSame(first, next);
        Assert.Equal(eStatus.None, next.Fsm.CurrentStatus);
        Assert.False(next.Model.IsElite);
    }

    /// <summary>
    /// The order is fixed because the tests compare two persons' lists position by position. A
    /// listener added to PeopleCustomer must be added here too, or its reset goes unchecked.
    /// </summary>
    private static IEnumerable<object> Listeners(PeopleCustomer person) =>
        [person.LockerRoom, person.Exercise, person.Trail, person.Instructor, person.Parking, person.VendingMachine,
         person.EntryQueueListener, person.LockerQueueListener, person.ZoneQueueListener, person.ClassQueueListener, person.Entry];

    /// <summary>
    /// Climbs the base types one at a time, because reflection on a derived type does not return
    /// the private fields of its bases. Backing fields of settable properties are included;
    /// readonly fields and those in NOT_STATE are passed over.
    /// </summary>
    private static IEnumerable<FieldInfo> StateFields(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsInitOnly && !NOT_STATE.Contains(field.Name)) yield return field;
    }

    /// <summary>
    /// One text per object with each field as name=value, so a failed comparison names the field
    /// that was not reset.
    /// </summary>
    private static string State(object target) =>
        target.GetType().Name + ": " + string.Join(", ", StateFields(target.GetType()).Select(f => f.Name + "=" + Describe(f.GetValue(target))));

    /// <summary>
    /// Callbacks count only as set or not set, since those of two rigs are different objects. Other
    /// values go by ToString, so two instances of a class that does not override it look alike; a
    /// leftover shows there only against null.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        Delegate => "a callback",
        _ => value.ToString() ?? "",
    };

    // A callback of any delegate type that does nothing.
    private static Delegate DoNothing(Type delegateType)
    {
        // Takes the parameter types from the delegate's Invoke method and compiles an empty body
        // for them. This works for delegates that return void; Expression.Lambda throws for
        // others.
        var parameters = delegateType.GetMethod("Invoke")!.GetParameters()
            .Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType));
        return System.Linq.Expressions.Expression.Lambda(delegateType, System.Linq.Expressions.Expression.Empty(), parameters).Compile();
    }

    // Every writable field to a value a new object never has.
    private static void Dirty(object target, HashSet<string> keep)
    {
        foreach (var field in StateFields(target.GetType()))
        {
            if (keep.Contains(field.Name)) continue;
            // A bool is flipped, so it changes whatever it held; an enum takes its last value.
            // Action is matched before the general delegate case. A field of a type not listed
            // throws, so a new kind of state needs its own line here before the tests can pass.
            object? value = field.FieldType switch
            {
                var t when t == typeof(bool) => !(bool)field.GetValue(target)!,
                var t when t == typeof(int) => 7,
                var t when t == typeof(float) => 3.5f,
                var t when t == typeof(double) => 5.5d,
                var t when t == typeof(string) => "dirty",
                var t when t == typeof(Vector3) => new Vector3(1f, 2f, 3f),
                var t when t == typeof(Quaternion) => new Quaternion(1f, 2f, 3f, 4f),
                var t when t.IsEnum => Enum.GetValues(t).GetValue(Enum.GetValues(t).Length - 1),
                var t when t == typeof(Action) => new Action(() => { }),
                // Any transform differs from a new listener's none (it is only compared, never used).
                var t when t == typeof(Platform.Scenes.Transform) => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t),
                var t when typeof(Delegate).IsAssignableFrom(t) => DoNothing(t),
                _ => throw new InvalidOperationException("the test does not know how to dirty " + field.FieldType + " " + field.Name),
            };
            field.SetValue(target, value);
        }
    }
}
