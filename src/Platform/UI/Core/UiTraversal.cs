using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lists the active elements of a screen back to front: sorting roots in ascending sort order, each
/// depth first with parents before children and earlier siblings before later ones. Hit testing walks
/// the same list from the end. Run by <see cref="UiFrame"/> only after a change.
/// </summary>
internal static class UiTraversal
{
    /// <summary>Fills <paramref name="nodes"/> (and the enabled scroll views met) from the sorting roots, back to front.</summary>
    public static void Collect(List<Canvas> sortingRoots, List<UiNode> nodes, List<ScrollView> scrollViews)
    {
        nodes.Clear();
        scrollViews.Clear();
        foreach (var root in sortingRoots)
        {
            if (!root.ActiveInHierarchy) continue;
            var parent = root.Parent;
            var alpha = parent is null ? 1f : CanvasGroup.EffectiveAlpha(parent);
            var blocks = parent is null || CanvasGroup.BlocksRaycastsAt(parent);
            var clip = parent is null ? null : InheritedClip(parent);
            var (local, transform) = root.Frame();
            Visit(root, root, local, transform, root.ScreenMapping(), clip, alpha, blocks, nodes, scrollViews);
        }
    }

    private static void Visit(UiElement element, Canvas sortingRoot, UiRect local, (Vector2 Offset, Vector2 Scale) transform, (float ScreenHeight, float Factor) mapping,
        UiRect? clip, float alpha, bool blocks, List<UiNode> nodes, List<ScrollView> scrollViews)
    {
        if (!element.ActiveSelf) return;
        Graphic? graphic = null;
        var masks = false;
        // Index loops: the lists are read through interfaces, whose enumerators would be boxed.
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Graphic g:
                    graphic ??= g;
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
                case ScrollView { Enabled: true } scroll:
                    scrollViews.Add(scroll);
                    break;
            }
        }
        var rect = UiElement.ToScreenRect(local, transform, mapping);
        nodes.Add(new UiNode(element, graphic, rect, transform.Scale * mapping.Factor, local.Size, clip, alpha, blocks, Shows(rect, clip), sortingRoot));
        if (masks) clip = clip is { } outer ? outer.Intersect(rect) : rect;
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A nested canvas with its own sort order is visited as a root of its own.
            if (child is Canvas { OverrideSorting: true }) continue;
            var childLocal = child.LocalRectIn(local);
            Visit(child, sortingRoot, childLocal, child.ChildTransformIn(childLocal, transform), mapping, clip, alpha, blocks, nodes, scrollViews);
        }
    }

    /// <summary>Whether a rect has an area and some of it lies inside the clip (edges touching do not count).</summary>
    private static bool Shows(UiRect rect, UiRect? clip)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        if (clip is not { } c) return true;
        var inside = rect.Intersect(c);
        return inside.Width > 0f && inside.Height > 0f;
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
