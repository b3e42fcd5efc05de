using System.Numerics;

namespace Platform.Cameras;

/// <summary>What a ray hit: the shape, its owner, the world point and the distance along the ray.</summary>
public readonly record struct PickHit(PickShape Shape, object? Owner, Vector3 Point, float Distance);
