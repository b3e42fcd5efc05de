using Platform.Storage;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Views;
using Tarvolin.Server;

namespace Tarvolin.Gym.Simulation;

/// <summary>
/// The centre of the simulation: owns the general model with one gym model per gym, initialises the gyms and the
/// systems that hang on them, ticks them on every gameplay tick, builds and levels generators and slot areas on
/// the player's orders, keeps the statistics the quests read, rebuilds the gyms' visuals and answers what other
/// parts ask about a gym. Split by concern: building (<c>.Building</c>), visuals (<c>.Visuals</c>), queries
/// (<c>.Queries</c>), production and offline earnings (<c>.Production</c>), repopulation (<c>.Population</c>), its save
/// and load (<c>.Save</c>).
/// </summary>
public sealed partial class GymSystem : IGymSystem
{
    public const int FREE_MANAGER_TIME = 7200;
    public const int PRO_MANAGER_TIME = 36000;
    public const string GENERAL_MANAGER_RESEARCH = "GENERAL_MANAGER";
    public const string GOLDEN_STATUE_RESEARCH = "GOLDEN_STATUE";
    public const string LOVE_STATUE_RESEARCH = "LOVE_STATUE";
    public const string NO_ADS_RESEARCH = "ADS_DISABLE";
    public const string PREMIUM_SEASON_PASS_RESEARCH = "PREMIUM_SEASON";
    public const string BUILD_STATISTIC = "BUILD_";
    public const string REACH_LEVEL_STATISTIC = "REACHLEVEL_";
    public const string REACH_EVOLUTION_STATISTIC = "REACH_EVOLUTION";
    public const string SHOP_BUILT_PREFERENCE = "ANALYTICS/SHOPS/IS_BUILT/";
    /// <summary>Seconds of production that replace a negative money found at start.</summary>
    public const int NEGATIVE_MONEY_REPAIR_SECONDS = 7200;

    private readonly GymGameStaticModel? _staticModel;
    private readonly GymGameDynamicModel? _dynamicModel;
    private readonly ISeasonSystem _seasonSystem;
    private readonly IStreetSystem _streetSystem;
    private readonly IGymPlaceFactory _places;
    private readonly GymSideSystems _side;
    private readonly GymViewSlots _views;
    private readonly IMessageBus? _messageBus;
    private readonly ISaveSystem? _saveSystem;
    private readonly PreferencesStore? _preferences;
    private readonly Random _random;
    private readonly GymSaveWriter? _saveWriter;
    private readonly GymSaveLoader? _saveLoader;
    private readonly ServerTimeController? _serverTime;
    private CurrencySystem _currency;
    private GymGeneralModel _model = new();
    private bool _managerNotificationShown;
    // The level data the notification was last shown or hidden on: a new level (a new floor) starts with its alert hidden.
    private GymViewData? _notifiedViewData;

    public GymSystem(CurrencySystem currency, ISeasonSystem seasonSystem, IStreetSystem streetSystem, IGymPlaceFactory places,
        GymSideSystems side, GymViewSlots views, GymGameStaticModel? staticModel = null, GymGameDynamicModel? dynamicModel = null,
        IMessageBus? messageBus = null, ISaveSystem? saveSystem = null, PreferencesStore? preferences = null, Random? random = null,
        GymSaveWriter? saveWriter = null, GymSaveLoader? saveLoader = null, ServerTimeController? serverTime = null)
    {
        _currency = currency;
        _seasonSystem = seasonSystem;
        _streetSystem = streetSystem;
        _places = places;
        _side = side;
        _views = views;
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _messageBus = messageBus;
        _saveSystem = saveSystem;
        _preferences = preferences;
        _random = random ?? new Random();
        _saveWriter = saveWriter;
        _saveLoader = saveLoader;
        _serverTime = serverTime;
    }

    /// <summary>The game state; replaced by the save's at every initialisation.</summary>
    public GymGeneralModel Model
    {
        get => _model;
        set => _model = value;
    }

    public CurrencySystem Currency => _currency;

    CurrencySystem IGymSystem.CurrencySystem => _currency;

    /// <summary>The manager notification (a new area can be built in the main gym) is shown.</summary>
    public bool ManagerNotificationShown => _managerNotificationShown;

    /// <summary>Sets the general model and the currency, then <see cref="Init()"/>.</summary>
    public void Init(GymGeneralModel model, CurrencySystem currencySystem)
    {
        _model = model;
        _currency = currencySystem;
        Init();
    }

    /// <summary>
    /// Starts the systems that hang on the gyms (the quests after every built generator has a level statistic),
    /// initialises every gym (repairing a negative money with two hours of production, which is not counted as
    /// earned), and publishes <see cref="GameStartedEvent"/>.
    /// </summary>
    public void Init()
    {
        _currency.SetStatistics(this);
        _currency.Init();
        _side.Marketing.Init();
        SeedReachLevelStatistics();
        _side.Quests.Init();
        _side.Street.Init();
        _side.VendingMachines.Init();
        _side.Statues.Init();
        _side.SeasonBooster.Init();
        _side.Analytics.Init();

        foreach (var gym in _model.gymModels.Values)
        {
            InitGymModel(gym);
            if (_currency.GetMoney(gym.id) >= 0d) continue;
            Debug.LogError("#Market# Found money lower than 0 on gym " + gym.id
                + ". This should not happen. Resetting money. Simulating 2 hours of production.");
            _currency.ReplaceMoney(CalculateEarnedMoneyByDuration(NEGATIVE_MONEY_REPAIR_SECONDS, gym.id), gym.id);
        }
        _messageBus?.Notify(new GameStartedEvent());
    }

    /// <summary>
    /// One gameplay tick of the gyms: every gym (the season gym only while it can be shown) ticks its generator
    /// controllers, its waiting zone and its locker room, then the systems that hang on the gyms tick, and the
    /// play time grows.
    /// </summary>
    public void Tick(float deltaTime)
    {
        foreach (var gym in _model.gymModels.Values)
        {
            if (gym.id == GymGeneralModel.SEASON_GYM_ID && !CanShowSeasonGym()) continue;
            var runtime = RuntimeOf(gym);
            foreach (var controller in runtime.generatorControllers.Values) controller.Tick(deltaTime);
            runtime.waitingZoneController?.Tick(deltaTime);
            runtime.lockerRoomController?.Tick(deltaTime);
            if (gym.id == GymGeneralModel.MAIN_GYM_ID) UpdateManagerNotification(gym);
        }
        _side.VendingMachines.Tick(deltaTime);
        _side.Entry.Tick(deltaTime);
        _side.Street.Tick(deltaTime);
        _side.Statues.Tick(deltaTime);
        _side.SeasonBooster.Tick(deltaTime);
        _model.elapsedTime += deltaTime;
    }

    public void SetStatistic(string name, double value)
    {
        _model.statistics[name] = value;
        _side.QuestProgress?.RefreshActiveQuests();
    }

    public void AddToStatistic(string name, double value)
    {
        _model.statistics[name] = _model.statistics.GetValueOrDefault(name) + value;
        _side.QuestProgress?.RefreshActiveQuests();
    }

    public double GetStatistic(string name, double defaultValue = 0d) =>
        _model.statistics.TryGetValue(name, out var value) ? value : defaultValue;

    /// <summary>The season gym may be shown: the main gym reached evolution 2, is not about to evolve, and a season is loaded.</summary>
    public bool CanShowSeasonGym()
    {
        var main = _model.mainGymModel;
        return main is not null && _seasonSystem.CanShowSeasonGym(main.evolution, main.readyToEvolve);
    }

    private void InitGymModel(GymModel gym)
    {
        GetViewForGym(gym.id, logMissing: false)?.Init(gym, _model.mainGymModel);
        gym.CreateAreasCache();
        gym.CreateEntriesCache();
        RuntimeOf(gym).waitingZoneController?.Clear();
        CalculateEvolutionMultiplier(gym);
        CalculatePrestigeMultiplier(gym);
    }

    // Concerns the main gym only: shown while a new area can be built and the gym is not about to evolve.
    private void UpdateManagerNotification(GymModel main)
    {
        var show = !main.readyToEvolve && CanBuildNewAreaOnGym(main.id);
        if (show == _managerNotificationShown && ReferenceEquals(_notifiedViewData, _views.Main?.ViewData)) return;
        if (show) ShowManagerNotification();
        else HideManagerNotification();
    }

    /// <summary>Shows the alert over the main gym (its view logs a level without one).</summary>
    public void ShowManagerNotification() => SetManagerNotification(true);

    public void HideManagerNotification() => SetManagerNotification(false);

    private void SetManagerNotification(bool shown)
    {
        _managerNotificationShown = shown;
        var view = _views.Main;
        _notifiedViewData = view?.ViewData;
        if (shown) view?.ShowManagerNotification();
        else view?.HideManagerNotification();
    }
}
