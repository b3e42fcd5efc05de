/*
 * Plays a gym customer for place tests without scene or animation. Places call its listener
 * methods, many of which add a note to Told; work with a callback mostly goes through
 * ScriptedCustomers.Later and comes back on a RunPending, not inside the call. When a desk, a
 * visit or a queue is done with the customer, it asks ScriptedCustomers for the next stop:
 * lockers, waiting zone or the way out. Position jumps straight to the goal, with no travel
 * between.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Queue;

namespace Gym.Tests.Gym.Places.Support;

/// <summary>
/// A customer that does what the people side would: it walks and animates by calling back on the
/// next step of <see cref="ScriptedCustomers"/>, goes where each place sends it, and records what it was told.
/// </summary>
public sealed class ScriptedCustomer : IPlaceCustomer, IEntryEventsListener, IExerciseEventsListener, ITrailEventsListener,
    IInstructorEventsListener, ILockerRoomEventsListener, IParkingEventsListener
{
    /// <summary>How long a machine or a lane waits for the customer's way in: one frame.</summary>
    public const float ENTER_SECONDS = 1f / 60f;

    private readonly ScriptedCustomers _people;
    private int _visited;

    public ScriptedCustomer(ScriptedCustomers people, int id, bool streetClothes, int placesToVisit, bool elite = false)
    {
        _people = people;
        Id = id;
        StreetClothes = streetClothes;
        PlacesToVisit = placesToVisit;
        IsElite = elite;
        // Each queue has its own reaction to being closed. The entry queue makes the customer
        // leave angry and lists it as sent home from the entry (the last argument); the locker
        // queue does the same without the listing; the zone and class queues only send it back to
        // wait.
        EntryQueueListener = new QueueListener(this, "entry queue", onClosed: c => c._people.ExitFromGym(c.Id, true, true));
        ZoneQueueListener = new QueueListener(this, "zone queue", onClosed: c => c._people.SendToWaitingZone(c));
        ClassQueueListener = new QueueListener(this, "class queue", onClosed: c => c._people.SendToWaitingZone(c));
        LockerQueueListener = new QueueListener(this, "locker queue", onClosed: c => c._people.ExitFromGym(c.Id, true, false));
    }

    public int Id { get; }
    public bool IsElite { get; }
    public bool StreetClothes { get; private set; }
    public int PlacesToVisit { get; }
    public int PlacesVisited { get; private set; }
    /// <summary>
    /// While this is 0 or more and a locker room is set, ExitFromGym leads out through the locker
    /// room; at -1 the customer leaves directly.
    /// </summary>
    public int LockerIndex { get; private set; } = -1;
    public Vector3 Position { get; private set; }
    public IParkingBike? Bike { get; private set; }
    /// <summary>Every amount the customer was shown paying, in order.</summary>
    public List<double> Payments { get; } = new();
    /// <summary>What the customer was told, in order.</summary>
    public List<string> Told { get; } = new();
    public int VisitedMask => _visited;

    public IQueueEventsListener EntryQueueListener { get; }
    public IQueueEventsListener ZoneQueueListener { get; }
    public IQueueEventsListener ClassQueueListener { get; }
    public IQueueEventsListener LockerQueueListener { get; }
    public IEntryEventsListener EntryListener => this;
    public IExerciseEventsListener ExerciseListener => this;
    public ITrailEventsListener TrailListener => this;
    public IInstructorEventsListener InstructorListener => this;

    /// <summary>
    /// The argument is a bit mask, not an index: with 6 in _visited, both 2 and 4 count as visited
    /// and 1 does not.
    /// </summary>
    public bool HasVisited(int placeBit) => (_visited & placeBit) > 0;

    public void MarkAsVisited(int placeBit)
    {
        Told.Add("visited " + placeBit);
        // Marking 4 and then 2 takes a normal customer's mask from 0 to 4 to 6, while an elite one
        // keeps just the last place, 2.
        if (IsElite) _visited = placeBit;
        else _visited ^= placeBit;
    }

    public void GoToPosition(Vector3 position) => Position = position;

    /// <summary>When set, a walk with an arrival callback does not arrive until <see cref="ReleaseArrival"/>.</summary>
    public bool HoldsArrival { get; set; }
    /// <summary>
    /// The one walk being held. Another held walk replaces it, and turning HoldsArrival off later
    /// does not let it go, because the flag is read only when a walk starts.
    /// </summary>
    private Action? _heldArrival;

    public void GoToPosition(Vector3 position, Action onArrived)
    {
        Told.Add("walk");
        void Arrive()
        {
            Position = position;
            onArrived();
        }
        if (HoldsArrival) _heldArrival = Arrive;
        else _people.Later(Arrive);
    }

    /// <summary>The held walk arrives now.</summary>
    public void ReleaseArrival()
    {
        // Cleared before the call, because the arrival may start another held walk, which must not
        // be wiped afterwards. With no walk held, nothing happens.
        var held = _heldArrival;
        _heldArrival = null;
        held?.Invoke();
    }

    public void TeleportToPosition(Vector3 position)
    {
        Told.Add("teleport");
        Position = position;
    }

    // Entry desk
    public int GetId() => Id;
    public void StartEntry(Quaternion rotation) => Told.Add("check in");

    /// <summary>
    /// The ticket is added to Payments even at price 0, while EnterExercise skips a free visit.
    /// Street clothes lead to the lockers first; gym clothes lead straight to the waiting zone.
    /// </summary>
    public void FinishEntry(double price)
    {
        Told.Add("paid ticket");
        Payments.Add(price);
        if (StreetClothes) _people.SendToLockers(this);
        else _people.SendToWaitingZone(this);
    }

    // Machines, lanes and classes
    // A machine, a lane or a class: the place waits one frame for the way in.
    public float EnterExercise(double price, float speed)
    {
        Told.Add("enter");
        if (price > 0) Payments.Add(price);
        return ENTER_SECONDS;
    }

    public void OnExerciseReady() => Told.Add("ready");

    public void StartExercise(string clip, PlacePose target, bool disableShadows, float speed)
    {
        Told.Add("exercise " + clip);
        Position = target.Position;
    }

    public void FinishExercise(Vector3 outPosition) => VisitDone("finish exercise", outPosition);
    public void EquipPlaceholders(IReadOnlyDictionary<string, Transform> placeholders) { }
    public void UnequipPlaceholders(IReadOnlyDictionary<string, Transform> parents) { }
    public void ForceEnterStatus(ePlaceStep step) => Told.Add("status " + step);

    public float EnterTrail(double price, float speed) => EnterExercise(price, speed);
    public void OnTrailReady() => OnExerciseReady();

    public void StartTrail(TrailPath path, bool disableShadows)
    {
        Told.Add("run");
        Position = path.Start;
    }

    public void FinishTrail(Vector3 outPosition) => VisitDone("finish run", outPosition);
    public Transform? GetVisualTransform() => null;

    public void StartClass(int index, string clip, PlacePose target, float speed)
    {
        Told.Add("class " + clip);
        Position = target.Position;
    }

    public void FinishClass(Vector3 outPosition) => VisitDone("finish class", outPosition);
    /// <summary>
    /// Trainer calls are only noted: they count no visit and send the customer nowhere.
    /// </summary>
    public void FinishTrainerClass(Vector3 outPosition, Vector3 restingPosition) => Told.Add("trainer finish");
    public void ForceFinishTrainerClass(Vector3 restingPosition) => Told.Add("trainer forced finish");
    public void Destroy() => Told.Add("destroyed");

    // Locker room
    public void GoToLockerRoom(Vector3 position, Action<ILockerRoomEventsListener> onArrived) => _people.Later(() => onArrived(this));

    public void GoToLocker(Vector3 position, Action<ILockerRoomEventsListener> onArrived)
    {
        Told.Add("to locker");
        _people.Later(() =>
        {
            Position = position;
            onArrived(this);
        });
    }

    public void PlayChangeClothes(Action<ILockerRoomEventsListener> onFinished)
    {
        Told.Add("change");
        _people.Later(() =>
        {
            // A toggle, so a second change brings the first clothes back. It flips before the
            // callback, which therefore sees the new clothes.
            StreetClothes = !StreetClothes;
            onFinished(this);
        });
    }

    public void EnableExtraWalkAnimation(bool enable) => Told.Add("extra walk " + enable);
    public void ForceGymClothes() => StreetClothes = false;
    public void SetInWaitingZone() => _people.SendToWaitingZone(this);
    /// <summary>
    /// Gone takes the customer out of the gym and adds it to Left; a repeated call has no effect,
    /// since a customer already removed is ignored.
    /// </summary>
    public void Exit(bool angry) => _people.Gone(this, angry);

    /// <summary>
    /// Goes to Gone without ExitFromGym, so neither the waiting zone nor the locker room is told to
    /// release the customer.
    /// </summary>
    public void ExitAngryFromQueue(Vector3 position)
    {
        Told.Add("turned away");
        Position = position;
        _people.Gone(this, true);
    }

    public int GetLockerIndex() => LockerIndex;
    public void SetLockerIndex(int index) => LockerIndex = index;

    // Parking
    public void GoToParking(Vector3 parkingPosition, Vector3 exitGymPosition, Action<IParkingEventsListener> onFinished)
    {
        Told.Add("to parking");
        // The exit position is not used: the customer ends up directly at the parking point.
        _people.Later(() =>
        {
            Position = parkingPosition;
            onFinished(this);
        });
    }

    public void GoToSlot(Vector3 position, Action<IParkingEventsListener> onFinished) => _people.Later(() => onFinished(this));
    /// <summary>
    /// Done within the call and without a callback, while RideOnBike finishes on a RunPending.
    /// </summary>
    public void RideOnBikeInmediatly(Transform? target) => Told.Add("on bike");

    public void RideOnBike(Transform? target, Action<IParkingEventsListener> onFinished)
    {
        Told.Add("get on bike");
        _people.Later(() => onFinished(this));
    }

    public void GetOffBike(Vector3 targetPosition, Action<IParkingEventsListener> onFinished)
    {
        Told.Add("get off bike");
        _people.Later(() =>
        {
            Position = targetPosition;
            onFinished(this);
        });
    }

    /// <summary>
    /// -2 means no bike; a bike without a slot gives its own -1, so the two cases stay apart.
    /// </summary>
    public int GetSlotIndex() => Bike?.ParkingSlot ?? -2;
    public void SetBike(IParkingBike? bike) => Bike = bike;
    public void GoToEntry() => Told.Add("to entry");
    public IParkingBike? GetBikeAssociated() => Bike;
    public void PlayAngryAnimation(Action onFinished) => _people.Later(onFinished);

    /// <summary>
    /// Common end of a machine, a trail or a class. The count goes up before the check: with
    /// PlacesToVisit 2, the first visit gives 1 and sends the customer back to wait, the second
    /// gives 2 and lets it leave, not angry.
    /// </summary>
    private void VisitDone(string what, Vector3 outPosition)
    {
        Told.Add(what);
        Position = outPosition;
        PlacesVisited++;
        if (PlacesVisited >= PlacesToVisit) _people.ExitFromGym(Id, false, false);
        else _people.SendToWaitingZone(this);
    }

    /// <summary>One of the customer's queue listeners: records its slots and reacts to a closed queue.</summary>
    public sealed class QueueListener : IQueueEventsListener
    {
        private readonly ScriptedCustomer _customer;
        private readonly string _name;
        private readonly Action<ScriptedCustomer> _onClosed;

        public QueueListener(ScriptedCustomer customer, string name, Action<ScriptedCustomer> onClosed)
        {
            _customer = customer;
            _name = name;
            _onClosed = onClosed;
        }

        public Vector3 Slot { get; private set; }

        /// <summary>
        /// The customer stands on its slot at once, and moving up the queue overwrites Slot, so
        /// only the latest one is kept.
        /// </summary>
        public void OnAssignQueuePosition(Vector3 worldPoint)
        {
            Slot = worldPoint;
            _customer.Position = worldPoint;
        }

        public void OnFinishQueue() => _customer.Told.Add("left " + _name);

        public void OnCloseQueue()
        {
            _customer.Told.Add(_name + " closed");
            _onClosed(_customer);
        }

        /// <summary>
        /// Running out of patience has the same outcome as a closed queue, but leaves no entry in
        /// Told.
        /// </summary>
        public void OnQueueWaitTimeOut() => _onClosed(_customer);
    }
}
