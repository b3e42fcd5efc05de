using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Asks push messaging for a token.</summary>
public sealed class EventRequestToken : IMessageBusEvent
{
}
