using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Shell.Bases;

/// <summary>
/// The content panels of a tabbed menu, one a tab in the tabs' order: shows one of them in place, or slides from
/// one to another. The menu keeps which tab is selected.
/// </summary>
public sealed class TabContentPanels
{
    private UiElement[] _panels = [];

    public int Count => _panels.Length;

    public UiElement this[int tab] => _panels[tab];

    public void Set(UiElement[] panels) => _panels = panels;

    public bool IsActive(int tab) => _panels[tab].ActiveSelf;

    /// <summary>Shows the tab's panel alone, in place; the others go inactive.</summary>
    public void ShowInstantly(int tab)
    {
        foreach (var panel in _panels) panel.SetActive(false);
        var shown = _panels[tab];
        shown.SetActive(true);
        shown.AnchoredPosition = shown.AnchoredPosition with { X = 0f };
    }

    /// <summary>Slides from the panel of <paramref name="from"/> to that of <paramref name="to"/>; null when both are one panel.</summary>
    public Sequence? Slide(TweenEngine tweens, int from, int to) =>
        from == to ? null : GymUIAnimations.AnimateTabContent(tweens, _panels[from], _panels[to], to > from);
}
