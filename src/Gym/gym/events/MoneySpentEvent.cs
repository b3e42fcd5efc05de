using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Money was spent from a gym.</summary>
public sealed class MoneySpentEvent : IMessageBusEvent
{
    /// <summary>The price spent.</summary>
    public double DeltaAmount;

    /// <summary>The gym's money afterwards.</summary>
    public double TotalAmount;

    public MoneySpentEvent(double deltaAmount, double totalAmount)
    {
        DeltaAmount = deltaAmount;
        TotalAmount = totalAmount;
    }
}
