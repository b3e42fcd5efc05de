using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Money was added to a gym.</summary>
public sealed class MoneyAddedEvent : IMessageBusEvent
{
    /// <summary>The money added.</summary>
    public double DeltaAmount;

    /// <summary>The gym's money afterwards.</summary>
    public double TotalAmount;

    public MoneyAddedEvent(double deltaAmount, double totalAmount)
    {
        DeltaAmount = deltaAmount;
        TotalAmount = totalAmount;
    }
}
