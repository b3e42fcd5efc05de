using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Vending;

/// <summary>
/// The main gym's vending machines as a customer meets them, until the vending machines' own system is wired: with
/// the chance of the "VENDING" record a customer of the main gym walks to a random machine, stands in front of it,
/// buys a drink and goes on to wait; the machine hears of the sale. Customers of any other gym (the season's) never
/// go to one.
/// </summary>
public sealed class LayoutVendingMachines : ICustomerVendingMachines
{
    public const string MAIN_GYM_ID = "MAIN";
    public const string VENDING_ID = "VENDING";
    /// <summary>How far in front of its machine a buyer stands, towards the middle of the floor.</summary>
    public const float CUSTOMER_DISTANCE = 0.65f;
    /// <summary>Buyers stand within this radius of the customer point, so that two do not overlap exactly.</summary>
    public const float CUSTOMER_SPREAD = 0.1f;

    private readonly Func<IReadOnlyList<Vector3>> _machines;
    private readonly Func<Vector3> _floorCentre;
    private readonly GymGameStaticModel? _staticModel;
    private readonly RandomSource _random;
    private readonly Action<int>? _onBought;

    /// <param name="machines">The main gym's machines, in machine order.</param>
    /// <param name="floorCentre">The main gym's middle: buyers stand on its side of a machine.</param>
    /// <param name="onBought">A customer has bought at the machine of that index.</param>
    public LayoutVendingMachines(Func<IReadOnlyList<Vector3>> machines, Func<Vector3> floorCentre, GymGameStaticModel? staticModel,
        RandomSource random, Action<int>? onBought = null)
    {
        _machines = machines;
        _floorCentre = floorCentre;
        _staticModel = staticModel;
        _random = random;
        _onBought = onBought;
    }

    /// <summary>The chance in percent (0-100) that a customer goes for a drink: element 0 of the record's probabilities.</summary>
    public float CalculateProbability() =>
        _staticModel?.GetVendingMachineStaticModel(VENDING_ID) is { probabilities.Length: > 0 } vending ? vending.probabilities[0] : 0f;

    public void TryGoToVendingMachine(IVendingMachineEventsListener customer, string gymId)
    {
        var machines = _machines();
        var draw = _random.Range(0f, 100f);
        if (gymId != MAIN_GYM_ID || machines.Count == 0 || CalculateProbability() < draw)
        {
            customer.SetInWaitingZone();
            return;
        }
        var index = _random.Range(0, machines.Count);
        var machine = machines[index];
        var (point, facing) = CustomerPose(machine);
        customer.GoToVendingMachine(point, facing, arrived => arrived.PlayBuyDrink(done =>
        {
            _onBought?.Invoke(index);
            done.SetInWaitingZone();
        }));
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
