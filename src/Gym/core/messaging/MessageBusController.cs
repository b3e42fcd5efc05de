namespace Tarvolin.Core.Messaging;

/// <summary>
/// The bus front held by the server connection, the restart manager and a few start-up steps.
/// It owns a global bus of its own and fronts the container's bus as its local bus.
/// </summary>
public class MessageBusController : IMessageBusGlobalSubscriber
{
    /// <summary>The bus made and owned by this front.</summary>
    public IMessageBus? GlobalBus { get; private set; }

    /// <summary>The container's bus, shared with every system that holds the plain bus.</summary>
    public IMessageBus? LocalBus { get; private set; }

    public MessageBusController(IMessageBus messageBus)
    {
        LocalBus = messageBus ?? throw new ArgumentNullException(nameof(messageBus));
        GlobalBus = new MessageBus();
    }

    public virtual void SubscribeToGlobalBus<T>(Action<T> handler) where T : IMessageBusEvent => GlobalBus?.Subscribe(handler);

    public virtual void UnSubscribeFromGlobalBus<T>(Action<T> handler) where T : IMessageBusEvent => GlobalBus?.UnSubscribe(handler);

    public virtual void Subscribe<T>(Action<T> handler) where T : IMessageBusEvent => LocalBus?.Subscribe(handler);

    public virtual void UnSubscribe<T>(Action<T> handler) where T : IMessageBusEvent => LocalBus?.UnSubscribe(handler);

    /// <summary>Global subscribers hear the event before any local subscriber.</summary>
    public virtual void Notify<T>(T messageBusEvent) where T : IMessageBusEvent
    {
        GlobalBus?.Notify(messageBusEvent);
        LocalBus?.Notify(messageBusEvent);
    }

    /// <summary>Disposes the local bus (the container's), leaving the global bus in place.</summary>
    public void ClearLocalBus() => LocalBus?.Dispose();

    public virtual void Dispose()
    {
        GlobalBus?.Dispose();
        LocalBus?.Dispose();
        GlobalBus = null;
        LocalBus = null;
        GC.SuppressFinalize(this);
    }
}
