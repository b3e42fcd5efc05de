namespace Tarvolin.People.Person;

/// <summary>What a person's data reads of its bike (the bikes come with the street's traffic).</summary>
public interface IPersonBike
{
    /// <summary>The parking slot the bike holds; negative when none.</summary>
    int parkingSlotIndex { get; }

    bool HasParkingSlot { get; }
}
