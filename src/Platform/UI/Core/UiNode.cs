namespace Platform.UI;

/// <summary>
/// One active element as the traversal found it: its graphic (null when it has none), screen rect and
/// scale, its rect's size in its own units, the inherited clip, alpha and raycast blocking, and whether
/// any of it shows inside the clip.
/// </summary>
internal readonly record struct UiNode(UiElement Element, Graphic? Graphic, UiRect ScreenRect, System.Numerics.Vector2 ScreenScale,
    System.Numerics.Vector2 LocalSize, UiRect? Clip, float Alpha, bool BlocksRaycasts, bool Visible, Canvas SortingRoot);
