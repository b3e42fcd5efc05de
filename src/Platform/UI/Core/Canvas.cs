using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A root of UI drawn over the world (screen-space overlay). A canvas added to a <see cref="UiScreen"/>
/// covers the whole screen in canvas units; canvases draw in ascending <see cref="SortOrder"/> and the
/// higher order receives pointer events first. A canvas nested in another element draws with its parent
/// unless <see cref="OverrideSorting"/> gives it its own place in the order.
/// </summary>
public sealed class Canvas : UiElement
{
    public Canvas(string name = "Canvas") : base(name)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
    }

    private int _sortOrder;
    private bool _overrideSorting;
    private string _sortingLayerName = "Default";

    /// <summary>The scale factor the screen last laid this root canvas out with (NaN before the first layout).</summary>
    internal float LaidOutScaleFactor = float.NaN;

    /// <summary>Draw and input order among canvases (higher is on top).</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            MarkChanged(layout: false);
        }
    }

    /// <summary>For a nested canvas: sort by its own <see cref="SortOrder"/> instead of drawing with its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            MarkChanged(layout: false);
        }
    }

    /// <summary>The sorting layer (see <see cref="UiScreen.SortingLayers"/>): canvases sort by layer, then by order.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            if (_sortingLayerName == value) return;
            _sortingLayerName = value;
            MarkChanged(layout: false);
        }
    }

    /// <summary>Canvas scaling for a root canvas.</summary>
    public CanvasScaler Scaler { get; } = new();

    /// <summary>The screen this root canvas belongs to, set by <see cref="UiScreen.AddCanvas"/>.</summary>
    public UiScreen? Screen { get; internal set; }

    /// <summary>Whether this canvas has its own place in the draw and input order.</summary>
    public bool IsSortingRoot => Parent is null || OverrideSorting;

    /// <summary>The sort order in effect: its own for a sorting root, else that of the canvas it draws with.</summary>
    public int EffectiveSortOrder
    {
        get
        {
            if (IsSortingRoot) return SortOrder;
            return Parent?.Canvas?.EffectiveSortOrder ?? SortOrder;
        }
    }

    /// <summary>The screen size in pixels (the reference resolution while not on a screen).</summary>
    public Vector2 ScreenSize => Screen?.Size ?? Scaler.ReferenceResolution;

    /// <summary>Screen pixels per canvas unit of the root canvas.</summary>
    public float ScaleFactor => Parent is null ? Scaler.ScaleFactor(ScreenSize) : (Root as Canvas)?.ScaleFactor ?? 1f;

    /// <summary>The screen's safe area converted to this root canvas's units (y up).</summary>
    public UiRect SafeAreaInCanvasUnits
    {
        get
        {
            var safe = Screen?.SafeArea ?? new UiRect(0f, 0f, ScreenSize.X, ScreenSize.Y);
            var factor = ScaleFactor;
            return new UiRect(safe.X / factor, (ScreenSize.Y - safe.YMax) / factor, safe.Width / factor, safe.Height / factor);
        }
    }
}
