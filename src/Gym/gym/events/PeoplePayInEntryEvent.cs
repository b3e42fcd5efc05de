using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;

namespace Tarvolin.Gym.Events;

/// <summary>A customer paid the ticket at an entry desk.</summary>
public sealed class PeoplePayInEntryEvent : IMessageBusEvent
{
    public PeoplePayInEntryEvent(IEntryEventsListener people, EntryController checkout)
    {
        People = people;
        Checkout = checkout;
    }

    /// <summary>The paying customer.</summary>
    public IEntryEventsListener People { get; set; }

    /// <summary>The desk.</summary>
    public EntryController Checkout { get; set; }
}
