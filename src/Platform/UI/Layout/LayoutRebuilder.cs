namespace Platform.UI;

/// <summary>
/// Runs a layout pass over a tree: content size fitters first resize their elements (deepest first, so
/// nested content is sized before its container), then layout groups place their children top-down.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="root"/> and every active descendant.</summary>
    public static void Rebuild(UiElement root, ITextMeasurer measurer) => Rebuild(root, new LayoutSizer(measurer));

    /// <summary>Lays out with a sizer the caller keeps (the screen's frame lays out often and keeps one).</summary>
    internal static void Rebuild(UiElement root, LayoutSizer sizer)
    {
        Fit(root, sizer);
        Arrange(root, sizer);
    }

    private static void Fit(UiElement element, LayoutSizer sizer)
    {
        if (!element.ActiveSelf) return;
        // Indexed: a foreach over the read-only list would box an enumerator for every element of every layout.
        var children = element.Children;
        for (var i = 0; i < children.Count; i++) Fit(children[i], sizer);
        if (element.GetComponent<ContentSizeFitter>() is not { Enabled: true } fitter) return;
        if (fitter.HorizontalFit != FitMode.Unconstrained)
        {
            var s = sizer.SizesOf(element, 0);
            element.SetSizeWithCurrentAnchors(0, fitter.HorizontalFit == FitMode.MinSize ? s.Min : s.Preferred);
        }
        if (fitter.VerticalFit != FitMode.Unconstrained)
        {
            var s = sizer.SizesOf(element, 1);
            element.SetSizeWithCurrentAnchors(1, fitter.VerticalFit == FitMode.MinSize ? s.Min : s.Preferred);
        }
    }

    private static void Arrange(UiElement element, LayoutSizer sizer)
    {
        if (!element.ActiveSelf) return;
        if (element.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange(sizer);
        var children = element.Children;
        for (var i = 0; i < children.Count; i++) Arrange(children[i], sizer);
    }
}
