using Platform.UI;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// A home-screen list with one pooled timer per running boost of a source. Each tick: a widget for every
/// running entry that has none yet (placed last), then every widget ticked on one reading of the clock, then
/// the widgets whose slide-out has ended go back to the pool and leave the list.
/// </summary>
public abstract class BoostTimerList<TModel, TWidget> where TWidget : SlidingTimerWidget
{
    private Func<TWidget>? _template;
    private UiElement? _widgetContent;
    private readonly Func<int> _clock;
    private readonly Dictionary<string, TWidget> _activeWidgets = new();
    private readonly List<string> _widgetsToRemove = new();
    private WidgetPool<TWidget>? _widgetPool;
    private bool _poolInitialized;

    protected BoostTimerList(Func<int> clock) => _clock = clock;

    /// <summary>Where the timers go and what each is made from; before <see cref="Init"/>.</summary>
    public void Place(Func<TWidget> template, UiElement widgetContent)
    {
        _template = template;
        _widgetContent = widgetContent;
    }

    /// <summary>The widgets in the list, by the id of their entry.</summary>
    public IReadOnlyDictionary<string, TWidget> ActiveWidgets => _activeWidgets;

    /// <summary>Makes the pool once (one widget to start with).</summary>
    public void Init()
    {
        if (_poolInitialized || _template is null) return;
        _widgetPool = new WidgetPool<TWidget>(new WidgetFactory<TWidget>(_template, () => _widgetContent), 1);
        _poolInitialized = true;
    }

    public void Tick()
    {
        if (_widgetPool is null) return;
        CheckEntries();
        var now = _clock();
        foreach (var (id, widget) in _activeWidgets)
        {
            TickWidget(widget, now);
            if (!widget.IsVisible) _widgetsToRemove.Add(id);
        }
        foreach (var id in _widgetsToRemove)
        {
            _widgetPool.Despawn(_activeWidgets[id]);
            _activeWidgets.Remove(id);
        }
        _widgetsToRemove.Clear();
    }

    /// <summary>Calls <see cref="AddWidget"/> for every running entry of the source, in the source's order.</summary>
    protected abstract void CheckEntries();

    protected abstract void InitWidget(TWidget widget, TModel model);

    protected abstract void TickWidget(TWidget widget, int now);

    /// <summary>A widget from the pool for an entry that has none yet.</summary>
    protected void AddWidget(string id, TModel model)
    {
        if (_activeWidgets.ContainsKey(id)) return;
        var widget = _widgetPool!.Spawn();
        widget.Element.SetAsLastSibling();
        InitWidget(widget, model);
        _activeWidgets[id] = widget;
    }
}
