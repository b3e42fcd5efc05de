using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// The video-rewarded boosters of the main gym (the bus, exercises and entries), as the gameplay, the generators,
/// the home screen and the booster popup call them. Nothing offers by itself: the home screen's buttons make the
/// offers while <see cref="CanMakeBoosterAvailable"/> holds, which needs the marketing campaign tutorial completed
/// and a rewarded video ready.
/// </summary>
public sealed class BoostersSystem : IBoosterOffers
{
    public const string VIDEO_CONTEXT = "BOOSTERS";
    public const string TUTORIAL_ID = nameof(ETutorial.MarketingCampaign);
    public const string GYM_ID = "MAIN";

    private readonly GymVideoAdSystem? _videoAdSystem;
    private readonly BusBoosterSystem _busBoosterSystem;
    private readonly ExercisesBoosterSystem _exercisesBoosterSystem;
    private readonly EntriesBoosterSystem _entriesBoosterSystem;
    private readonly ITutorialSystem _tutorialSystem;
    private readonly ISaveSystem? _saveSystem;
    private readonly IBoosterGym _gym;
    private readonly GymGameStaticModel? _gameStaticModel;

    public BoostersSystem(GymVideoAdSystem? videoAdSystem, BusBoosterSystem busBoosterSystem, ExercisesBoosterSystem exercisesBoosterSystem,
        EntriesBoosterSystem entriesBoosterSystem, ITutorialSystem tutorialSystem, ISaveSystem? saveSystem, IBoosterGym gym,
        GymGameStaticModel? gameStaticModel)
    {
        _videoAdSystem = videoAdSystem;
        _busBoosterSystem = busBoosterSystem;
        _exercisesBoosterSystem = exercisesBoosterSystem;
        _entriesBoosterSystem = entriesBoosterSystem;
        _tutorialSystem = tutorialSystem;
        _saveSystem = saveSystem;
        _gym = gym;
        _gameStaticModel = gameStaticModel;
    }

    public bool IsNoAdsState => _gym.AdsDisabled;

    /// <summary>At each game initialisation: the bus, the exercises and the entries, in this order.</summary>
    public void Init()
    {
        _busBoosterSystem.Init();
        _exercisesBoosterSystem.Init();
        _entriesBoosterSystem.Init();
    }

    /// <summary>Every gameplay tick, before the customers and the gym.</summary>
    public void Tick(float deltaTime)
    {
        _busBoosterSystem.Tick(deltaTime);
        _exercisesBoosterSystem.Tick(deltaTime);
        _entriesBoosterSystem.Tick(deltaTime);
    }

    public BoosterStaticModel? GetBoosterStaticModel(EBoosterType boosterType) =>
        boosterType == EBoosterType.NONE ? null : _gameStaticModel?.GetBoosterStaticModel(boosterType.ToString());

    public bool CanMakeBoosterAvailable(EBoosterType boosterType)
    {
        if (!_tutorialSystem.IsCompleted(TUTORIAL_ID) || !IsVideoReady()) return false;
        return boosterType switch
        {
            EBoosterType.BUS => _busBoosterSystem.CanBecomeAvailable,
            EBoosterType.EXERCISES => _exercisesBoosterSystem.CanBecomeAvailable,
            EBoosterType.ENTRIES => _entriesBoosterSystem.CanBecomeAvailable,
            _ => false,
        };
    }

    public void MakeBoosterAvailable(EBoosterType boosterType)
    {
        switch (boosterType)
        {
            case EBoosterType.BUS: _busBoosterSystem.MakeAvailable(); break;
            case EBoosterType.EXERCISES: _exercisesBoosterSystem.MakeAvailable(); break;
            case EBoosterType.ENTRIES: _entriesBoosterSystem.MakeAvailable(); break;
        }
    }

    public bool IsBoosterAvailable(EBoosterType boosterType)
    {
        if (!IsVideoReady()) return false;
        return boosterType switch
        {
            EBoosterType.BUS => _busBoosterSystem.IsBoosterAvailable,
            EBoosterType.EXERCISES => _exercisesBoosterSystem.IsBoosterAvailable,
            EBoosterType.ENTRIES => _entriesBoosterSystem.IsBoosterAvailable,
            _ => false,
        };
    }

    public bool IsBoosterActive(EBoosterType boosterType, string gymId) => GetRemainingTime(boosterType, gymId) > 0f;

    /// <summary>Seconds left of the exercises or entries boost of the main gym; 0 for the bus, another gym or NONE.</summary>
    public float GetRemainingTime(EBoosterType boosterType, string gymId)
    {
        if (gymId != GYM_ID) return 0f;
        return boosterType switch
        {
            EBoosterType.EXERCISES => _exercisesBoosterSystem.BoosterRemainingTime,
            EBoosterType.ENTRIES => _entriesBoosterSystem.BoosterRemainingTime,
            _ => 0f,
        };
    }

    public float GetTimeForNextBooster(EBoosterType boosterType) => boosterType switch
    {
        EBoosterType.BUS => _busBoosterSystem.TimeForNextBus,
        EBoosterType.EXERCISES => _exercisesBoosterSystem.TimeForNextBooster,
        EBoosterType.ENTRIES => _entriesBoosterSystem.TimeForNextBooster,
        _ => 0f,
    };

    public int CalculateRandomRewardAmount(EBoosterType boosterType) =>
        boosterType == EBoosterType.BUS ? _busBoosterSystem.CalculateRandomRewardAmount() : 0;

    /// <summary>Saves, then asks for a rewarded video; watched, the booster starts, otherwise its offer is withdrawn.</summary>
    public void WatchVideoForBooster(EBoosterType boosterType, int rewardAmount)
    {
        _saveSystem?.Save(false);
        if (_videoAdSystem is null)
        {
            DismissBooster(boosterType);
            return;
        }
        _videoAdSystem.ShowVideo(VIDEO_CONTEXT, success =>
        {
            if (success) ActivateBooster(boosterType, rewardAmount);
            else DismissBooster(boosterType);
        }, false);
    }

    /// <summary>The bus comes with that many customers, or the kind's boost starts.</summary>
    public void ActivateBooster(EBoosterType boosterType, int rewardAmount)
    {
        switch (boosterType)
        {
            case EBoosterType.BUS: _busBoosterSystem.SpawnBus(rewardAmount); break;
            case EBoosterType.EXERCISES: _exercisesBoosterSystem.Boost(); break;
            case EBoosterType.ENTRIES: _entriesBoosterSystem.Boost(); break;
        }
    }

    public void DismissBooster(EBoosterType boosterType)
    {
        switch (boosterType)
        {
            case EBoosterType.BUS: _busBoosterSystem.Dismiss(); break;
            case EBoosterType.EXERCISES: _exercisesBoosterSystem.Dismiss(); break;
            case EBoosterType.ENTRIES: _entriesBoosterSystem.Dismiss(); break;
        }
    }

    private bool IsVideoReady() => _videoAdSystem?.IsVideoAvailable() ?? false;
}
