using System.Numerics;

namespace Tarvolin.Gym.Surface;

/// <summary>A text a place shows in the world (a desk's number, the free-locker counter) at its point in the world.</summary>
public readonly record struct PlaceLabelReading(object Key, string Text, Vector3 Position);

/// <summary>The turn of one locker's door about its hinge, in degrees (0 closed, -55 open), in a gym's locker room.</summary>
public readonly record struct LockerDoorReading(string GymId, int Index, float Angle);

/// <summary>A place whose effect plays (a boosted desk's particles) at its point on the ground.</summary>
public readonly record struct PlaceEffectReading(object Key, Vector3 Position);
