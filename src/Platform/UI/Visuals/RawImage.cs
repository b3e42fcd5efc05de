using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Shows a <see cref="RenderTexture"/> a camera draws into (a live preview of a corner of the world), stretched over
/// the element's rect and tinted by the colour. Without a texture, or with a released one, it draws nothing.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions with y down from its top-left; (0, 0, 1, 1) shows all of it.</summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
