using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Places.Waiting;

/// <summary>
/// A gym's waiting zone: paid customers stand about in arrival order until a zone, class or rink
/// calls for one; each has a patience after which it leaves angry (elite athletes only start over),
/// and every 1-3 s a few stroll to another random spot.
/// </summary>
public sealed class WaitingZoneController : IWaitingZonePlace
{
    /// <summary>The patience customers get when they enter the zone, and an elite athlete gets again.</summary>
    public const float DEFAULT_PATIENCE = 10f;

    private readonly IPlaceCustomers _peopleSystem;
    private readonly RandomSource _random;
    private readonly WaitingZoneModel _model;
    private readonly List<int> _peopleToDetele = new();
    // The list is walked over a copy: sending a customer home may remove it from the zone at once.
    private readonly List<int> _snapshot = new();

    public WaitingZoneController(WaitingZoneModel model, IPlaceCustomers peopleSystem, RandomSource random)
    {
        _model = model;
        _peopleSystem = peopleSystem;
        _random = random;
    }

    public int Count => _model.idList.Count;

    public IReadOnlyList<int> WaitingIds => _model.idList;

    /// <summary>The patience left of a waiting customer; null when it is not waiting.</summary>
    public float? GetPatience(int id) => _model.queue.TryGetValue(id, out var left) ? left : null;

    public void Init(WaitingZoneBox[] boxes)
    {
        _model.waitingZoneBoxes = boxes;
        Clear();
    }

    public void ChangeView(WaitingZoneBox[] boxes) => _model.waitingZoneBoxes = boxes;

    /// <summary>The gym's one waiting box, by its centre and its size on the floor.</summary>
    public void ChangeView(Vector3 center, Vector2 size) =>
        ChangeView(new[] { new WaitingZoneBox(center, new Vector3(size.X / 2f, 0f, size.Y / 2f)) });

    /// <summary>The zone needs nothing of the gym system: customers reach it through the people side.</summary>
    public void Init(IGymSystem gymSystem)
    {
    }

    /// <summary>The zone is a part of the floor, drawn with it.</summary>
    public void SetPosition(Vector3 position)
    {
    }

    public bool RefreshVisuals(bool changeVisuals) => false;

    /// <summary>Before an evolution: every waiting customer is forgotten.</summary>
    public void Dispose() => Clear();

    public void Clear()
    {
        _model.idList.Clear();
        _model.queue.Clear();
        _model.timeToMovePeople = NextStrollTime();
    }

    /// <summary>Records the patience, appends the customer and sends it to a random spot; nothing for a customer that is gone.</summary>
    public void AddToQueue(int id, float timeUntilAngry)
    {
        if (_peopleSystem.GetCustomer(id) is null) return;
        // A second add of a waiting customer only renews its patience, so it never stands in the list twice.
        if (!_model.queue.ContainsKey(id)) _model.idList.Add(id);
        _model.queue[id] = timeUntilAngry;
        MoveCustomerAround(id);
    }

    public void RemoveFromQueue(int id)
    {
        _model.queue.Remove(id);
        _model.idList.Remove(id);
    }

    /// <summary>
    /// The first waiting customer, in arrival order, that exists, has not visited the place and is not an
    /// elite athlete when <paramref name="avoidElite"/> is set; it leaves the zone. Null when nobody qualifies.
    /// </summary>
    public IPlaceCustomer? GetCustomer(int zoneId, bool avoidElite)
    {
        foreach (var id in _model.idList)
        {
            var customer = _peopleSystem.GetCustomer(id);
            if (customer is null || customer.HasVisited(zoneId) || (avoidElite && customer.IsElite)) continue;
            RemoveFromQueue(id);
            return customer;
        }
        return null;
    }

    public void MoveCustomerAround(int id) => _peopleSystem.GetCustomer(id)?.GoToPosition(GetRandomPositionInsideArea());

    /// <summary>A uniform point of a uniformly chosen box, on the ground; the origin without boxes.</summary>
    public Vector3 GetRandomPositionInsideArea()
    {
        var boxes = _model.waitingZoneBoxes;
        if (boxes.Length == 0) return Vector3.Zero;
        var box = boxes[_random.Range(0, boxes.Length)];
        return new Vector3(
            _random.Range(box.Center.X - box.Extents.X, box.Center.X + box.Extents.X),
            0f,
            _random.Range(box.Center.Z - box.Extents.Z, box.Center.Z + box.Extents.Z));
    }

    /// <summary>Runs down every patience (impatient customers leave angry), then the stroll timer.</summary>
    public void Tick(float deltaTime)
    {
        if (_model.idList.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_model.idList);
        foreach (var id in _snapshot)
        {
            var left = _model.queue.GetValueOrDefault(id, WaitingZoneModel.NEVER_ANGRY);
            if (left == WaitingZoneModel.NEVER_ANGRY) continue;
            left -= deltaTime;
            _model.queue[id] = left;
            if (left > 0f) continue;
            var customer = _peopleSystem.GetCustomer(id);
            if (customer is null) continue;
            if (customer.IsElite)
            {
                customer.MarkAsVisited(0);
                _model.queue[id] = DEFAULT_PATIENCE;
                continue;
            }
            _peopleSystem.ForceExitWaiting(id);
            _peopleToDetele.Add(id);
        }
        foreach (var id in _peopleToDetele) RemoveFromQueue(id);
        _peopleToDetele.Clear();

        _model.timeToMovePeople -= deltaTime;
        if (_model.timeToMovePeople > 0f) return;
        MoveRandomCustomers();
        _model.timeToMovePeople = NextStrollTime();
    }

    private void MoveRandomCustomers()
    {
        var waiting = _model.idList.Count;
        if (waiting == 0) return;
        var moves = waiting < 6 ? 1 : _random.Range(1, waiting / 3 - 1 + 1);
        for (var i = 0; i < moves; i++) MoveCustomerAround(_model.idList[_random.Range(0, waiting)]);
    }

    private float NextStrollTime() => _random.Range(_model.minTimeBetweenMovements, _model.maxTimeBetweenMovements);
}
