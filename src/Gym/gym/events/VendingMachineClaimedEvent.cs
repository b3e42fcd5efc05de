/*
 * Carries the collected machine's model and the money paid, both fixed at construction.
 */
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Vending;

namespace Tarvolin.Gym.Events;

/// <summary>A vending machine was collected.</summary>
public sealed class VendingMachineClaimedEvent : IMessageBusEvent
{
    /// <summary>
    /// The amount is stored as given, not worked out from the machine.
    /// </summary>
    public VendingMachineClaimedEvent(VendingMachineModel machine, double amount)
    {
        Machine = machine;
        Amount = amount;
    }

    public VendingMachineModel Machine { get; }

    /// <summary>The money paid.</summary>
    public double Amount { get; }
}
