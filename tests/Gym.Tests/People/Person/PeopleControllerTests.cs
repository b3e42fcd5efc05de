/*
 * Covers what a PeopleController does for its person: recording visited places, choosing the angry
 * effect, playing emotes, handing routing to the registry and changing clothes. A PeopleWorld
 * spawns people whose registry and sounds record what reaches them. The tests call the controller
 * and then read the model, the view or those records, and a new world for each case keeps the
 * recorded calls separate.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Tarvolin.People.Person;

namespace Gym.Tests.People.Person;

public sealed class PeopleControllerTests : IDisposable
{
    private readonly PeopleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Marking_a_place_twice_toggles_a_customer_bit_back_and_counts_both_while_an_athlete_keeps_only_the_last_bit()
    {
        var customer = _world.Spawn(Vector3.Zero);
        customer.MarkAsVisited(4);
        Assert.True(customer.HasVisited(4));
        // The visited places are bits combined by exclusive or: 0 ^ 4 = 4 and then 4 ^ 4 = 0. The
        // area count is kept apart from the bits, so it still reaches 2.
        customer.MarkAsVisited(4);
        Assert.False(customer.HasVisited(4));
        Assert.Equal(2, customer.GetAreasVisited());

        var athlete = _world.Spawn(Vector3.Zero);
        athlete.Model.eliteId = "ELITE_1";
        // Starting from 3 separates replacing from combining: marking 4 must leave 4, whereas an
        // or or exclusive or would give 7.
        athlete.Model.visitedZonesORed = 3;
        athlete.MarkAsVisited(4);
        Assert.Equal(4, athlete.Model.visitedZonesORed);
        athlete.MarkAsVisited(0);
        Assert.Equal(0, athlete.Model.visitedZonesORed);
        Assert.Equal(0, athlete.GetAreasVisited());
    }

    [Theory]
    [InlineData(eStatus.WaitingGym, "FX_Angry_Zones")]
    [InlineData(eStatus.ClassQueue, "FX_Angry_Zones")]
    [InlineData(eStatus.Entry, "FX_Angry_Lockers")]
    [InlineData(eStatus.WaitingLocker, "FX_Angry_Lockers")]
    [InlineData(eStatus.None, "FX_Angry_Entry")]
    [InlineData(eStatus.EntryQueue, "FX_Angry_Entry")]
    [InlineData(eStatus.Exercise, "FX_Warning1")]
    public void The_angry_effect_follows_the_status(eStatus status, string effect)
    {
        var person = _world.Spawn(Vector3.Zero);
        person.ForceEnterStatus(status);

        person.Angry();

        // AngryEffectFor returns null when the status has no effect of its own, as with Exercise;
        // the fallback named here is the one the view is then expected to show.
        Assert.Equal(effect, PeopleController.AngryEffectFor(status) ?? "FX_Warning1");
        var parent = ((Tarvolin.People.View.PeopleView)person.View)._peopleParticleController!._particleParent!;
        Assert.Contains(parent.Children, c => c.SceneObject.Name == effect && c.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit is inclusive: a draw of exactly 0.2 plays the emote and 0.21 does not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.21f, 0)]
    public void Leaving_a_place_adds_an_emote_when_the_draw_is_at_most_one_in_five(float draw, int emotes)
    {
        var person = _world.Spawn(Vector3.Zero, random: draw);
        var view = (Tarvolin.People.View.PeopleView)person.View;
        // Both voices get the same single sound, so the count does not depend on whether the
        // spawned look is male or female.
        view._manAudioController!._maleEmoteSounds = ["emote"];
        view._manAudioController._femaleEmoteSounds = ["emote"];

        person.PlayExitZoneAnimation(1f);

        Assert.Equal(emotes, _world.Sounds.Played.Count(s => s == "emote"));
    }

    [Fact]
    public void Routing_goes_to_the_registry_and_the_waiting_zone_is_tried_whatever_the_table_says()
    {
        var person = _world.Spawn(Vector3.Zero);

        // None may not lead to WaitingGym, so the status stays put, but the registry is still
        // asked to take the person in.
        person.SetInWaitingZone();
        Assert.Equal(eStatus.None, person.Model.CurrentStatus);
        person.ExitZoneOrClassQueue();
        Assert.Equal(eStatus.WaitingGym, person.Model.CurrentStatus);
        person.Exit(angry: true);
        person.ForceRemoveFromWaitingZone();

        // The order of the entries is part of the check, as is the first entry, made although the
        // status change was refused.
        Assert.Equal(["SetInWaitingZone 1", "SetInWaitingZone 1", "ExitFromGym 1 True False", "RemoveFromWaitingZone 1"], _world.Registry.Calls);
        Assert.Equal(eStatus.None, person.Model.CurrentStatus);
        Assert.Equal(-2, person.ParkingSlot);
    }

    [Fact]
    public void Changing_clothes_swaps_the_shown_look_and_the_initial_clothes_say_whether_the_lockers_are_needed()
    {
        var person = _world.Spawn(Vector3.Zero);
        var look = ((Tarvolin.People.View.PeopleView)person.View)._man!._visualsController!.SelectedLook!;

        person.SetInitialClothes(false);
        // Someone who starts in gym clothes has nothing to change in the lockers, so the need
        // follows the initial clothes.
        Assert.False(person.NeedToUseLockers);
        Assert.True(look._gym!.ActiveSelf);
        person.ChangeClothes();

        Assert.True(person.Model.usesStreetClothes);
        Assert.True(look._street!.ActiveSelf);
        Assert.False(look._gym.ActiveSelf);
    }
}
