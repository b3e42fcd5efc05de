/*
 * Answers size queries from both the fitter pass and the layout groups. For an element with an
 * enabled group it calls LayoutGroup.Measure, which calls back here for each child, so one query
 * descends through nested groups. Results are not cached here.
 */
namespace Platform.UI;

/// <summary>Works out what size an element asks for along an axis: its layout element, nested group, label text or current size.</summary>
internal sealed class LayoutSizer
{
    private readonly ITextMeasurer _measurer;

    public ITextMeasurer Measurer => _measurer;

    public LayoutSizer(ITextMeasurer measurer)
    {
        _measurer = measurer;
    }

    public LayoutSizes SizesOf(UiElement element, int axis)
    {
        float min = 0f, preferred, flexible = 0f;
        if (element.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            var measured = group.Measure(axis, this);
            (min, preferred, flexible) = (measured.Min, measured.Preferred, measured.Flexible);
        }
        else if (element.GetComponent<Label>() is { Enabled: true } label)
        {
            var size = _measurer.Measure(label.Runs);
            preferred = axis == 0 ? size.X : size.Y;
        }
        else
        {
            preferred = 0f;
        }
        if (element.GetComponent<LayoutElement>() is { Enabled: true } layout)
        {
            var setMin = axis == 0 ? layout.MinWidth : layout.MinHeight;
            var setPreferred = axis == 0 ? layout.PreferredWidth : layout.PreferredHeight;
            var setFlexible = axis == 0 ? layout.FlexibleWidth : layout.FlexibleHeight;
            // Each set value overrides its measured one separately, and 0 counts as set: a
            // PreferredWidth of 0 hides the label's text width.
            if (setMin >= 0f) min = setMin;
            if (setPreferred >= 0f) preferred = setPreferred;
            if (setFlexible >= 0f) flexible = setFlexible;
        }
        // Preferred never drops below min: a 30 wide label with MinWidth 50 reports 50 for both.
        return new LayoutSizes(min, Math.Max(min, preferred), flexible);
    }
}
