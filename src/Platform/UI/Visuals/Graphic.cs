using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Something an element draws (an <see cref="Image"/> or a <see cref="Label"/>); one per element. A
/// graphic with <see cref="RaycastTarget"/> makes its element's rect receive pointer events.
/// </summary>
public abstract class Graphic : UiComponent
{
    /// <summary>The base colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic's rect.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint multiplied onto the colour, set by a button or toggle for its hover/press/disabled look.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Alpha shortcut over <see cref="Color"/>, 0 to 1 (handy for fades).</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color with { A = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f) };
    }

    /// <summary>The colour multiplied by the tint.</summary>
    public Color TintedColor => Multiply(Color, Tint);

    internal static Color Multiply(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
