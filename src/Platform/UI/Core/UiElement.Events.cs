using Platform.Diagnostics;

namespace Platform.UI;

public partial class UiElement
{
    /// <summary>The pointer went down on this element.</summary>
    public event Action<PointerEventData>? PointerDown;
    /// <summary>A press that began here was released.</summary>
    public event Action<PointerEventData>? PointerUp;
    /// <summary>A click on this element.</summary>
    public event Action<PointerEventData>? PointerClick;
    /// <summary>The pointer entered this element's rect.</summary>
    public event Action<PointerEventData>? PointerEnter;
    /// <summary>The pointer left this element's rect.</summary>
    public event Action<PointerEventData>? PointerExit;
    /// <summary>A drag began on this element.</summary>
    public event Action<PointerEventData>? BeginDrag;
    /// <summary>The drag moved; subscribing makes the element draggable.</summary>
    public event Action<PointerEventData>? Drag;
    /// <summary>The drag ended.</summary>
    public event Action<PointerEventData>? EndDrag;
    /// <summary>A drag was released over this element.</summary>
    public event Action<PointerEventData>? Drop;

    /// <summary>Whether this element itself (an enabled component or an event subscriber) handles <paramref name="kind"/>.</summary>
    public bool Handles(PointerEventKind kind)
    {
        if (EventFor(kind) is not null) return true;
        foreach (var c in _components)
        {
            if (c.Enabled && ComponentHandles(c, kind)) return true;
        }
        return false;
    }

    /// <summary>This element or its nearest ancestor that handles <paramref name="kind"/>, or null.</summary>
    public UiElement? FindHandler(PointerEventKind kind)
    {
        for (var e = this; e is not null; e = e.Parent)
        {
            if (e.Handles(kind)) return e;
        }
        return null;
    }

    /// <summary>Sends <paramref name="kind"/> to this element's own handlers (components first, then events).</summary>
    public void Dispatch(PointerEventKind kind, PointerEventData data)
    {
        foreach (var c in _components.ToArray())
        {
            if (!c.Enabled || !ComponentHandles(c, kind)) continue;
            try { InvokeComponent(c, kind, data); }
            catch (Exception exception) { EngineLog.LogException(exception, this); }
        }
        var handler = EventFor(kind);
        if (handler is null) return;
        try { handler(data); }
        catch (Exception exception) { EngineLog.LogException(exception, this); }
    }

    private Action<PointerEventData>? EventFor(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => PointerDown,
        PointerEventKind.Up => PointerUp,
        PointerEventKind.Click => PointerClick,
        PointerEventKind.Enter => PointerEnter,
        PointerEventKind.Exit => PointerExit,
        PointerEventKind.BeginDrag => BeginDrag,
        PointerEventKind.Drag => Drag,
        PointerEventKind.EndDrag => EndDrag,
        PointerEventKind.Drop => Drop,
        _ => null,
    };

    private static bool ComponentHandles(UiComponent c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.Enter => c is IPointerEnterHandler,
        PointerEventKind.Exit => c is IPointerExitHandler,
        PointerEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        PointerEventKind.Drop => c is IDropHandler,
        _ => false,
    };

    private static void InvokeComponent(UiComponent c, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case PointerEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case PointerEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case PointerEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case PointerEventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            case PointerEventKind.Drop: ((IDropHandler)c).OnDrop(data); break;
        }
    }
}
