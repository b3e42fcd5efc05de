using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Listeners;

namespace Tarvolin.People.Person;

/// <summary>
/// The registry and factory of every person: customers from the street, by bike or bus, elite athletes, class
/// trainers and VIP visitors. It gives ids, builds each person's controller around a new model and a pooled view,
/// ticks the persons, routes them through the gym's places (<c>.Routing</c>) and deletes them at the end of the
/// gameplay tick (<c>.Deletion</c>). A new customer is refused once the registered persons (elite athletes among them)
/// and the ids waiting for deletion reach <see cref="MAX_SIMULATENOUS_PEOPLE"/>; trainers and VIP visitors do not count,
/// and an elite athlete is never refused.
/// </summary>
public sealed partial class PeopleSystem : IPeopleSystem, IPeopleRegistry, IPlaceCustomers
{
    public const float TIME_UNTIL_ANGRY = 10f;
    public const int TRAINER_ID = -1;
    public const int VIP_ID = -2;
    public const string MAIN_GYM_ID = "MAIN";

    /// <summary>Limit of simultaneous customers (the walk system's own capacity is separate).</summary>
    public readonly int MAX_SIMULATENOUS_PEOPLE;

    private readonly IPeopleViewSource _pool;
    private readonly ICustomerPlaces _places;
    private readonly IStreetExits? _street;
    private Action<PeopleController>? _deleteOnArrival;
    private readonly ISeasonSystem? _seasonSystem;
    private readonly IGymConfigurationProvider? _configuration;
    private readonly Func<bool> _canShowSeasonGym;
    private readonly IGymParking? _parking;
    private readonly ICustomerVendingMachines _vendingMachines;
    private Dictionary<int, PeopleCustomer> _activePeople = new();
    // The registry in creation order, walked by index so that a person made during the tick is safe.
    private List<PeopleCustomer> _ordered = new();
    private List<PeopleController> _specialPeople = new();
    private List<int> _peopleToDelete = new();
    private readonly HashSet<int> _deleting = new();
    // Customers that walked out, kept for the next arrivals (their controller, model, status machine and listeners),
    // and those of this tick's deletions that may join them.
    private readonly Stack<PeopleCustomer> _reusable = new();
    private readonly HashSet<int> _reusableOnDeletion = new();
    private readonly Predicate<PeopleCustomer> _isBeingDeleted;
    private (string GymId, string? SeasonId, bool CanShowSeasonGym, string Name)? _customerTemplate;
    private int _registeredCustomers;

    public PeopleSystem(IPeopleViewSource pool, ICustomerPlaces places, IStreetExits? street = null, ISeasonSystem? seasonSystem = null,
        IGymConfigurationProvider? configuration = null, Func<bool>? canShowSeasonGym = null, int maxSimultaneousPeople = 1500,
        IGymParking? parking = null, ICustomerVendingMachines? vendingMachines = null)
    {
        _pool = pool;
        _places = places;
        _street = street;
        _seasonSystem = seasonSystem;
        _configuration = configuration;
        _canShowSeasonGym = canShowSeasonGym ?? (static () => false);
        _parking = parking;
        _vendingMachines = vendingMachines ?? new NoVendingMachines();
        MAX_SIMULATENOUS_PEOPLE = maxSimultaneousPeople;
        _isBeingDeleted = person => _deleting.Contains(person.Id);
    }

    /// <summary>The spawn switch the street generators read.</summary>
    public bool IsPeopleSpawnEnabled { get; set; } = true;

    public int IdCounter { get; set; }

    public float ClientSpeed => _configuration?.Configuration.clientSpeed ?? 1.6f;

    /// <summary>Customers made since construction (the soak's count).</summary>
    public long CustomersCreated { get; private set; }

    /// <summary>Customers whose deletion was processed since construction.</summary>
    public long CustomersDeleted { get; private set; }

    /// <summary>Registered customers now (elite athletes not counted; pending deletions still counted).</summary>
    public int CustomerCount => _registeredCustomers;

    /// <summary>Every registered person in creation order (deleted ones until the end of the tick).</summary>
    public IReadOnlyList<PeopleCustomer> ActivePeople => _ordered;

    public IReadOnlyList<PeopleController> SpecialPeople => _specialPeople;

    public void EnablePeopleSpawn() => IsPeopleSpawnEnabled = true;

    public void DisablePeopleSpawn() => IsPeopleSpawnEnabled = false;

    /// <summary>A fresh registry: ids from 0, spawning on, earlier persons forgotten (the caller deletes them first).</summary>
    public void Init()
    {
        IdCounter = 0;
        IsPeopleSpawnEnabled = true;
        _activePeople = new Dictionary<int, PeopleCustomer>();
        _ordered = new List<PeopleCustomer>();
        _peopleToDelete = new List<int>();
        _specialPeople = new List<PeopleController>();
        _deleting.Clear();
        _reusableOnDeletion.Clear();
        _registeredCustomers = 0;
    }

    /// <summary>A walking customer in street clothes (it uses the lockers); null at the limit.</summary>
    public PeopleController? CreateNormalCustomer(string gymId) => CreateCustomer(gymId, streetClothes: true);

    /// <summary>A bike or bus customer, already in gym clothes (it skips the lockers); null at the limit.</summary>
    public PeopleController? CreateBikeCustomer(string gymId) => CreateCustomer(gymId, streetClothes: false);

    public PeopleController? CreateElite(string eliteId, string gymId)
    {
        var controller = Build(new PeopleModel { id = IdCounter++, gymId = gymId, eliteId = eliteId }, _pool.Provide(PeopleViewTemplates.ELITE));
        if (controller is null) return null;
        Name(controller, "man_elite_" + eliteId, "Elite_" + eliteId);
        controller.SetSpecialSkin(eliteId);
        Register(controller);
        return controller;
    }

    public PeopleController? CreateTrainer(string zoneId, string gymId)
    {
        var controller = Build(new PeopleModel { id = TRAINER_ID, gymId = gymId }, _pool.Provide(PeopleViewTemplates.TRAINER));
        if (controller is null) return null;
        Name(controller, "man_" + zoneId, "Trainer_" + zoneId);
        controller.SetSpecialSkin(zoneId);
        _specialPeople.Add(controller);
        return controller;
    }

    public PeopleController? CreateVIP(string gymId)
    {
        var controller = Build(new PeopleModel { id = VIP_ID, gymId = gymId }, _pool.Provide(PeopleViewTemplates.Vip(gymId, SeasonId())));
        if (controller is null) return null;
        Name(controller, null, "VIP");
        controller.SetSpecialSkin("VIP");
        _specialPeople.Add(controller);
        return controller;
    }

    /// <summary>The class's trainer, as its class drives it (made for the main gym's classes and the season's alike).</summary>
    IInstructorEventsListener IPlaceCustomers.CreateTrainer(string classId)
    {
        var trainer = CreateTrainer(classId, MAIN_GYM_ID);
        if (trainer is null) return new NoInstructorListener();
        return new PeopleInstructorEventsListener(trainer, DestroyTrainer);
    }

    public PeopleController? GetControllerFor(int id)
    {
        if (_activePeople.TryGetValue(id, out var person)) return person.Controller;
        Debug.Log("#PeopleSystem# People not found on active people. id = " + id);
        return null;
    }

    /// <summary>The live customer with the id; null once its deletion was asked for.</summary>
    public IPlaceCustomer? GetCustomer(int id) => !_deleting.Contains(id) && _activePeople.TryGetValue(id, out var person) ? person : null;

    public PeopleCustomer? GetPerson(int id) => _activePeople.GetValueOrDefault(id);

    public int CountPeopleInGym(string gymId)
    {
        var count = 0;
        foreach (var person in _ordered)
            if (person.Controller.Model.gymId == gymId) count++;
        return count;
    }

    /// <summary>Ticks every registered person in creation order; trainers and VIP visitors are not ticked.</summary>
    public void Tick(float deltaTime)
    {
        for (var i = 0; i < _ordered.Count; i++) _ordered[i].Controller.Tick(deltaTime);
    }

    public void HideAllPeopleViews()
    {
        foreach (var person in _ordered) person.Controller.HideViewMesh();
        foreach (var special in _specialPeople) special.HideViewMesh();
    }

    public void ShowAllPeopleViews()
    {
        foreach (var person in _ordered) person.Controller.ShowViewMesh();
        foreach (var special in _specialPeople) special.ShowViewMesh();
    }

    private PeopleController? CreateCustomer(string gymId, bool streetClothes)
    {
        // A person waiting for deletion is still registered until the end of the tick, so it counts twice.
        var registered = _activePeople.Count;
        var waiting = _peopleToDelete.Count;
        if (registered + waiting >= MAX_SIMULATENOUS_PEOPLE)
        {
            Debug.LogWarning("Ignoring create people. Limit reached. Active: " + registered + " To delete: " + waiting
                + " Limit: " + MAX_SIMULATENOUS_PEOPLE);
            return null;
        }
        var view = _pool.Provide(CustomerTemplate(gymId, SeasonId(), _canShowSeasonGym()));
        if (view is null) return null;
        PeopleController controller;
        if (_reusable.TryPop(out var person))
        {
            controller = person.Controller;
            controller.Reuse(IdCounter++, gymId, view);
            person.Reset();
            controller.Initialize();
            if (!streetClothes) controller.SetInitialClothes(false);
            Register(person);
        }
        else
        {
            controller = Build(new PeopleModel { id = IdCounter++, gymId = gymId }, view)!;
            if (!streetClothes) controller.SetInitialClothes(false);
            Register(new PeopleCustomer(controller));
        }
        CustomersCreated++;
        return controller;
    }

    private PeopleController? Build(PeopleModel model, View.IPeopleView? view)
    {
        if (view is null) return null;
        var controller = new PeopleController(model, view, this);
        controller.Initialize();
        return controller;
    }

    private void Register(PeopleController controller) => Register(new PeopleCustomer(controller));

    private void Register(PeopleCustomer person)
    {
        _activePeople[person.Id] = person;
        _ordered.Add(person);
        if (!person.IsElite) _registeredCustomers++;
    }

    private static void Name(PeopleController controller, string? visualName, string parentName)
    {
        if (controller.VisualObject is { } visual && visualName is not null) visual.Name = visualName;
        controller.View.GetGameObject().Name = parentName;
    }

    // The template's name is formatted anew only when the gym or the season changes, not at every arrival.
    private string CustomerTemplate(string gymId, string? seasonId, bool canShowSeasonGym)
    {
        if (_customerTemplate is not { } last || last.GymId != gymId || last.SeasonId != seasonId || last.CanShowSeasonGym != canShowSeasonGym)
            _customerTemplate = last = (gymId, seasonId, canShowSeasonGym, PeopleViewTemplates.Customer(gymId, seasonId, canShowSeasonGym));
        return last.Name;
    }

    private string? SeasonId() => _seasonSystem is not null && _seasonSystem.IsSeasonAvailable() ? _seasonSystem.GetSeasonID() : null;

    private void DestroyTrainer(PeopleController trainer)
    {
        _specialPeople.Remove(trainer);
        _pool.Destroy(trainer.View);
    }
}
