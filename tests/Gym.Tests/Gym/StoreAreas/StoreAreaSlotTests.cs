/*
 * Checks the slot bookkeeping of a locker area: which state changes are accepted, which indexes
 * are refused, what a random pick can return and what the printed state says. Each test builds its
 * own area through Lockers, moves slots with reserve, use and free, and reads the returned flags
 * or the counts.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Mathematics;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.StoreAreas;

/// <summary>
/// Sharing a collection keeps xUnit from running this class in parallel with the others in it,
/// whose log lines could otherwise end up in the capture below.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class StoreAreaSlotTests
{
    /// <summary>
    /// The constant seed 3 makes each run draw the same sequence; the spot count is set before any
    /// slot is touched.
    /// </summary>
    private static StoreAreaModel Lockers(int spots)
    {
        var record = new StoreAreaStaticModel { id = StoreAreaStaticModel.LOCKERS_ID, level_up_price = new List<float> { 100 }, max_level = 1 };
        var area = new StoreAreaModel(record, GymGeneralModel.MAIN_GYM_ID, new RandomSource(3));
        area.UpdateSpotCount(spots);
        area.ResetRandomGenerator();
        return area;
    }

    [Theory]
    // state the slot is put in first, operation, expected result
    [InlineData("free", "reserve", true)]
    [InlineData("reserved", "reserve", false)]
    [InlineData("used", "reserve", false)]
    [InlineData("free", "use", true)]
    [InlineData("reserved", "use", true)]
    [InlineData("used", "use", false)]
    [InlineData("free", "free", false)]
    [InlineData("reserved", "free", true)]
    [InlineData("used", "free", true)]
    public void A_slot_operation_is_allowed_only_from_the_states_that_lead_to_it(string start, string operation, bool expected)
    {
        // Slot 4 lies well inside the 12, so a refusal can only come from its state. A free slot
        // may go straight to used, without being reserved first.
        var area = Lockers(12);
        if (start == "reserved") area.ReserveSlot(4);
        if (start == "used") area.UseSlot(4);

        var result = operation switch
        {
            "reserve" => area.ReserveSlot(4),
            "use" => area.UseSlot(4),
            _ => area.FreeSlot(4),
        };

        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Twelve slots have indexes 0 to 11, so -1 and 12 are the nearest values outside on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void An_index_outside_the_visuals_slots_is_refused_by_every_slot_operation(int index)
    {
        var area = Lockers(12);

        Assert.False(area.ReserveSlot(index));
        Assert.False(area.UseSlot(index));
        Assert.False(area.FreeSlot(index));
    }

    [Fact]
    public void With_every_slot_reserved_or_used_no_slot_is_available_and_a_freed_one_comes_back_once()
    {
        var area = Lockers(2);
        area.ReserveSlot(0);
        area.UseSlot(1);
        Assert.Equal(-1, area.GetRandomAvailableSlot());

        // Slot 0 stays reserved, so slot 1 is the only candidate and the random pick must return
        // it whatever the seed.
        area.FreeSlot(1);
        Assert.Equal(1, area.AvailableSpots);
        Assert.Equal(1, area.GetRandomAvailableSlot());
    }

    [Fact]
    public void The_printed_state_lists_every_available_slot()
    {
        var area = Lockers(3);
        area.ReserveSlot(1);
        using var capture = new LogCapture();

        area.PrintState();

        // Slot 1 is reserved and therefore missing from the list; the double space and the closing
        // comma belong to the expected text.
        DebugBuild.AssertLogged("#LockerRoom#Locker room state: AvailablePositions are  0, 2,", capture.Messages(LogLevel.Info));
    }
}
