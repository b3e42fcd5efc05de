namespace Tarvolin.Core.Messaging;

/// <summary>
/// The bus front: the container's bus plus a global bus of its own. Notifications reach the
/// global bus first, then the local one; plain subscriptions go to the local bus.
/// </summary>
public interface IMessageBusGlobalSubscriber : IMessageBus
{
    /// <summary>Subscribes on the global bus, which only notifications made through the front reach.</summary>
    void SubscribeToGlobalBus<T>(Action<T> handler) where T : IMessageBusEvent;

    /// <summary>Unsubscribes from the global bus.</summary>
    void UnSubscribeFromGlobalBus<T>(Action<T> handler) where T : IMessageBusEvent;
}
