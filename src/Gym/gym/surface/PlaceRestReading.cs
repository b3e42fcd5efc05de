using System.Numerics;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// The rest of one class room between two classes: the share of the rest still to run and the whole seconds left.
/// <see cref="Key"/> stays the same object for the same room while it lives.
/// </summary>
public readonly record struct PlaceRestReading(object Key, float Progress, int SecondsLeft, Vector3 Position);
