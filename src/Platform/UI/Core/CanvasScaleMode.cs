namespace Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns the screen size into a scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ConstantScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>Canvas units match the reference resolution, blending width and height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
    /// <summary>
    /// The reference resolution fits the screen whole: the smaller of the two ratios, so the canvas is never narrower
    /// nor shorter than the reference (a wider screen gets canvas units at the sides, a taller one above and below).
    /// </summary>
    Expand,
}
