namespace Platform.UI;

/// <summary>Clips the element's descendants to its rect when drawn and hit-tested (a scroll view's viewport).</summary>
public sealed class RectMask : UiComponent
{
}
