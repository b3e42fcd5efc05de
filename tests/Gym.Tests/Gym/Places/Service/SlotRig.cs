/*
 * Builds one service slot whose collaborators are recorders. The rig passes itself as gym system,
 * policy and view, and its LoggedCustomer writes to the same list, so direct calls and bus events
 * land in Log in the order they happen. A test gives the slot a customer, calls the customer's
 * Arrival by hand and ticks the slot; nothing moves on by itself.
 */
using System.Numerics;
using Gym.Tests.Gym.Places.Support;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Gym.Tests.Gym.Places.Service;

/// <summary>
/// One service slot over a policy, a view and a customer that only write what they were told into one log,
/// with the money, the statistics and the bus events in the same log, so a test reads the order of effects.
/// </summary>
public sealed class SlotRig : IGymSystem, IServiceSlotPolicy<SlotRig.LoggedCustomer>, IServiceSlotView
{
    public const string PLACE_ID = "SLOT";

    private static readonly IReadOnlyDictionary<string, Transform> NO_PLACEHOLDERS = new Dictionary<string, Transform>();

    public SlotRig()
    {
        // Subscribed before the slot is bound to the bus, so none of its events is missed. Log and
        // Model exist by now because property initializers run before the constructor body.
        var bus = new MessageBus();
        bus.Subscribe<MoneyAddedEvent>(added => Log.Add("money " + added.DeltaAmount));
        bus.Subscribe<PeopleArrivedToZoneEvent>(_ => Log.Add("arrival event"));
        bus.Subscribe<PeopleBuyProductStartedEvent>(_ => Log.Add("started event"));
        bus.Subscribe<PeopleBuyProductFinishedEvent>(_ => Log.Add("finished event"));
        CurrencySystem = new CurrencySystem(PlacesRig.Data, bus);
        Customer = new LoggedCustomer(Log);
        // The rig is both the policy and the view; the fixed seed makes the random draws repeat
        // from run to run.
        Slot = new ServiceSlot<LoggedCustomer>(Model, this, this, new RandomSource(1));
        Slot.Bind(this, bus, PLACE_ID, () => Log.Add("service started"), () => Log.Add("customer left"));
    }

    public List<string> Log { get; } = new();
    public SlotModel Model { get; } = new();
    public ServiceSlot<LoggedCustomer> Slot { get; }
    public LoggedCustomer Customer { get; }
    /// <summary>What the customer's way in takes.</summary>
    public float EnterSeconds { get; set; } = 0.5f;

    public CurrencySystem CurrencySystem { get; }
    /// <summary>
    /// The sign in the entry tells a value that was set from one that was added.
    /// </summary>
    public void SetStatistic(string name, double value) => Log.Add("statistic " + name + " = " + value);
    public void AddToStatistic(string name, double value) => Log.Add("statistic " + name + " + " + value);
    /// <summary>
    /// Nothing is stored: writes go only to the log, and a read gives back the caller's default.
    /// </summary>
    public double GetStatistic(string name, double defaultValue = 0d) => defaultValue;

    // The policy
    public bool AnnouncesArrival => true;

    /// <summary>
    /// EnterSeconds is read at the moment of entry, so a test may change it up to the arrival; 0
    /// leaves no way in to wait out.
    /// </summary>
    public float Enter(LoggedCustomer customer, double price, float speed)
    {
        Log.Add("enter " + price);
        return EnterSeconds;
    }

    public void Ready(LoggedCustomer customer) => Log.Add("ready");
    public void StartCustomer(LoggedCustomer customer) => Log.Add("start customer");
    public void StartPlace(LoggedCustomer customer) => Log.Add("start place");
    public void FinishCustomer(LoggedCustomer customer, Vector3 outPosition) => Log.Add("finish customer");

    // The view
    public void Init() { }
    public void StopExercise(float speed) => Log.Add("stop place");
    /// <summary>
    /// Leaves no entry, so that ticks alone do not change the log and a test can compare it whole.
    /// </summary>
    public void Tick(float deltaTime) { }
    public void RefreshVisual() { }
    public Vector3 GetCustomerOutPosition() => Vector3.Zero;
    public void UpdateProductionStatus(float progress) { }
    public void HideProgressWidget() => Log.Add("hide widget");
    public void ShowProgressWidget() => Log.Add("show widget");
    public bool ShouldDisableShadows() => false;
    public IReadOnlyDictionary<string, Transform> GetPlaceholdersToUse() => NO_PLACEHOLDERS;
    public IReadOnlyDictionary<string, Transform> GetParentPlaceholdersToReturn() => NO_PLACEHOLDERS;

    public sealed class SlotModel : ServiceSlotModel<LoggedCustomer>
    {
        public SlotModel() : base(0) => gymId = GymGeneralModel.MAIN_GYM_ID;
    }

    /// <summary>A customer whose walk arrives only when the test says so.</summary>
    public sealed class LoggedCustomer : IServiceSlotCustomer
    {
        private readonly List<string> _log;

        public LoggedCustomer(List<string> log) => _log = log;

        /// <summary>
        /// Null until the first walk. It stays set after being called, so a test can fire the same
        /// arrival twice.
        /// </summary>
        public Action? Arrival { get; private set; }

        public void TeleportToPosition(Vector3 position) => _log.Add("teleport");

        /// <summary>
        /// Stores the callback and drops the position: the walk lasts until the test calls Arrival,
        /// and a later walk replaces the callback.
        /// </summary>
        public void GoToPosition(Vector3 position, Action onArrived)
        {
            _log.Add("walk");
            Arrival = onArrived;
        }

        public void MarkAsVisited(int bitId) => _log.Add("visited " + bitId);
        public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) => _log.Add("equip");
        public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) => _log.Add("unequip");
        public void ForceEnterStatus(ePlaceStep step) => _log.Add("status " + step);
    }
}
