using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.People.Person;
using Tarvolin.People.Street.Vehicles;

namespace Tarvolin.People.Street;

/// <summary>
/// Each gym's street: its model (level and rates), its customer generator and its view with the authored paths.
/// Loaded from the save's streets section, initialised and ticked by the gym system; levelled up with the gym's money.
/// </summary>
public sealed class StreetSystem : IStreetSystem, IParkingOfferSign, IStreetExits, IGymSubsystem, IStreetModels, IBusStreet, ISaveSection
{
    public const string IMPROVE_MARKETING_STATISTIC = "IMPROVE_MARKETING";

    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly PeopleSystem _peopleSystem;
    private readonly ICustomerPlaces _places;
    private readonly IStreetGymQueries _gym;
    private readonly Func<IGymSystem?> _gymSystem;
    private readonly ISeasonSystem? _seasonSystem;
    private readonly IStreetMarketing _marketingSystem;
    private readonly Func<StreetView> _viewFactory;
    private readonly IMessageBus? _messageBus;
    private readonly RandomSource _random;
    // Exit paths are handed to the walk, which reads them at once: one list serves every person leaving.
    private readonly List<Vector3> _exitPoints = new();
    private readonly StreetTraffic? _traffic;
    private readonly Dictionary<string, StreetModel> _models = new();
    private readonly Dictionary<string, PeopleGeneratorController> _peopleGeneratorControllers = new();
    private StreetView? _view;
    private bool _initialized;
    private bool _loaded;
    private bool _bikeCampaignActive = true;
    // The streets of the save loaded last, taken at the next initialisation (the generators need the gyms loaded).
    private IReadOnlyDictionary<string, StreetSaveModel>? _savedStreets;

    public StreetSystem(GymGameStaticModel? gameStaticModel, PeopleSystem peopleSystem, ICustomerPlaces places, IStreetGymQueries gym,
        Func<StreetView> viewFactory, IStreetMarketing marketingSystem, Func<IGymSystem?>? gymSystem = null, ISeasonSystem? seasonSystem = null,
        IMessageBus? messageBus = null, RandomSource? random = null, StreetTraffic? traffic = null)
    {
        _gameStaticModel = gameStaticModel;
        _peopleSystem = peopleSystem;
        _places = places;
        _gym = gym;
        _viewFactory = viewFactory;
        _gymSystem = gymSystem ?? (static () => null);
        _seasonSystem = seasonSystem;
        _marketingSystem = marketingSystem;
        _messageBus = messageBus;
        _random = random ?? new RandomSource();
        _traffic = traffic;
    }

    /// <summary>The main street's cars, bus and bike riders; null where the street runs without them.</summary>
    public StreetTraffic? Traffic => _traffic;

    public StreetView? View => _view;

    public bool Initialized => _initialized;

    public IEnumerable<string> GymIds => _models.Keys;

    /// <summary>A new game's streets: the main street at level 1, and the season's while a season is available.</summary>
    public Dictionary<string, StreetSaveModel> NewGameStreets()
    {
        var streets = new Dictionary<string, StreetSaveModel> { [StreetView.MAIN_GYM_ID] = new() { templateId = StreetIds.MAIN_STREET_ID } };
        if (_seasonSystem is not null && _seasonSystem.IsSeasonAvailable() && _seasonSystem.GetSeasonID() is { } season)
            streets[StreetView.SEASON_GYM_ID] = new StreetSaveModel { templateId = StreetIds.SEASON_STREET_PREFIX + season };
        return streets;
    }

    /// <summary>
    /// Models from the saved streets, and a customer generator for each street that can be shown. A gym whose
    /// street the save no longer holds (a season that ended) or that cannot be shown loses its generator, so that
    /// nothing sends customers to a street that is not loaded.
    /// </summary>
    public void Load(IReadOnlyDictionary<string, StreetSaveModel> streetSaveModels)
    {
        _loaded = true;
        foreach (var (gymId, save) in streetSaveModels)
        {
            var record = _gameStaticModel?.GetStreetStaticModel(save.templateId);
            if (record is null)
            {
                Debug.LogError("#Street# No street record '" + save.templateId + "' for gym " + gymId);
                continue;
            }
            _models[gymId] = new StreetModel(record, _marketingSystem, _random) { gymId = gymId, level = Math.Max(1, save.level) };
        }
        foreach (var gymId in _peopleGeneratorControllers.Keys.ToList())
            if (!streetSaveModels.ContainsKey(gymId) || !CanShow(gymId)) _peopleGeneratorControllers.Remove(gymId);
        foreach (var gymId in streetSaveModels.Keys)
        {
            if (!CanShow(gymId) || !_models.TryGetValue(gymId, out var model)) continue;
            _peopleGeneratorControllers[gymId] = new PeopleGeneratorController(model, _peopleSystem, _places, _random);
        }
    }

    /// <summary>
    /// Loads the streets of the save read last (a new game's when nothing was read), makes the view and hands it
    /// to the generators.
    /// </summary>
    public void Init()
    {
        if (_savedStreets is { } saved)
        {
            _savedStreets = null;
            Load(saved.Count > 0 ? saved : NewGameStreets());
        }
        else if (!_loaded) Load(NewGameStreets());
        _view = _viewFactory();
        _view.Init(_gym);
        foreach (var generator in _peopleGeneratorControllers.Values) generator.Init(_view);
        _traffic?.Init(_models.GetValueOrDefault(StreetView.MAIN_GYM_ID), _view);
        if (_models.TryGetValue(StreetView.MAIN_GYM_ID, out var main)) _gymSystem()?.SetStatistic(IMPROVE_MARKETING_STATISTIC, main.level);
        _initialized = true;
    }

    public Dictionary<string, StreetSaveModel> Save()
    {
        var saves = new Dictionary<string, StreetSaveModel>();
        foreach (var (gymId, model) in _models) saves[gymId] = new StreetSaveModel { templateId = model.templateId, level = model.level };
        return saves;
    }

    void ISaveSection.Load(NeighbourSaveRecords records) => _savedStreets = new Dictionary<string, StreetSaveModel>(records.streetGeneratorModels);

    // Nothing loaded yet (a save written before the first initialisation) keeps the records as they were read.
    void ISaveSection.Save(NeighbourSaveRecords records)
    {
        if (_models.Count > 0) records.streetGeneratorModels = Save();
    }

    /// <summary>
    /// Ticks the generators of the streets that are loaded; the bike campaign's switch restarts every timer and
    /// shows or hides the parking's offer sign.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (!_initialized) return;
        if (_marketingSystem.IsBikeCampaignActive != _bikeCampaignActive)
        {
            RestartCustomerTimers();
            _bikeCampaignActive = _marketingSystem.IsBikeCampaignActive;
            RefreshParkingOfferSign();
        }
        foreach (var (gymId, generator) in _peopleGeneratorControllers)
            if (_view!.HasStreet(gymId) && CanShow(gymId)) generator.Tick(deltaTime);
        _traffic?.Tick(deltaTime);
    }

    public bool LevelUp(string gymId)
    {
        if (!_models.TryGetValue(gymId, out var model)) return false;
        var currency = _gymSystem()?.CurrencySystem;
        var price = model.GetLevelUpPrice();
        if (currency is null || !currency.CanAffordMoneyPrice(price, gymId)) return false;
        if (model.level >= model.MaxLevel) return false;
        currency.SpendMoney(price, gymId);
        model.level++;
        if (gymId == StreetView.MAIN_GYM_ID) _gymSystem()?.SetStatistic(IMPROVE_MARKETING_STATISTIC, model.level);
        _messageBus?.Notify(new StreetUpgradedEvent(model));
        return true;
    }

    /// <summary>Every street at its top level (the soak's busiest day).</summary>
    public void SetAllToMaxLevel()
    {
        foreach (var model in _models.Values) model.level = model.MaxLevel;
    }

    public StreetModel? GetModel(string gymId) => _models.GetValueOrDefault(gymId);

    public PeopleGeneratorController? GetPeopleGeneratorController(string gymId) => _peopleGeneratorControllers.GetValueOrDefault(gymId);

    public float GetCurrentPeopleGeneration(string gymId) => _models.TryGetValue(gymId, out var model) ? model.GetCurrentPeopleGeneration() : 0f;

    public float GetCurrentBikeGeneration(string gymId) => _models.TryGetValue(gymId, out var model) ? model.GetCurrentBikeGeneration() : 0f;

    public void CreateFirstCustomersAfterEvolution(string gymId) =>
        GetPeopleGeneratorController(gymId)?.CreateCustomersOnEntry(_random.Range(StreetModel.MIN_START_PEOPLE, StreetModel.MAX_START_PEOPLE));

    /// <summary>A jittered way out in a list the street keeps: valid until the next exit path is asked (a walk reads it at once).</summary>
    public List<Vector3>? GetWalkPathFromGymToExit(string gymId) => _view?.GetRandomWalkExitPath(gymId)?.FillWithVariation(_exitPoints, _random);

    /// <summary>The entry path walked backwards, in the same kept list as <see cref="GetWalkPathFromGymToExit"/>.</summary>
    public List<Vector3>? GetWalkPathFromEntryToExit(string gymId) => _view?.GetRandomWalkEntryPath(gymId)?.FillInvertedWithVariation(_exitPoints, _random);

    public List<Vector3>? GetRandomVIPEntryPath(string gymId) => _view?.GetRandomVIPPath(gymId)?.ToInvertedListWithVariation(_random);

    public List<Vector3>? GetRandomVIPExitPath(string gymId) => _view?.GetRandomVIPPath(gymId)?.ToListWithVariation(_random);

    public List<Vector3>? GetBusPath(string gymId) => _view?.GetBusPath(gymId)?.ToList();

    /// <summary>A vehicle of the main street with the bus look; null without the traffic or a free vehicle.</summary>
    public IVehicleView? CreateBus() => _traffic?.Vehicles.CreateBus();

    public void DespawnBus(IVehicleView bus) => _traffic?.Vehicles.DespawnBus(bus);

    /// <summary>A bus passenger through the main gym's customer generator; false when none could be made.</summary>
    public bool CreateBusCustomer(Vector3 spawnOffset) => GetPeopleGeneratorController(StreetView.MAIN_GYM_ID)?.CreateBusCustomer(spawnOffset) is not null;

    /// <summary>A rider whose bike is put at once on a free place of the main parking; false when none could be made.</summary>
    public bool ForceCreateParkedBike() => _traffic?.Bikes?.CreateParkedBikeCustomer() is not null;

    /// <summary>The street's cars and bus out of sight (their drives go on), and back.</summary>
    public void HideActiveVehicles() => _traffic?.Vehicles.HideActiveVehicles();

    public void ShowActiveVehicles() => _traffic?.Vehicles.ShowActiveVehicles();

    public bool RefreshVisuals() => _view?.RefreshVisuals() ?? false;

    /// <summary>The main gym parking's offer sign, shown while the bike campaign runs.</summary>
    public void RefreshParkingOfferSign() => _gym.RefreshParkingOfferSign(_bikeCampaignActive);

    /// <summary>Restarts the timers when asked, takes the bike campaign's state and refreshes the offer sign.</summary>
    public void RefreshBikeCampaignStatus(bool active, bool restartTimers)
    {
        if (restartTimers) RestartCustomerTimers();
        _bikeCampaignActive = active;
        RefreshParkingOfferSign();
    }

    public void RestartCustomerTimers()
    {
        foreach (var generator in _peopleGeneratorControllers.Values) generator.GenerationTime = 0f;
        _traffic?.RestartBikeTimer();
    }

    public void DeleteData(string gymId)
    {
        _models.Remove(gymId);
        _peopleGeneratorControllers.Remove(gymId);
    }

    /// <summary>Before an evolution: the evolving gym's street back to level 1 and every street's objects removed.</summary>
    public void DisposeOnEvolution(string gymId)
    {
        if (_models.TryGetValue(gymId, out var model)) model.level = 1;
        foreach (var id in _models.Keys) _view?.Dispose(id);
        _traffic?.Dispose();
        _initialized = false;
    }

    private bool CanShow(string gymId) => gymId != StreetView.SEASON_GYM_ID || _gym.CanShowSeasonGym();
}
