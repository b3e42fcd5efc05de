using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// A booster that speeds up every built place of one kind of the main gym for a while. It waits a random delay, then
/// may be offered (by the home screen's button) for its record's show time; taken, it boosts for <see cref="BoostDuration"/>
/// seconds; declined, failed or ignored, it waits a new delay. The wait counts only while neither a boost runs nor an
/// offer is open.
/// </summary>
public abstract class GeneratorBoosterBaseSystem
{
    public const string GYM_ID = "MAIN";

    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly IMessageBus? _messageBus;
    private readonly IAnalyticsProvider? _analytics;
    private readonly RandomSource _random;
    protected readonly IBoosterGym _gym;
    private BoosterStaticModel? _boosterStaticModel;

    protected GeneratorBoosterBaseSystem(GymGameStaticModel? gameStaticModel, IBoosterGym gym, IMessageBus? messageBus,
        IAnalyticsProvider? analytics, RandomSource random)
    {
        _gameStaticModel = gameStaticModel;
        _gym = gym;
        _messageBus = messageBus;
        _analytics = analytics;
        _random = random;
    }

    /// <summary>The current wait between offers, in seconds.</summary>
    public float DelayBetweenBoosts { get; private set; }

    /// <summary>Seconds left of the open offer.</summary>
    public float BoosterAvailableRemainingTime { get; private set; }

    /// <summary>Seconds waited since the last boost or dismissal.</summary>
    public float ElapsedTimeSinceLastBoost { get; private set; }

    /// <summary>Seconds left of the running boost.</summary>
    public float BoosterRemainingTime { get; private set; }

    /// <summary>An offer is open.</summary>
    public bool IsBoosterAvailable { get; private set; }

    /// <summary>The boost runs.</summary>
    public bool IsBoosterActive { get; private set; }

    public abstract EBoosterType BoosterType { get; }

    public float MinDelay => _boosterStaticModel?.GetMinDelay(_gym.AdsDisabled) ?? float.PositiveInfinity;

    public float MaxDelay => _boosterStaticModel?.GetMaxDelay(_gym.AdsDisabled) ?? float.PositiveInfinity;

    public float BoostDuration => _boosterStaticModel?.min_value ?? 0;

    public string GymId => GYM_ID;

    /// <summary>The wait is over (a kind adds its gym's need). Never without the kind's record.</summary>
    public virtual bool CanBoost => _boosterStaticModel is not null && ElapsedTimeSinceLastBoost >= DelayBetweenBoosts;

    public bool CanBecomeAvailable => CanBoost && !IsBoosterAvailable;

    public float TimeForNextBooster => DelayBetweenBoosts - ElapsedTimeSinceLastBoost;

    /// <summary>At each game initialisation: the kind's record again and the first wait at its longest; offers and boosts are kept.</summary>
    public void Init()
    {
        var id = BoosterType.ToString().ToUpperInvariant();
        _boosterStaticModel = _gameStaticModel?.GetBoosterStaticModel(id);
        if (_boosterStaticModel is null) Debug.LogError("#Boosters# No booster record " + id + ": it is never offered");
        DelayBetweenBoosts = MaxDelay;
    }

    /// <summary>Opens the offer for the record's show time.</summary>
    public void MakeAvailable()
    {
        IsBoosterAvailable = true;
        BoosterAvailableRemainingTime = _boosterStaticModel?.show_time ?? 0;
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.SHOWN, BoosterType);
    }

    /// <summary>Withdraws the offer and waits a new delay.</summary>
    public void Dismiss()
    {
        PrepareForNextBoost();
        _messageBus?.Notify(new BoosterDismissedEvent(BoosterType));
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.DISMISSED, BoosterType);
    }

    /// <summary>Starts the boost on every built place of the kind.</summary>
    public void Boost()
    {
        IsBoosterActive = true;
        BoosterRemainingTime = BoostDuration;
        PrepareForNextBoost();
        BoostImplementation();
        _messageBus?.Notify(new BoosterStartedEvent(BoosterType));
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.VIDEO_WATCHED, BoosterType);
    }

    /// <summary>The running boost, else the open offer, else the wait moves on by the tick's seconds.</summary>
    public void Tick(float deltaTime)
    {
        if (IsBoosterActive)
        {
            BoosterRemainingTime -= deltaTime;
            if (BoosterRemainingTime > 0f) return;
            IsBoosterActive = false;
            _messageBus?.Notify(new BoosterFinishedEvent(BoosterType));
            return;
        }
        if (IsBoosterAvailable)
        {
            BoosterAvailableRemainingTime -= deltaTime;
            if (BoosterAvailableRemainingTime <= 0f) Dismiss();
            return;
        }
        ElapsedTimeSinceLastBoost += deltaTime;
    }

    protected abstract void BoostImplementation();

    private void PrepareForNextBoost()
    {
        DelayBetweenBoosts = _random.Range(MinDelay, MaxDelay);
        IsBoosterAvailable = false;
        ElapsedTimeSinceLastBoost = 0f;
        BoosterAvailableRemainingTime = _boosterStaticModel?.show_time ?? 0;
    }
}
