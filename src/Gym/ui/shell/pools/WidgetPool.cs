using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>
/// A pool of widgets of one kind, for menus and overlays that show them in a number known only at run time: a
/// spawned widget is activated and handed out, a despawned one is deactivated and kept for the next spawn.
/// </summary>
public class WidgetPool<TWidget> : MemoryPool<TWidget> where TWidget : UiComponent
{
    public WidgetPool(IFactory<TWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }

    /// <summary>Spawns a widget and activates it (whether or not it implements the pool hooks).</summary>
    public new TWidget Spawn()
    {
        var widget = base.Spawn();
        widget.Element.SetActive(true);
        return widget;
    }

    /// <summary>Gives a widget back, deactivated; false when this pool did not hand it out.</summary>
    public new bool Despawn(TWidget widget)
    {
        if (!base.Despawn(widget)) return false;
        widget.Element.SetActive(false);
        return true;
    }
}
