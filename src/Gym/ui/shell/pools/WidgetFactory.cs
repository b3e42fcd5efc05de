using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>Makes pooled widgets from their template (a build method) as new elements under a parent, inactive until spawned.</summary>
public sealed class WidgetFactory<TWidget> : IFactory<TWidget> where TWidget : UiComponent
{
    private readonly Func<TWidget> _template;
    private readonly Func<UiElement?> _widgetParent;

    public WidgetFactory(Func<TWidget> template, Func<UiElement?> widgetParent)
    {
        _template = template;
        _widgetParent = widgetParent;
    }

    public TWidget Create()
    {
        var widget = _template();
        widget.Element.SetActive(false);
        var parent = _widgetParent();
        if (parent is not null) widget.Element.SetParent(parent);
        return widget;
    }
}
