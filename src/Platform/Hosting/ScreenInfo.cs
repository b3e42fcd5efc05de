using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// The drawable area in pixels and its safe area (the part not covered by notches or rounded corners).
/// The backend keeps it current; on the desktop the safe area is the whole window unless set.
/// </summary>
public sealed class ScreenInfo
{
    private UiRect? _safeArea;

    public ScreenInfo(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The safe area in pixels, origin top-left; the whole screen when none was set.</summary>
    public UiRect SafeArea => _safeArea ?? new UiRect(0, 0, Width, Height);

    /// <summary>Raised after the size changed.</summary>
    public event Action<ScreenInfo>? Resized;

    /// <summary>Sets the size (the backend calls it on window resize); sizes below 1 are raised to 1.</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(this);
    }

    /// <summary>Sets the safe area, or clears it with null so that it follows the whole screen.</summary>
    public void SetSafeArea(UiRect? safeArea) => _safeArea = safeArea;
}
