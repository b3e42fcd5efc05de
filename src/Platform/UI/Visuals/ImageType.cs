namespace Platform.UI;

/// <summary>How an <see cref="Image"/> fills its rect.</summary>
public enum ImageType
{
    /// <summary>The whole rect.</summary>
    Simple,
    /// <summary>A part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
