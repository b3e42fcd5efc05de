/*
 * Exposes seven values of one GymSystem as read-only reactive properties, each a GymReading built
 * around a delegate that asks the system again. Game start, gym evolution and Tick all lead to the
 * same private Refresh, which goes through the seven readings in turn. The remaining queries pass
 * straight to the system or its Model, and nothing of their answers is kept here. The constructor
 * subscribes to the message bus and Dispose undoes it, so the object's working life lies between
 * the two.
 */
using Platform.Injection;
using R3;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// The menus' readings of the running gym system. Every read takes the system's current value; subscribers hear of a
/// change when a game starts, when the main gym evolves and after each frame's tick (the owned researches change with
/// server replies, the season gym with the evolution and the season).
/// </summary>
public sealed class GymSystemReadings : IGymReadings, ITickable, IDisposable
{
    private readonly GymSystem _gymSystem;
    /// <summary>
    /// Null when no bus is given; the subscriptions are then skipped and Tick alone drives Refresh.
    /// </summary>
    private readonly IMessageBus? _messageBus;
    private readonly GymReading<bool> _adsDisabled;
    private readonly GymReading<bool> _hasGoldenStatue;
    private readonly GymReading<bool> _hasGeneralManager;
    private readonly GymReading<bool> _premiumSeasonPass;
    private readonly GymReading<bool> _canShowSeasonGym;
    private readonly GymReading<string> _seasonId;
    private readonly GymReading<int> _mainGymEvolution;
    private bool _disposed;

    public GymSystemReadings(GymSystem gymSystem, IMessageBus? messageBus = null)
    {
        _gymSystem = gymSystem;
        _messageBus = messageBus;
        // The delegates read _gymSystem when they run, not when they are created, so the field has
        // to be assigned before them.
        _adsDisabled = new GymReading<bool>(() => _gymSystem.AdsDisabled);
        _hasGoldenStatue = new GymReading<bool>(() => _gymSystem.HasGoldenStatue);
        _hasGeneralManager = new GymReading<bool>(() => _gymSystem.HasGeneralManager);
        _premiumSeasonPass = new GymReading<bool>(() => _gymSystem.PremiumSeasonPassPurchased);
        _canShowSeasonGym = new GymReading<bool>(_gymSystem.CanShowSeasonGym);
        _seasonId = new GymReading<string>(() => _gymSystem.CurrentSeasonID);
        // Goes through Model on each call, because a held GymModel would go stale once the game
        // state is replaced. Without a main gym the result is 0, but Model itself must not be
        // null.
        _mainGymEvolution = new GymReading<int>(() => _gymSystem.Model.mainGymModel?.evolution ?? 0);
        // Subscribed last, so a handler that runs at once finds every reading built.
        _messageBus?.Subscribe<GameStartedEvent>(OnGameStarted);
        _messageBus?.Subscribe<GymEvolvedEvent>(OnGymEvolved);
    }

    public ReadOnlyReactiveProperty<bool> AdsDisabled => _adsDisabled;
    public ReadOnlyReactiveProperty<bool> HasGoldenStatue => _hasGoldenStatue;
    public ReadOnlyReactiveProperty<bool> HasGeneralManager => _hasGeneralManager;
    public ReadOnlyReactiveProperty<bool> PremiumSeasonPassPurchased => _premiumSeasonPass;
    public ReadOnlyReactiveProperty<bool> CanShowSeasonGym => _canShowSeasonGym;
    public ReadOnlyReactiveProperty<string> SeasonId => _seasonId;
    public ReadOnlyReactiveProperty<int> MainGymEvolution => _mainGymEvolution;

    public int MaxTimePremiumManager => _gymSystem.MaxTimePremiumManager;

    public GymGeneralModel Model => _gymSystem.Model;

    public GymModel? GetGymModel(string gymId) => _gymSystem.Model.GetGymModel(gymId);

    public GeneratorModel? GetGeneratorModel(string id) => _gymSystem.GetGeneratorModel(id);

    public bool IsZone(string id) => _gymSystem.IsZone(id);

    public bool IsAreaUnlocked(AreaModel? area) => _gymSystem.IsAreaUnlocked(area);

    public int GetAreasBuiltOnGym(string gymId) => _gymSystem.GetAreasBuiltOnGym(gymId);

    /// <summary>
    /// Despite the name, the figure is the Model's total production per minute for the whole gym.
    /// </summary>
    public double GetAreaProductionPerMinute(string gymId) => _gymSystem.Model.GetTotalProductionPerMinuteOnGym(gymId);

    public double GetMoneyPackAmount(double profitDurationHours) => _gymSystem.GetMoneyPackAmount(profitDurationHours);

    public void Tick() => Refresh();

    // Bound under several contracts, so the container may dispose it more than once.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Unsubscribed before the readings are disposed, so no later event refreshes a disposed
        // reading.
        _messageBus?.UnSubscribe<GameStartedEvent>(OnGameStarted);
        _messageBus?.UnSubscribe<GymEvolvedEvent>(OnGymEvolved);
        _adsDisabled.Dispose();
        _hasGoldenStatue.Dispose();
        _hasGeneralManager.Dispose();
        _premiumSeasonPass.Dispose();
        _canShowSeasonGym.Dispose();
        _seasonId.Dispose();
        _mainGymEvolution.Dispose();
    }

    private void OnGameStarted(GameStartedEvent _) => Refresh();

    private void OnGymEvolved(GymEvolvedEvent _) => Refresh();

    /// <summary>
    /// A new reading needs a line here and in Dispose as well as its field and constructor entry;
    /// left out here, its subscribers miss changes.
    /// </summary>
    private void Refresh()
    {
        _adsDisabled.Refresh();
        _hasGoldenStatue.Refresh();
        _hasGeneralManager.Refresh();
        _premiumSeasonPass.Refresh();
        _canShowSeasonGym.Refresh();
        _seasonId.Refresh();
        _mainGymEvolution.Refresh();
    }
}
