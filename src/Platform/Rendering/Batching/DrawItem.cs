using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>One object to draw: its unit mesh's model matrix (row vectors) and colour.</summary>
public readonly record struct DrawItem(Matrix4x4 Model, Color Color);
