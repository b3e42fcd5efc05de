using System.Numerics;
using Platform.Mathematics;
using Tarvolin.People.Person;

namespace Tarvolin.People.Street;

/// <summary>
/// One gym street's customer generator: a customer on foot at the street's rate, on a jittered entry path (metro
/// or walk), handed to the gym's entry desks on arrival; also the bus's passengers and the first customers after a
/// prestige. At most one customer per tick; time below zero is not carried over.
/// </summary>
public sealed class PeopleGeneratorController
{
    private readonly PeopleSystem _peopleSystem;
    private readonly ICustomerPlaces _places;
    private readonly StreetModel _model;
    private readonly RandomSource _random;
    private StreetView? _view;
    private float _generationTime;
    // A new customer's entry path, handed to its walk (which reads it at once), and the arrival handler every
    // customer of this street shares: making a customer allocates no list and no closure.
    private readonly List<Vector3> _points = new();
    private Action<PeopleController>? _joinWaitingList;

    public PeopleGeneratorController(StreetModel model, PeopleSystem peopleSystem, ICustomerPlaces places, RandomSource random)
    {
        _model = model;
        _peopleSystem = peopleSystem;
        _places = places;
        _random = random;
    }

    public StreetModel Model => _model;

    /// <summary>Seconds until the next customer.</summary>
    public float GenerationTime
    {
        get => _generationTime;
        set => _generationTime = value;
    }

    public void Init(StreetView streetView) => _view = streetView;

    /// <summary>While spawning is off the timer keeps running down, so the first tick after it is on makes a customer.</summary>
    public void Tick(float deltaTime)
    {
        _generationTime -= deltaTime;
        if (!_peopleSystem.IsPeopleSpawnEnabled || _generationTime > 0f) return;
        CreateCustomer(false);
        _generationTime = GetTimeToCreateCustomer();
    }

    public float GetTimeToCreateCustomer() => _model.PeopleGenerationTime;

    public void ResetGenerationTime() => _generationTime = 0f;

    /// <summary>A walking customer: the tutorial's path when forced, else metro (v ≤ the metro share) or walk; null at the limit or without a path.</summary>
    public PeopleController? CreateCustomer(bool forceTutorial)
    {
        var v = _random.Value;
        var gymId = _model.gymId;
        var path = forceTutorial ? _view?.GetTutorialPath(gymId)
            : v <= _model.MetroPercent ? _view?.GetRandomMetroEntryPath(gymId) ?? _view?.GetRandomWalkEntryPath(gymId)
            : _view?.GetRandomWalkEntryPath(gymId);
        if (path is null)
        {
            Debug.LogWarning("#Street# No entry path on the street of gym " + gymId + ": no customer");
            return null;
        }
        var points = path.FillWithVariation(_points, _random);
        var customer = _peopleSystem.CreateNormalCustomer(gymId);
        if (customer is null) return null;
        SendToEntry(customer, points);
        return customer;
    }

    /// <summary>The first customers of a gym after a prestige, each on its own evolution path.</summary>
    public void CreateCustomersOnEntry(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var path = _view?.GetRandomEvolutionPath(_model.gymId) ?? _view?.GetRandomWalkEntryPath(_model.gymId);
            if (path is null) return;
            var customer = _peopleSystem.CreateNormalCustomer(_model.gymId);
            if (customer is null) return;
            SendToEntry(customer, path.FillWithVariation(_points, _random));
        }
    }

    /// <summary>A bus passenger (already in gym clothes) on a bus walk path, its first point moved by the offset.</summary>
    public PeopleController? CreateBusCustomer(Vector3 spawnOffset)
    {
        var customer = _peopleSystem.CreateBikeCustomer(StreetView.MAIN_GYM_ID);
        if (customer is null) return null;
        var path = _view?.GetRandomBusEntryPath(_model.gymId) ?? _view?.GetRandomWalkEntryPath(_model.gymId);
        if (path is null)
        {
            _peopleSystem.DeletePeople(customer.GetId());
            return null;
        }
        var points = path.FillWithVariation(_points, _random);
        points[0] += spawnOffset;
        SendToEntry(customer, points);
        return customer;
    }

    private void JoinWaitingList(PeopleController customer) => _places.EntrySystem?.AddCustomerToWaitingList(customer.GetId(), customer.Model.gymId);

    private void SendToEntry(PeopleController customer, List<Vector3> points)
    {
        customer.StartFromStreet(points[0]);
        customer.GoThroughPathThen(points, _joinWaitingList ??= JoinWaitingList);
    }
}
