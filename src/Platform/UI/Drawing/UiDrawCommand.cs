using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// One thing to draw, in screen pixels (y down) with everything resolved: the colour carries tint and
/// inherited group alpha, text sizes are in pixels, and <see cref="Clip"/> (when set) is the scissor rect
/// of the scroll viewports above. Backends draw the commands in list order.
/// </summary>
public readonly record struct UiDrawCommand
{
    public required UiDrawKind Kind { get; init; }
    /// <summary>Where to draw, screen pixels, X/Y the top-left corner.</summary>
    public required UiRect Rect { get; init; }
    /// <summary>Final colour (tint and group alpha applied); for text the colour of runs without a colour tag.</summary>
    public required Color Color { get; init; }
    /// <summary>Scissor rect in screen pixels, or null for none.</summary>
    public UiRect? Clip { get; init; }
    /// <summary>Corner radius in pixels (rounded rects).</summary>
    public float CornerRadius { get; init; }
    /// <summary>Sprite name (sprites, sprite-shaped radial fills and textured meshes).</summary>
    public string? Sprite { get; init; }
    /// <summary>Texture: the render texture shown.</summary>
    public Rendering.RenderTexture? Texture { get; init; }
    /// <summary>Sprites and textures: the part of the texture shown (fractions, may tile beyond 1).</summary>
    public UiRect UvRect { get; init; }
    /// <summary>Mesh: vertex positions in screen pixels.</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Vertices { get; init; }
    /// <summary>Mesh: three vertex indices per triangle.</summary>
    public IReadOnlyList<int>? Indices { get; init; }
    /// <summary>Radial fill: filled fraction 0..1.</summary>
    public float FillAmount { get; init; }
    /// <summary>Radial fill: direction.</summary>
    public bool FillClockwise { get; init; }
    /// <summary>Radial fill: start angle.</summary>
    public RadialOrigin FillOrigin { get; init; }
    /// <summary>Text: styled runs, sizes in pixels, colours with group alpha applied.</summary>
    public IReadOnlyList<TextRun>? Runs { get; init; }
    /// <summary>Text: placement in the rect.</summary>
    public TextAlignment Alignment { get; init; }
    /// <summary>Text: wrap at word boundaries inside the rect.</summary>
    public bool WordWrap { get; init; }
    /// <summary>
    /// Text: the label auto-sizes; the run sizes are already fitted to the rect (between
    /// <see cref="MinFontSize"/> and <see cref="MaxFontSize"/>, pixels) with the screen's text measurer.
    /// </summary>
    public bool AutoSize { get; init; }
    public float MinFontSize { get; init; }
    public float MaxFontSize { get; init; }
    /// <summary>The element that produced the command (for debugging and tests).</summary>
    public UiElement? Element { get; init; }
}
