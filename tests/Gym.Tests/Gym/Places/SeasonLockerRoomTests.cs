/*
 * Covers the season gym's locker room, which has no lockers but still makes customers change. The
 * test builds the room, its model and its view by hand and puts the room in place of the rig's
 * own, then follows one customer through to the waiting zone.
 */
using System.Numerics;
using Gym.Tests.Gym.Places.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Places;

public sealed class SeasonLockerRoomTests
{
    [Fact]
    public void In_the_season_gym_a_customer_passes_through_the_room_without_lockers_changes_and_holds_the_mark_until_it_leaves()
    {
        var rig = new PlacesRig();
        var layout = new GymLayoutLibrary(Gym.Support.GymBundle.Content).Get("Gym_WINTER")!;
        var model = new StoreAreaModel(PlacesRig.Data.GetStoreAreaStaticModel(StoreAreaStaticModel.LOCKERS_ID)!, "SEASON", new RandomSource(1));
        var view = new LayoutStoreAreaView(new PlaceFrame(Matrix4x4.Identity, layout.GetPlace("LOCKERS")!), layout.GetPoints("LOCKERS"), "Gym_WINTER",
            "Locker/LockerRoom_lvl_", hasQueue: true);
        var room = new SeasonLockerRoomController(view, model);
        room.Init(rig, null);
        // Without this, SendToLockers would lead the customer to the rig's ordinary locker room.
        rig.People.LockerRoom = room;
        var customer = rig.People.Add(1, streetClothes: true);

        Assert.Equal(0, room.GetSpots());
        rig.People.SendToLockers(customer);
        // The tick admits the customer; the two RunPending calls then complete its pending walks,
        // including the extra one through the room.
        room.Tick(0.1f);
        rig.People.RunPending();
        rig.People.RunPending();

        Assert.False(customer.StreetClothes);
        // LockerIndex holds this mark in place of a slot number, as there is no slot to give back
        // later.
        Assert.Equal(SeasonLockerRoomController.PASSED_ROOM, customer.LockerIndex);
        Assert.Contains("extra walk True", customer.Told);
        Assert.Equal(1, rig.Places.WaitingZone.Count);
        Assert.False(room.BuildOrLevelUp(false));
    }
}
