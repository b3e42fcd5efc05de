/*
 * Fixes the starting values of PeopleModel and the properties it derives from the athlete id and
 * the bike, using a small Bike record.
 */
using Tarvolin.People.Person;

namespace Gym.Tests.People.Person;

public sealed class PeopleModelTests
{
    [Fact]
    public void A_new_person_stands_in_none_in_street_clothes_without_locker_bike_or_visits()
    {
        var model = new PeopleModel();

        Assert.Equal(eStatus.None, model.CurrentStatus);
        Assert.Equal(-1, model.lockerIndexInUse);
        Assert.True(model.usesStreetClothes);
        Assert.True(model.hasBeenCreatedWithStreetClothes);
        Assert.Equal(0, model.visitedZonesORed);
        Assert.Equal(0, model.totalVisitedZonesAreas);
        // Without a bike the slot reads -2 and counts as unassigned.
        Assert.Equal(-2, model.parkingSlot);
        Assert.False(model.HasCarParkingSlotAssigned);
        Assert.False(model.IsElite);
    }

    [Fact]
    public void A_person_is_elite_exactly_when_it_names_an_athlete_and_its_bike_gives_its_parking_slot()
    {
        var model = new PeopleModel { eliteId = "ELITE_1", bike = new Bike(3) };

        Assert.True(model.IsElite);
        Assert.Equal(3, model.parkingSlot);
        Assert.True(model.HasCarParkingSlotAssigned);
    }

    /// <summary>
    /// Minimal bike whose slot counts as held from index 0 upwards, so a negative index means none.
    /// </summary>
    private sealed record Bike(int parkingSlotIndex) : IPersonBike
    {
        public bool HasParkingSlot => parkingSlotIndex >= 0;
    }
}
