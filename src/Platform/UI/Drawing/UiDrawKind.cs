namespace Platform.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rect.</summary>
    Rect,
    /// <summary>A filled rect with round corners (<see cref="UiDrawCommand.CornerRadius"/>).</summary>
    RoundedRect,
    /// <summary>A named sprite stretched over the rect, tinted by the colour.</summary>
    Sprite,
    /// <summary>A pie of <see cref="UiDrawCommand.FillAmount"/> around the rect's centre (sprite-shaped when a sprite is named).</summary>
    RadialFill,
    /// <summary>Text runs laid out in the rect by alignment.</summary>
    Text,
    /// <summary>Triangles of <see cref="UiDrawCommand.Vertices"/> by <see cref="UiDrawCommand.Indices"/>, filled with the colour.</summary>
    Mesh,
    /// <summary>A camera's <see cref="UiDrawCommand.Texture"/> stretched over the rect, tinted by the colour.</summary>
    Texture,
}
