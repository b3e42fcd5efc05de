namespace Platform.UI;

/// <summary>One active element as the traversal found it: its screen rect and scale, inherited clip, alpha and raycast blocking.</summary>
internal readonly record struct UiNode(UiElement Element, UiRect ScreenRect, System.Numerics.Vector2 ScreenScale, UiRect? Clip, float Alpha, bool BlocksRaycasts, Canvas SortingRoot);
