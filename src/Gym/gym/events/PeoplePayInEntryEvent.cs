/*
 * Pairs the paying customer with the entry desk for bus subscribers, as a read-only value.
 */
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;

namespace Tarvolin.Gym.Events;

/// <summary>A customer paid the ticket at an entry desk.</summary>
public readonly struct PeoplePayInEntryEvent : IMessageBusEvent
{
    /// <summary>
    /// A default value skips this constructor and leaves both references null.
    /// </summary>
    public PeoplePayInEntryEvent(IEntryEventsListener people, EntryController checkout)
    {
        People = people;
        Checkout = checkout;
    }

    public IEntryEventsListener People { get; }
    public EntryController Checkout { get; }
}
