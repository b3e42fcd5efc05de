using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lists the active elements of a screen back to front: sorting roots in ascending sort order, each
/// depth first with parents before children and earlier siblings before later ones. Hit testing walks
/// the same list from the end.
/// </summary>
internal static class UiTraversal
{
    public static List<UiNode> Collect(UiScreen screen)
    {
        var nodes = new List<UiNode>();
        foreach (var root in screen.SortingRootsBackToFront())
        {
            if (!root.ActiveInHierarchy) continue;
            var parent = root.Parent;
            var alpha = parent is null ? 1f : CanvasGroup.EffectiveAlpha(parent);
            var blocks = parent is null || CanvasGroup.BlocksRaycastsAt(parent);
            var clip = parent is null ? null : InheritedClip(parent);
            var (local, transform) = root.Frame();
            Visit(root, root, local, transform, root.ScreenMapping(), clip, alpha, blocks, nodes);
        }
        return nodes;
    }

    private static void Visit(UiElement element, Canvas sortingRoot, UiRect local, (Vector2 Offset, Vector2 Scale) transform, (float ScreenHeight, float Factor) mapping,
        UiRect? clip, float alpha, bool blocks, List<UiNode> nodes)
    {
        if (!element.ActiveSelf) return;
        foreach (var component in element.Components)
        {
            if (component is not CanvasGroup { Enabled: true } group) continue;
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var rect = UiElement.ToScreenRect(local, transform, mapping);
        nodes.Add(new UiNode(element, rect, transform.Scale * mapping.Factor, clip, alpha, blocks, sortingRoot));
        if (element.GetComponent<RectMask>() is { Enabled: true }) clip = clip is { } outer ? outer.Intersect(rect) : rect;
        foreach (var child in element.Children)
        {
            // A nested canvas with its own sort order is visited as a root of its own.
            if (child is Canvas { OverrideSorting: true }) continue;
            var childLocal = child.LocalRectIn(local);
            Visit(child, sortingRoot, childLocal, child.ChildTransformIn(childLocal, transform), mapping, clip, alpha, blocks, nodes);
        }
    }

    private static UiRect? InheritedClip(UiElement element)
    {
        UiRect? clip = null;
        for (var e = element; e is not null; e = e.Parent)
        {
            if (e.GetComponent<RectMask>() is not { Enabled: true }) continue;
            var rect = e.ScreenRect;
            clip = clip is { } inner ? inner.Intersect(rect) : rect;
        }
        return clip;
    }
}
