namespace Platform.Rendering;

/// <summary>
/// An image a camera draws into (<see cref="Camera.TargetTexture"/>) and a UI <see cref="UI.RawImage"/> shows.
/// It holds only its size: the window backend keeps the pixels on the graphics card, and a headless host has
/// none at all. Released textures are dropped by the backend and drawn by nobody.
/// </summary>
public sealed class RenderTexture
{
    private const int MAX_SIDE = 8192;

    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> pixels (each at least 1).</summary>
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Name = name;
        Resize(width, height);
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Counts size changes, so that a backend knows when to make its pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>True after <see cref="Release"/>: nothing draws into it or shows it any more.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Changes the size (clamped to 1..8192 pixels a side); the pixels are made again at the next draw.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Clamp(width, 1, MAX_SIDE);
        height = Math.Clamp(height, 1, MAX_SIDE);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Frees the backend's pixels; the texture stays released.</summary>
    public void Release() => IsReleased = true;
}
