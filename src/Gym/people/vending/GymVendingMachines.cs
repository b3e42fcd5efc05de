using Tarvolin.Core.Util;
using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Vending;
using Tarvolin.People.Person;

namespace Tarvolin.People.Vending;

/// <summary>
/// The vending machines as a customer meets them: the vending machine system decides whether the customer stops
/// (the main gym only, at the record's chance) and at which machine; the customer walks to the machine's spot, stands
/// in front of it facing it, buys a drink and goes on to wait, and the machine is marked as bought from.
/// </summary>
public sealed class GymVendingMachines : ICustomerVendingMachines
{
    public const string MAIN_GYM_ID = "MAIN";
    /// <summary>How far in front of its machine a buyer stands, towards the middle of the floor.</summary>
    public const float CUSTOMER_DISTANCE = 0.65f;
    /// <summary>Buyers stand within this radius of the customer point, so that two do not overlap exactly.</summary>
    public const float CUSTOMER_SPREAD = 0.1f;

    private readonly Func<VendingMachineSystem?> _system;
    private readonly Func<IReadOnlyList<Vector3>> _spots;
    private readonly Func<Vector3> _floorCentre;
    private readonly RandomSource _random;
    // A buyer's arrival at its machine and the end of its drink: kept callbacks that carry the machine (no closure per
    // buyer). A buyer deleted on the way never calls back, and its callback is simply not reused.
    private readonly CallbackPool<(VendingMachineSystem System, VendingMachineModel Machine), IVendingMachineEventsListener> _arrivals;
    private readonly CallbackPool<(VendingMachineSystem System, VendingMachineModel Machine), IVendingMachineEventsListener> _bought;

    /// <param name="spots">The main gym's machine spots, in machine order.</param>
    /// <param name="floorCentre">The main gym's middle: buyers stand on its side of a machine.</param>
    /// <param name="system">The vending machine system, read when a customer comes (null: nobody stops).</param>
    public GymVendingMachines(Func<VendingMachineSystem?> system, Func<IReadOnlyList<Vector3>> spots, Func<Vector3> floorCentre, RandomSource random)
    {
        _system = system;
        _spots = spots;
        _floorCentre = floorCentre;
        _random = random;
        _bought = new((sale, buyer) =>
        {
            sale.System.OnCustomerBought(sale.Machine);
            buyer.SetInWaitingZone();
        });
        _arrivals = new((sale, arrived) => arrived.PlayBuyDrink(_bought.Bind(sale)));
    }

    public void TryGoToVendingMachine(IVendingMachineEventsListener customer, string gymId)
    {
        if (_system() is not { } system)
        {
            customer.SetInWaitingZone();
            return;
        }
        var spots = _spots();
        // The gym system rebuilds the machines on its spots with its visuals; a scene without that (the people's own) builds them here.
        if (gymId == MAIN_GYM_ID && system.Machines.Count != spots.Count) system.RefreshAvailableVendingMachines(MAIN_GYM_ID, spots);
        var machine = gymId == MAIN_GYM_ID ? system.TryGoToVendingMachine(gymId) : null;
        var index = machine is null ? -1 : IndexOf(system, machine);
        if (machine is null || index < 0 || index >= spots.Count)
        {
            customer.SetInWaitingZone();
            return;
        }
        var (point, facing) = CustomerPose(spots[index]);
        customer.GoToVendingMachine(point, facing, _arrivals.Bind((system, machine)));
    }

    private static int IndexOf(VendingMachineSystem system, VendingMachineModel machine)
    {
        for (var i = 0; i < system.Machines.Count; i++)
            if (ReferenceEquals(system.Machines[i], machine)) return i;
        return -1;
    }

    // In front of the machine on the floor's side, a little apart from the last buyer, facing the machine.
    private (Vector3 Point, Quaternion Facing) CustomerPose(Vector3 machine)
    {
        var towardsFloor = _floorCentre().X >= machine.X ? 1f : -1f;
        var spread = _random.InsideUnitCircle * CUSTOMER_SPREAD;
        var point = new Vector3(machine.X + towardsFloor * CUSTOMER_DISTANCE + spread.X, machine.Y, machine.Z + spread.Y);
        var facing = Rotations.LookRotation(new Vector3(-towardsFloor, 0f, 0f), Vector3.UnitY);
        return (point, facing);
    }
}
