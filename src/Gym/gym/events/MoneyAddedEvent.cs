using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Money was added to a gym. A value: every payment sends one, and a class would be garbage each time.</summary>
public readonly struct MoneyAddedEvent : IMessageBusEvent
{
    /// <summary>The money added.</summary>
    public readonly double DeltaAmount;

    /// <summary>The gym's money afterwards.</summary>
    public readonly double TotalAmount;

    public MoneyAddedEvent(double deltaAmount, double totalAmount)
    {
        DeltaAmount = deltaAmount;
        TotalAmount = totalAmount;
    }
}
