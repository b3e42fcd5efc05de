using Platform.Scenes;
using Tarvolin.Core.Util;

namespace Tarvolin.UI.Framework.Display;

/// <summary>
/// Base of a component that shows one model and refreshes itself from it, in a fixed order:
/// <see cref="Show"/> stores the model, puts it on screen, then refreshes. The subscription to the
/// model's events is guarded by a flag.
/// </summary>
public abstract class DisplayerBase<T> : Component
{
    /// <summary>Reports a missing model; optional.</summary>
    public IAssertionSystem? Assert { get; set; }

    public T? model { get; set; }

    public bool isSubscribedToEvents { get; protected set; }

    public void Initialize()
    {
        InitializeInternal();
        SubscribeToEventsInternal();
    }

    public void SubscribeToEvents()
    {
        if (isSubscribedToEvents)
        {
            UnSubscribeToEventsInternal();
            isSubscribedToEvents = false;
        }
        SubscribeToEventsInternal();
        isSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!isSubscribedToEvents) return;
        UnSubscribeToEventsInternal();
        isSubscribedToEvents = false;
    }

    /// <summary>Shows <paramref name="element"/>; a missing one is reported, and shown all the same.</summary>
    public void Show(T? element)
    {
        Assert?.IsNotEqual((object?)element, null, "Trying to show a null value in displayer " + SceneObject.Name, EErrorMode.OnFalse);
        model = element;
        ShowInternal(element);
        Refresh();
    }

    protected virtual void InitializeInternal() { }
    protected abstract void ShowInternal(T? element);
    public virtual void Refresh() { }
    protected virtual void SubscribeToEventsInternal() { }
    protected virtual void UnSubscribeToEventsInternal() { }
}
