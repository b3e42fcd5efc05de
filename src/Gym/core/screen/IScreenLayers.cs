using Platform.UI;

namespace Tarvolin.Core.Screen;

/// <summary>Puts a root canvas where its layer is drawn, on the one sorting layer every canvas shares.</summary>
public interface IScreenLayers
{
    /// <summary>
    /// Sorts <paramref name="root"/> into <paramref name="layer"/>; <paramref name="step"/> ranks canvases
    /// of one layer among themselves (0 at the back).
    /// </summary>
    void Place(Canvas root, ScreenLayer layer, int step = 0);
}
