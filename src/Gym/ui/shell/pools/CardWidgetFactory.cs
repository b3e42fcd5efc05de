using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>
/// Makes pooled cards from their template (a build method given the parent where spare cards wait), inactive until
/// spawned; the menu that spawns one moves it under its own list.
/// </summary>
public sealed class CardWidgetFactory<TWidget> : IFactory<TWidget> where TWidget : class, IPooledWidget
{
    private readonly Func<UiElement, TWidget> _template;
    private readonly UiElement _widgetParent;

    public CardWidgetFactory(Func<UiElement, TWidget> template, UiElement widgetParent)
    {
        _template = template;
        _widgetParent = widgetParent;
    }

    public TWidget Create()
    {
        var widget = _template(_widgetParent);
        widget.Root.SetActive(false);
        return widget;
    }
}
