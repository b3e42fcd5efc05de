using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A marketing campaign started.</summary>
public sealed class CampaignPurchasedEvent : IMessageBusEvent
{
}
