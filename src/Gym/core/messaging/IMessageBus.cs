namespace Tarvolin.Core.Messaging;

/// <summary>
/// Typed publish/subscribe bus keyed by the event's static type. Dispatch is synchronous, on the
/// caller's thread, in subscription order, over a snapshot of the handler list; a handler that
/// throws is unsubscribed while dispatch goes on.
/// </summary>
public interface IMessageBus : IDisposable
{
    /// <summary>Appends <paramref name="handler"/> to the handlers of <typeparamref name="T"/>; duplicates are allowed.</summary>
    void Subscribe<T>(Action<T> handler) where T : IMessageBusEvent;

    /// <summary>Removes the last occurrence of an equal handler (same owner and method); nothing when none.</summary>
    void UnSubscribe<T>(Action<T> handler) where T : IMessageBusEvent;

    /// <summary>Calls every handler of <typeparamref name="T"/> with the event before returning.</summary>
    void Notify<T>(T messageBusEvent) where T : IMessageBusEvent;
}
