using Platform.Hosting;
using Platform.Injection;
using Platform.Tweens;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Server;

namespace Tarvolin.Gym.Gameplay;

/// <summary>
/// The game's heartbeat. <see cref="Init"/> starts every system in one fixed order (at start and again after each
/// evolution or prestige), <see cref="Tick(float)"/> runs the gameplay tick on each frame of the Game scene, and the
/// switch of a gym to its next evolution tears its runtime objects down and initialises again
/// (<c>GameplaySystem.Evolution.cs</c>). The two orders below are the contract every system plugs into.
/// </summary>
public sealed partial class GameplaySystem : ITickable, IGameplayPause, IDisposable
{
    public const string GAMEPLAY_TWEEN_ID = "Gameplay";
    public const int TARGET_FRAME_RATE = 60;
    public const int TWEEN_CAPACITY = 500;
    public const int SEQUENCE_CAPACITY = 350;

    // The tutorials tried after each initialisation, in order; the season's only when none of these starts.
    private static readonly ETutorial[] MAIN_TUTORIALS =
    [
        ETutorial.Basic, ETutorial.UpgradeShop, ETutorial.VendingMachine, ETutorial.UpgradeLockerRoom, ETutorial.BikeCampaign,
        ETutorial.MarketingCampaign, ETutorial.BuildFirstArea, ETutorial.Evolution, ETutorial.FinishEvolution, ETutorial.Elite,
    ];
    private static readonly ETutorial[] SEASON_TUTORIALS =
        [ETutorial.SeasonStart, ETutorial.UpgradeSeasonMarketing, ETutorial.SeasonPrestige, ETutorial.SeasonStatue];

    private readonly GymSystem _gymSystem;
    private readonly ISeasonSystem _seasonSystem;
    private readonly GameplayNeighbours _n;
    private readonly FrameTime? _time;
    private readonly TweenEngine? _tweens;
    private readonly Host? _host;
    private readonly IGymConfigurationProvider? _configuration;
    private readonly UserModel? _userModel;
    private readonly ServerTimeController? _serverTime;
    private IEvolutionAnimation? _evolutionAnimation;
    private bool _isInitialized;

    public GameplaySystem(GymSystem gymSystem, ISeasonSystem seasonSystem, GameplayNeighbours neighbours, FrameTime? time = null,
        TweenEngine? tweens = null, Host? host = null, GameplayPauseHandle? pauseHandle = null,
        IGymConfigurationProvider? configuration = null, UserModel? userModel = null, ServerTimeController? serverTime = null)
    {
        _gymSystem = gymSystem;
        _seasonSystem = seasonSystem;
        _n = neighbours;
        _time = time;
        _tweens = tweens;
        _host = host;
        _configuration = configuration;
        _userModel = userModel;
        _serverTime = serverTime;
        if (pauseHandle is not null) pauseHandle.Target = this;
    }

    /// <summary>The tick runs only while this is true.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The evolution cinematic plays.</summary>
    public bool IsInEvolution { get; private set; }

    /// <summary>Set at the end of <see cref="Init"/>; cleared when a switch starts.</summary>
    public bool IsInitialized => _isInitialized;

    public GymSystem GymSystem => _gymSystem;

    public Currency.CurrencySystem Currency => _gymSystem.Currency;

    public ITutorialSystem TutorialSystem => _n.Tutorial;

    public GymGeneralModel GymModel => _gymSystem.Model;

    /// <summary>The season gym may be shown (main gym at evolution 2 or more, not about to evolve, a season loaded).</summary>
    public bool CanShowSeasonGym => _gymSystem.CanShowSeasonGym();

    /// <summary>Starts every system, in this order; called by <see cref="TaskStartGame"/> and after every switch.</summary>
    public void Init()
    {
        // 1. The frame rate and the tween capacity, reserved once.
        if (_host is not null) _host.TargetFrameRate = TARGET_FRAME_RATE;
        _tweens?.SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        // 2. The building engine, the walkable graphs, the gameplay pool.
        _n.World.InitBuildingSystem();
        _n.WalkableGraph?.Init();
        _n.World.InitGameplayPool();
        // 3. The save takes the gym system.
        _n.Save.Init(_gymSystem);
        // 4. The scene's evolution cinematic, found in the scene.
        _evolutionAnimation = _n.FindEvolutionAnimation();
        _evolutionAnimation?.Initialize();
        // 5. Premium research, the season and its camera effects.
        _n.Progression.InitPremiumResearch();
        _seasonSystem.Init();
        _n.Progression.InitCameraSeasonEffects();
        // 6. The saved game into the gym system.
        _n.Save.LoadGym();
        // 7. VIP visitors, boosters, selection, competition, premium research again, video ads.
        _n.Vip.Init();
        _n.Progression.InitBoosters();
        _n.World.InitSelection();
        _n.Progression.InitCompetition();
        _n.Progression.InitPremiumResearch();
        _n.VideoAds.Init();
        // 8. The walk clock from the engine's time, the people, the bikes.
        _n.Movement.Initialize((float)(_time?.Time ?? 0d));
        _n.People.Init();
        _n.Bikes.Init();
        // 9. The gyms.
        _gymSystem.Init();
        // 10. The season pass, while the season gym can be shown.
        if (CanShowSeasonGym) _n.Progression.InitSeasonPass();
        // 11. The visuals, the interface and the tutorials.
        InitVisuals();
        // 12. The season sale.
        _n.Progression.InitSeasonSale();
    }

    /// <summary>The tick with the frame's delta time (the Game scene's container ticks this service).</summary>
    void ITickable.Tick() => Tick(_time?.DeltaTime ?? 0f);

    /// <summary>One gameplay tick; nothing unless running and initialised.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsRunning || !_isInitialized) return;
        // 1. The movement job: read back only when the one started on an earlier frame has finished.
        if (_n.Movement.EndJob(false))
        {
            _n.Movement.ProcessEvents();
            _n.Movement.StartJob(deltaTime);
        }
        // 2. The systems, in this order.
        _n.World.TickSelection(deltaTime);
        _n.Vip.Tick(deltaTime);
        _n.Progression.TickBoosters(deltaTime);
        _n.People.Tick(deltaTime);
        _gymSystem.Tick(deltaTime);
        _n.Progression.TickElite(deltaTime);
        _n.Progression.TickSeasonSale(deltaTime);
        // 3. What was marked for deletion during the frame.
        _n.Bikes.ProcessDeletedBikes();
        _n.People.ProcessDeletedPeople();
        // 4. The interface, then the season pass.
        _n.Ui.Tick(deltaTime);
        _n.Progression.TickSeasonPass();
        // 5. A gym bought its next evolution or prestige: switch it.
        if (_gymSystem.Model.mainGymModel is { readyToEvolve: true })
        {
            _isInitialized = false;
            EvolveGym(GymGeneralModel.MAIN_GYM_ID);
        }
        if (_gymSystem.Model.seasonGymModel is { readyToEvolve: true })
        {
            _isInitialized = false;
            EvolveGym(GymGeneralModel.SEASON_GYM_ID);
        }
    }

    /// <summary>Stops the tick and pauses the "Gameplay" tweens.</summary>
    public void Pause()
    {
        IsRunning = false;
        _tweens?.Pause(GAMEPLAY_TWEEN_ID);
    }

    /// <summary>Runs the tick again and resumes the "Gameplay" tweens where they were.</summary>
    public void Resume()
    {
        IsRunning = true;
        _tweens?.Play(GAMEPLAY_TWEEN_ID);
    }

    public void OnPauseButtonClicked()
    {
        if (IsRunning) Pause();
        else Resume();
    }

    /// <summary>Seconds until the next rewarded video bonus: last reward + the configured wait − now; may be negative.</summary>
    public int GetVideoBonusTimeLeft() =>
        (_userModel?.video_reward_time ?? 0) + (_configuration?.Configuration.videoWaitTime ?? 0) - (_serverTime?.GetServerTimestamp() ?? 0);

    /// <summary>The scene ends: the movement job completes and frees its arrays.</summary>
    public void Dispose() => _n.Movement.Finish();

    private void InitVisuals()
    {
        // 11.1 Controllers and visuals of the main gym, and of the season gym whenever a season is loaded.
        _gymSystem.RefreshGeneratorControllersOnGym(GymGeneralModel.MAIN_GYM_ID);
        _gymSystem.RefreshGymVisuals(GymGeneralModel.MAIN_GYM_ID);
        if (_seasonSystem.IsSeasonAvailable())
        {
            _gymSystem.RefreshGeneratorControllersOnGym(GymGeneralModel.SEASON_GYM_ID);
            _gymSystem.RefreshGymVisuals(GymGeneralModel.SEASON_GYM_ID);
        }
        // 11.2 Elites, the walkable graph, the premium researches.
        _n.Progression.InitElite();
        _n.WalkableGraph?.Manage();
        _n.Progression.RefreshPremiumResearch();
        // 11.3 The camera's bounds.
        _n.World.UseSeasonCameraBounds(CanShowSeasonGym);
        // 11.4 Running.
        Resume();
        // 11.5 The interface; the home screen waits for the end of an evolution cinematic.
        _n.Ui.Initialize();
        if (!IsInEvolution)
        {
            _n.Ui.ShowHomeScreen(true);
            _n.Ui.ShowHeader();
        }
        // 11.6 At most one tutorial; behind an evolution cinematic it waits for the cinematic's end, so the coach
        // never talks under it. Then what the save could not do, over it.
        if (IsInEvolution) SyncTutorials();
        else StartFirstTutorial();
        if (_n.Save.TakeUnsavedNotice() is { } notice) _n.Ui.ShowError(notice);
        // 11.7
        _isInitialized = true;
    }

    private void SyncTutorials()
    {
        _n.Tutorial.SyncWithServer();
        _n.Tutorial.CompleteFinishedTutorials();
    }

    private void StartFirstTutorial()
    {
        SyncTutorials();
        StartDueTutorial();
    }

    private void StartDueTutorial()
    {
        var tutorial = _n.Tutorial;
        if (TryStartOne(tutorial, MAIN_TUTORIALS)) return;
        if (CanShowSeasonGym) TryStartOne(tutorial, SEASON_TUTORIALS);
    }

    private bool TryStartOne(ITutorialSystem tutorial, ETutorial[] order)
    {
        foreach (var candidate in order)
        {
            if (!tutorial.ShouldStartTutorial(candidate)) continue;
            tutorial.StartTutorial(candidate, true);
            return true;
        }
        return false;
    }
}
