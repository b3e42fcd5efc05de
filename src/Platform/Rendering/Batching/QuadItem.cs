using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// One flat picture to draw: its centre and its two half-axes in world space (right and up, so the corners are
/// centre ± right ± up) and its tint. The texture's top edge lies along +up.
/// </summary>
public readonly record struct QuadItem(Vector3 Center, Vector3 HalfRight, Vector3 HalfUp, Color Color);
