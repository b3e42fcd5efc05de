namespace Platform.UI;

/// <summary>
/// A coloured rect, rounded rect or named sprite (tinted by the colour), optionally filled partially
/// (radial pie, horizontal or vertical bar).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the sprite to draw; null draws a plain (rounded) rect.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius in canvas units for plain rects (0: square corners).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Simple or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Filled part, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;

    /// <summary>Whether a radial fill grows clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Where a radial fill starts.</summary>
    public RadialOrigin FillOrigin { get; set; } = RadialOrigin.Top;

    /// <summary>
    /// The part of the sprite shown, in texture fractions (0..1, may exceed 1 to tile); (0, 0, 1, 1)
    /// shows all of it. Scrolling backdrops move it every frame.
    /// </summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
