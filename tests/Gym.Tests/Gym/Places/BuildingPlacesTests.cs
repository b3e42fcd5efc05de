/*
 * Builds a zone, a class and a rink in a running gym and checks that their machines, instructor
 * and lanes appear at once, without a reload.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Zones;

namespace Gym.Tests.Gym.Places;

public sealed class BuildingPlacesTests
{
    [Fact]
    public void Building_a_zone_a_class_and_a_rink_during_play_makes_their_machines_room_and_lanes()
    {
        // The large sum keeps the price from deciding whether the three builds succeed.
        var rig = new PlacesRig(money: 1e9);
        var zone = rig.Place<ZoneController>("BENCHPRESS");
        var yoga = rig.Place<ClassController>("YOGA");
        var rink = rig.Place<RinkController>("RUNNING_TRACK");
        Assert.Empty(zone.Exercises);
        Assert.Null(yoga.Instructor);

        Assert.True(zone.BuildOrLevelUp(true));
        Assert.True(yoga.BuildOrLevelUp(true));
        Assert.True(rink.BuildOrLevelUp(true));

        Assert.Equal(zone.ZoneModel.TotalSpots, zone.Exercises.Count);
        Assert.NotNull(yoga.Instructor);
        Assert.Equal(ClassModel.ePhase.RESTING, yoga.Phase);
        Assert.Equal(rink.RinkModel.TotalSpots, rink.Trails.Count);
        // Running Init over places that are already built must neither disturb the class's phase
        // nor add a second set of machines.
        rig.Places.Init(rig);
        Assert.Equal(ClassModel.ePhase.RESTING, yoga.Phase);
        Assert.Equal(zone.ZoneModel.TotalSpots, zone.Exercises.Count);
    }
}
