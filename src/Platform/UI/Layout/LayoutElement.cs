namespace Platform.UI;

/// <summary>
/// Sizes an element asks of the layout group above it. A negative value means "not set" (the group then
/// uses the child's nested group, its label's text or its current size).
/// </summary>
public sealed class LayoutElement : UiComponent
{
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;

    /// <summary>Leaves the element out of its parent's layout.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value, layout: true);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value, layout: true);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value, layout: true);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value, layout: true);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value, layout: true);
    }

    /// <summary>Share of the extra width this element takes (0: none).</summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value, layout: true);
    }

    /// <summary>Share of the extra height this element takes (0: none).</summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value, layout: true);
    }
}
