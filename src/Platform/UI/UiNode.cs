namespace Platform.UI;

/// <summary>One active element as the traversal found it: its screen rect, inherited clip, alpha and raycast blocking.</summary>
internal readonly record struct UiNode(UiElement Element, UiRect ScreenRect, UiRect? Clip, float Alpha, bool BlocksRaycasts, Canvas SortingRoot);
