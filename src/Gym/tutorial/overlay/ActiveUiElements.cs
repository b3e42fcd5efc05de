/*
 * Searches each canvas root and then its descendants depth first, returning the first active match
 * or null.
 */
using Platform.UI;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>Finds an active UI element by its name on the screen's canvases, front canvas first.</summary>
public static class ActiveUiElements
{
    public static UiElement? Find(UiScreen screen, string name)
    {
        var roots = screen.SortingRootsBackToFront();
        // The list runs back to front, so walking it from the end lets the front canvas win a
        // duplicate name.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].ActiveInHierarchy) continue;
            if (roots[i].Name == name) return roots[i];
            if (FindActive(roots[i], name) is { } found) return found;
        }
        return null;
    }

    private static UiElement? FindActive(UiElement parent, string name)
    {
        foreach (var child in parent.Children)
        {
            // ActiveSelf is enough here, because the ancestors were already found active on the
            // way down.
            if (!child.ActiveSelf) continue;
            if (child.Name == name) return child;
            if (FindActive(child, name) is { } found) return found;
        }
        return null;
    }
}
