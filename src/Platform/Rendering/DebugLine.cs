using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>A world-space line drawn for debugging until <see cref="ExpiresAt"/> (unscaled host time).</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double ExpiresAt);
