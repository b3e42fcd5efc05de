using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A line of text in the world (a desk's number, a counter, a money pop-up's amount): centred on its object, of
/// <see cref="Height"/> world units a line (times the object's scale), facing the camera when <see cref="Billboard"/>,
/// else lying in the object's local XY plane. Listed in the host's <see cref="RenderList"/> while active and
/// enabled; the window backend draws it with the UI's font after the world's sprites, with a dark rim when
/// <see cref="OutlineColor"/> is not transparent.
/// </summary>
public class TextRenderer : Component
{
    /// <summary>A glyph's width for a line's height, on average: what the queue culls a line by.</summary>
    public const float GLYPH_ASPECT = 0.62f;

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>The rim drawn round the glyphs; transparent for none.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);

    public float Height { get; set; } = 0.5f;

    public bool Billboard { get; set; } = true;

    /// <summary>Higher orders draw later among texts.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Its slot in the host's render list (-1 when not listed).</summary>
    internal int RenderSlot { get; set; } = -1;

    protected internal override void OnCloned(Component original) => RenderSlot = -1;

    protected override void OnEnable() => RunningHost.Renderers.AddText(this);

    protected override void OnDisable() => RunningHost.Renderers.RemoveText(this);
}
