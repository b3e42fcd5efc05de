namespace Platform.UI;

/// <summary>
/// Sizes an element asks of the layout group above it. A negative value means "not set" (the group then
/// uses the child's nested group, its label's text or its current size).
/// </summary>
public sealed class LayoutElement : UiComponent
{
    /// <summary>Leaves the element out of its parent's layout.</summary>
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    /// <summary>Share of the extra width this element takes (0: none).</summary>
    public float FlexibleWidth { get; set; } = -1f;
    /// <summary>Share of the extra height this element takes (0: none).</summary>
    public float FlexibleHeight { get; set; } = -1f;
}
