using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// One line of text to draw: its centre, the world vectors of one unit of its line height along its right and up
/// (the glyphs advance along +right, their tops lie along +up), its colours and the text itself.
/// </summary>
public readonly record struct TextItem(string Text, Vector3 Center, Vector3 Right, Vector3 Up, Color Color, Color OutlineColor, int SortingOrder);
