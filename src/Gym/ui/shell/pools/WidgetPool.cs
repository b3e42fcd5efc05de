using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>
/// A pool of widgets of one kind, for menus and overlays that show them in a number known only at run time: a
/// spawned widget is activated and handed out, a despawned one is deactivated and kept for the next spawn.
/// A widget is either a component (its element is what shows) or a card that builds its own root
/// (<see cref="IPooledWidget"/>).
/// </summary>
public class WidgetPool<TWidget> : MemoryPool<TWidget> where TWidget : class
{
    public WidgetPool(IFactory<TWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }

    /// <summary>Spawns a widget and activates it (whether or not it implements the pool hooks).</summary>
    public new TWidget Spawn()
    {
        var widget = base.Spawn();
        RootOf(widget)?.SetActive(true);
        return widget;
    }

    /// <summary>Gives a widget back, deactivated; false when this pool did not hand it out.</summary>
    public new bool Despawn(TWidget widget)
    {
        if (!base.Despawn(widget)) return false;
        RootOf(widget)?.SetActive(false);
        return true;
    }

    /// <summary>The element a widget shows on.</summary>
    public static UiElement? RootOf(TWidget widget) => widget switch
    {
        UiComponent component => component.Element,
        IPooledWidget card => card.Root,
        _ => null,
    };
}
