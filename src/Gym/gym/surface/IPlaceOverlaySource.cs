namespace Tarvolin.Gym.Surface;

/// <summary>
/// What the world overlays read of the gym's places, read-only: the progress of every service running at a desk,
/// a machine, a trail or an instructor, and the rest of every resting class room, each at its point in the world.
/// </summary>
public interface IPlaceOverlaySource
{
    /// <summary>
    /// Appends the readings of this moment to the two lists (the caller empties them), places of the main gym first.
    /// Only places that show something are read: a place left out has no service running or no rest.
    /// </summary>
    void ReadOverlays(List<PlaceDialReading> dials, List<PlaceRestReading> rests);
}
