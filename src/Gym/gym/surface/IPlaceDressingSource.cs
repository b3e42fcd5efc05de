namespace Tarvolin.Gym.Surface;

/// <summary>
/// What the places show in the world besides their progress, read-only: the desks' numbers and their boost, the
/// locker rooms' free-locker counters and the turn of every locker's door.
/// </summary>
public interface IPlaceDressingSource
{
    /// <summary>Appends the readings of this moment to the lists (the caller empties them), places of the main gym first.</summary>
    void ReadDressings(List<PlaceLabelReading> labels, List<LockerDoorReading> doors, List<PlaceEffectReading> effects);
}
