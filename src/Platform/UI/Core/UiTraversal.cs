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
    public static void Collect(List<Canvas> sortingRoots, List<UiNode> nodes, List<ScrollView> scrollViews, int build)
    {
        nodes.Clear();
        scrollViews.Clear();
        var listing = new Listing(nodes, scrollViews, build, 0);
        foreach (var root in sortingRoots)
        {
            if (!root.ActiveInHierarchy) continue;
            var parent = root.Parent;
            var alpha = parent is null ? 1f : CanvasGroup.EffectiveAlpha(parent);
            var blocks = parent is null || CanvasGroup.BlocksRaycastsAt(parent);
            var clip = parent is null ? null : InheritedClip(parent);
            var (local, transform) = root.Frame();
            Visit(root, root, local, transform, root.ScreenMapping(), clip, alpha, blocks, ref listing);
        }
    }

    /// <summary>
    /// Lists again, in place, the subtree of one element (resized, moved, switched on or off) into the list made in
    /// <paramref name="build"/>: its old nodes are replaced by its new ones (none while it is off) and the indices
    /// after them and its ancestors' counts follow. False, with the list to be made again whole, when its parent is
    /// not listed or the subtree holds what is listed elsewhere (a nested canvas) or kept beside (a scroll view).
    /// </summary>
    public static bool Relist(UiElement element, List<UiNode> nodes, List<UiNode> scratch, List<ScrollView> scratchScrolls, int build, out bool hitsMoved)
    {
        hitsMoved = false;
        var listed = IsListed(element, nodes, build);
        if (!listed && !element.ActiveInHierarchy) return true;
        var parent = element.Parent;
        if (parent is null || element is Canvas || !IsListed(parent, nodes, build) || HoldsListedElsewhere(element)) return false;
        var parentNode = nodes[parent.ListedIndex];
        var start = listed ? element.ListedIndex : InsertionIndex(element, parent, nodes, build);
        var oldCount = listed ? element.ListedCount : 0;
        if (start + oldCount > nodes.Count) return false;
        for (var i = start; i < start + oldCount; i++)
        {
            hitsMoved |= TakesHits(nodes[i]);
            nodes[i].Element.ListedBuild = -1;
        }
        scratch.Clear();
        scratchScrolls.Clear();
        var listing = new Listing(scratch, scratchScrolls, build, start);
        var (local, transform) = element.Frame();
        Visit(element, parentNode.SortingRoot, local, transform, element.ScreenMapping(), ClipForChildren(parent, parentNode),
            parentNode.Alpha, parentNode.BlocksRaycasts, ref listing);
        Splice(nodes, start, oldCount, scratch);
        for (var i = 0; i < scratch.Count; i++) hitsMoved |= TakesHits(scratch[i]);
        var delta = scratch.Count - oldCount;
        if (delta == 0) return true;
        for (var i = start + scratch.Count; i < nodes.Count; i++) nodes[i].Element.ListedIndex += delta;
        for (var a = parent; a is not null; a = a.Parent)
        {
            a.ListedCount += delta;
            if (ReferenceEquals(a, parentNode.SortingRoot)) break;
        }
        return true;
    }

    private static bool IsListed(UiElement element, List<UiNode> nodes, int build) =>
        element.ListedBuild == build && element.ListedIndex < nodes.Count && nodes[element.ListedIndex].Element == element;

    // After the subtrees of the siblings before it that are listed (a nested canvas is listed elsewhere).
    private static int InsertionIndex(UiElement element, UiElement parent, List<UiNode> nodes, int build)
    {
        var index = parent.ListedIndex + 1;
        var siblings = parent.Children;
        for (var i = 0; i < siblings.Count && siblings[i] != element; i++)
        {
            var sibling = siblings[i];
            if (sibling is Canvas { OverrideSorting: true } || !IsListed(sibling, nodes, build)) continue;
            index = sibling.ListedIndex + sibling.ListedCount;
        }
        return index;
    }

    private static bool HoldsListedElsewhere(UiElement element)
    {
        if (element.GetComponent<ScrollView>() is not null) return true;
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Canvas || HoldsListedElsewhere(children[i])) return true;
        }
        return false;
    }

    // The clip the parent hands its children, as the walk works it out.
    private static UiRect? ClipForChildren(UiElement parent, in UiNode node)
    {
        if (parent.GetComponent<RectMask>() is not { Enabled: true }) return node.Clip;
        return node.Clip is { } outer ? outer.Intersect(node.ScreenRect) : node.ScreenRect;
    }

    private static void Splice(List<UiNode> nodes, int start, int oldCount, List<UiNode> replacement)
    {
        if (replacement.Count == oldCount)
        {
            for (var i = 0; i < oldCount; i++) nodes[start + i] = replacement[i];
            return;
        }
        nodes.RemoveRange(start, oldCount);
        nodes.InsertRange(start, replacement);
    }

    // Only these nodes can be hit (see UiRaycaster): a change elsewhere leaves a still pointer's hit as it was.
    private static bool TakesHits(in UiNode node) => node.BlocksRaycasts && node.Graphic is { Enabled: true, RaycastTarget: true };

    private static void Visit(UiElement element, Canvas sortingRoot, UiRect local, (Vector2 Offset, Vector2 Scale) transform, (float ScreenHeight, float Factor) mapping,
        UiRect? clip, float alpha, bool blocks, ref Listing listing)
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
                    listing.ScrollViews.Add(scroll);
                    break;
            }
        }
        var rect = UiElement.ToScreenRect(local, transform, mapping);
        var nodes = listing.Nodes;
        var index = nodes.Count;
        element.ListedBuild = listing.Build;
        element.ListedIndex = listing.Offset + index;
        nodes.Add(new UiNode(element, graphic, rect, transform.Scale * mapping.Factor, local.Size, clip, alpha, blocks, Shows(rect, clip), sortingRoot));
        if (masks) clip = clip is { } outer ? outer.Intersect(rect) : rect;
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A nested canvas with its own sort order is visited as a root of its own.
            if (child is Canvas { OverrideSorting: true })
            {
                listing.SkippedRoots++;
                continue;
            }
            var childLocal = child.LocalRectIn(local);
            Visit(child, sortingRoot, childLocal, child.ChildTransformIn(childLocal, transform), mapping, clip, alpha, blocks, ref listing);
        }
        element.ListedCount = nodes.Count - index;
    }

    /// <summary>Where a walk lists its nodes, the build it stamps, where its first node lands in the screen's list, and the nested roots it skipped.</summary>
    private struct Listing(List<UiNode> nodes, List<ScrollView> scrollViews, int build, int offset)
    {
        public readonly List<UiNode> Nodes = nodes;
        public readonly List<ScrollView> ScrollViews = scrollViews;
        public readonly int Build = build;
        public readonly int Offset = offset;
        public int SkippedRoots;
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
