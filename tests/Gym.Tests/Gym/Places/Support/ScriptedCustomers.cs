using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;

namespace Gym.Tests.Gym.Places.Support;

/// <summary>
/// The people side for tests: it owns the scripted customers, runs their walks and animations one step
/// later (as arrivals come on later frames), routes them as the people system would and records who left.
/// </summary>
public sealed class ScriptedCustomers : IPlaceCustomers, IParkingBikes
{
    private readonly Dictionary<int, ScriptedCustomer> _customers = new();
    private readonly HashSet<int> _leavingAngry = new();
    private List<Action> _pending = new();
    private List<Action> _running = new();

    public WaitingZoneController? WaitingZone { get; set; }
    public LockerRoomController? LockerRoom { get; set; }

    /// <summary>Customers who left, with whether they left angry, in order.</summary>
    public List<(ScriptedCustomer Customer, bool Angry)> Left { get; } = new();
    public List<ScriptedTrainer> Trainers { get; } = new();
    public List<int> DeletedBikes { get; } = new();
    public int BikeRefreshes { get; private set; }
    /// <summary>Customers sent home from the entry (no desk could take them).</summary>
    public List<int> SentHomeFromEntry { get; } = new();

    public IReadOnlyCollection<ScriptedCustomer> InGym => _customers.Values;

    public ScriptedCustomer Add(int id, bool streetClothes = false, int placesToVisit = 1, bool elite = false)
    {
        var customer = new ScriptedCustomer(this, id, streetClothes, placesToVisit, elite);
        _customers[id] = customer;
        return customer;
    }

    /// <summary>Runs on the next <see cref="RunPending"/>.</summary>
    public void Later(Action action) => _pending.Add(action);

    /// <summary>Runs what was asked before this call; what those steps ask runs on the next call.</summary>
    public void RunPending()
    {
        (_running, _pending) = (_pending, _running);
        foreach (var action in _running) action();
        _running.Clear();
    }

    public void SendToWaitingZone(ScriptedCustomer customer) => WaitingZone?.AddToQueue(customer.Id, WaitingZoneController.DEFAULT_PATIENCE);

    public void SendToLockers(ScriptedCustomer customer) => LockerRoom?.EnterLockers(customer.LockerQueueListener, customer);

    public IPlaceCustomer? GetCustomer(int id) => _customers.GetValueOrDefault(id);

    public void ExitFromGym(int id, bool angry, bool fromEntry)
    {
        if (!_customers.TryGetValue(id, out var customer)) return;
        WaitingZone?.RemoveFromQueue(id);
        if (fromEntry) SentHomeFromEntry.Add(id);
        // The locker room lets a customer out with Exit(false); the person remembers why it left.
        if (angry) _leavingAngry.Add(id);
        if (customer.LockerIndex >= 0 && LockerRoom is not null) LockerRoom.ExitLockers(customer);
        else Gone(customer, angry);
    }

    public void ForceExitWaiting(int id) => ExitFromGym(id, true, false);

    public IInstructorEventsListener CreateTrainer(string classId)
    {
        var trainer = new ScriptedTrainer(this, classId);
        Trainers.Add(trainer);
        return trainer;
    }

    public void Gone(ScriptedCustomer customer, bool angry)
    {
        if (!_customers.Remove(customer.Id)) return;
        Left.Add((customer, angry || _leavingAngry.Remove(customer.Id)));
    }

    public void DeleteBike(int bikeId) => DeletedBikes.Add(bikeId);

    public void RefreshBikesGoingToEntryParking() => BikeRefreshes++;
}
