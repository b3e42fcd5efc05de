using System.Numerics;

namespace Tarvolin.Gym.Places.Waiting;

/// <summary>A floor area where waiting customers stand: its centre and half-sizes in world space.</summary>
public readonly record struct WaitingZoneBox(Vector3 Center, Vector3 Extents);
