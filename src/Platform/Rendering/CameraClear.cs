namespace Platform.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour (to <see cref="Camera.Background"/>) and depth: what cameras below it drew is hidden.</summary>
    Background,

    /// <summary>Depth only: it draws over what the cameras below it drew.</summary>
    DepthOnly,
}
