using System.Numerics;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// The progress of one place's running service. <see cref="Key"/> stays the same object for the same place while
/// the place lives, so a reader can keep its own state per place.
/// </summary>
public readonly record struct PlaceDialReading(object Key, float Progress, Vector3 Position);
