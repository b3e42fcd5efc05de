using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Places.Entry;

/// <summary>
/// The front door of both gyms: customers who reached a gym's entrance are handed, once per tick and
/// in arrival order, to the desk with the shortest queue that can take them; a customer no desk can
/// take goes home angry. Also sums the desks' figures for the menus and the production.
/// </summary>
public sealed class EntrySystem : IGymSubsystem
{
    /// <summary>No desk can take the customer.</summary>
    public const EntryController? ENTRY_NOT_FOUND = null;

    private readonly IPlaceCustomers _peopleSystem;
    private readonly IGymPlaces _gymPlaces;
    private readonly IMessageBus? _messageBus;
    private readonly Dictionary<string, List<EntryController>> _entries = new();
    private readonly Dictionary<string, List<int>> _waitingLists = new();
    // Every customer walks to the entrance: its arrival is a kept callback, not a closure per customer.
    private readonly CallbackPool<(IEntryEventsListener Customer, string GymId)> _arrivals;

    public EntrySystem(IPlaceCustomers peopleSystem, IGymPlaces gymPlaces, IMessageBus? messageBus = null,
        int maxEntries = Configuration.GymConfigurationStaticModel.MAX_CASHIERS)
    {
        _peopleSystem = peopleSystem;
        _gymPlaces = gymPlaces;
        _messageBus = messageBus;
        MaxEntries = maxEntries;
        _arrivals = new(arrived => AddCustomerToWaitingList(arrived.Customer.GetId(), arrived.GymId));
    }

    /// <summary>Receives the gym id each time a customer was placed in an entry queue.</summary>
    public readonly List<Action<string>> OnCustomerAddToQueue = new();

    /// <summary>The most desks the entry menu shows.</summary>
    public int MaxEntries { get; }

    /// <summary>Appends the desk to the gym's list; a desk made again for the same id (after an evolution) replaces the old one.</summary>
    public void AddEntry(EntryController entry, string gymId)
    {
        var desks = ListOf(_entries, gymId);
        var index = desks.FindIndex(desk => desk.Id == entry.Id);
        if (index >= 0) desks[index] = entry;
        else desks.Add(entry);
    }

    public void Init()
    {
    }

    /// <summary>The gym's desks in the order they were added; empty for a gym without desks.</summary>
    public IReadOnlyList<EntryController> GetEntries(string gymId) =>
        _entries.TryGetValue(gymId, out var list) ? list : Array.Empty<EntryController>();

    /// <summary>Walks the customer to the gym's entrance; on arrival it waits for a desk.</summary>
    public void EnterEntry(IEntryEventsListener customer, string gymId) =>
        customer.GoToPosition(_gymPlaces.GymEntryPosition(gymId), _arrivals.Bind((customer, gymId)));

    public void AddCustomerToWaitingList(int id, string gymId) => ListOf(_waitingLists, gymId).Add(id);

    /// <summary>Places every customer who arrived since the last tick, in arrival order, then forgets the arrivals.</summary>
    public void Tick(float deltaTime)
    {
        foreach (var (gymId, waiting) in _waitingLists)
        {
            foreach (var id in waiting)
            {
                if (TryAddCustomerToEntryQueue(id, gymId))
                {
                    foreach (var callback in OnCustomerAddToQueue) callback(gymId);
                }
                else
                {
                    _peopleSystem.ExitFromGym(id, angry: true, fromEntry: true);
                }
            }
        }
        // Each arrival is handled once; the lists are kept for the next arrivals, so a tick allocates nothing.
        foreach (var waiting in _waitingLists.Values) waiting.Clear();
    }

    /// <summary>Gives the customer to the desk with the fewest queued that can take it (ties to the earlier desk).</summary>
    public bool TryAddCustomerToEntryQueue(int customerId, string gymId)
    {
        if (!_entries.TryGetValue(gymId, out var desks)) return false;
        var chosen = ENTRY_NOT_FOUND;
        foreach (var desk in desks)
        {
            if (!desk.CanAddCustomerToQueue()) continue;
            if (chosen is null || desk.GetQueueCount() < chosen.GetQueueCount()) chosen = desk;
        }
        if (chosen is null) return false;
        var customer = _peopleSystem.GetCustomer(customerId);
        if (customer is null)
        {
            Debug.Log("#Entry# Customer was null, probably after evolution - id: " + customerId);
            return false;
        }
        chosen.AddCustomerToQueue(customer.EntryQueueListener, customer.EntryListener);
        _messageBus?.Notify(new PeopleEntryArrivedEvent());
        return true;
    }

    public double GetEntryClientsPerMin(string gymId) => GetEntries(gymId).Sum(desk => (double)desk.GetClientsPerMin());

    public double GetRevenuePerMin(string gymId) => GetEntries(gymId).Sum(desk => desk.GetTicketCost() * desk.GetClientsPerMin());

    public double GetTotalEntryProductionPerMinute(string gymId) => GetRevenuePerMin(gymId);

    public int GetCurrentEntryQueueCount(string gymId) => GetEntries(gymId).Sum(desk => desk.GetQueueCount());

    public int GetCurrentMaxEntries(string gymId) => GetEntries(gymId).Count;

    public int GetActiveEntryCount(string gymId) => GetEntries(gymId).Count(desk => desk.Model.IsBuilt);

    /// <summary>Empties the gym's desk list and waiting list (the lists stay).</summary>
    public void DisposeOnEvolution(string gymId)
    {
        if (_entries.TryGetValue(gymId, out var desks)) desks.Clear();
        if (_waitingLists.TryGetValue(gymId, out var waiting)) waiting.Clear();
    }

    public void DeleteData(string gymId)
    {
        _entries.Remove(gymId);
        _waitingLists.Remove(gymId);
    }

    private static List<T> ListOf<T>(Dictionary<string, List<T>> map, string gymId)
    {
        if (!map.TryGetValue(gymId, out var list)) map[gymId] = list = new List<T>();
        return list;
    }
}
