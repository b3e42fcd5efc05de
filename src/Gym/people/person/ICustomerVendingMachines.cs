using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.People.Person;

/// <summary>The vending machines as a customer on its way back to the waiting zone meets them.</summary>
public interface ICustomerVendingMachines
{
    /// <summary>Sends the customer to a machine for a drink, or straight on to the waiting zone.</summary>
    void TryGoToVendingMachine(IVendingMachineEventsListener customer, string gymId);
}

/// <summary>No vending machines: every customer goes straight on.</summary>
public sealed class NoVendingMachines : ICustomerVendingMachines
{
    public void TryGoToVendingMachine(IVendingMachineEventsListener customer, string gymId) => customer.SetInWaitingZone();
}
