using Platform.Diagnostics;

namespace Tarvolin.UI.Framework.Menus;

/// <summary>A menu's event: each listener receives the menu that raised it; a listener that throws is logged.</summary>
public sealed class MenuEvent
{
    private readonly List<Action<Menu>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<Menu> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<Menu> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(Menu menu)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(menu); }
            catch (Exception exception) { EngineLog.LogException(exception); }
        }
    }
}
