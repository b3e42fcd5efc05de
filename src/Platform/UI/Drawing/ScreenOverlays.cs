namespace Platform.UI;

/// <summary>The host's screen overlays, drawn over the UI in the order they were added.</summary>
public sealed class ScreenOverlays
{
    private readonly List<IScreenOverlay> _overlays = new();

    public IReadOnlyList<IScreenOverlay> All => _overlays;

    public void Add(IScreenOverlay overlay)
    {
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    public bool Remove(IScreenOverlay overlay) => _overlays.Remove(overlay);
}
