/*
 * Stands in for the systems around the gameplay and gym systems and turns their calls into text
 * entries, so a test can assert the order of a whole frame or start-up. One object implements the
 * interfaces, and SideSystems and Gameplay hand it out, together with small named slots, to the
 * two systems under test. They all append to the same Log, which is what makes entries from
 * different neighbours comparable in order. The public fields steer the answers the systems get
 * back. Queries such as the people count answer without an entry, so the log holds commands rather
 * than questions.
 */
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Gym.Tests.Gym.Gameplay;

/// <summary>Every neighbour of the gameplay and gym systems, writing each call into one log in the order it came.</summary>
public sealed class RecordingNeighbours : IMovementJob, IGameplayWorld, IPeopleRegistry, IBikeRegistry, IProgressionFeatures, IVipVisitors,
    IGameplayUi, IGameplayVideoAds, ISaveSystem, ITutorialSystem, IWalkableGraph, IEvolutionAnimation
{
    public readonly List<string> Log = new();
    /// <summary>
    /// The answer to an unforced EndJob; set it to false to imitate a movement job still running
    /// over several frames.
    /// </summary>
    public bool JobFinished = true;
    /// <summary>
    /// Sum of the frame times given to StartJob, so it stands still in frames where no job is
    /// started.
    /// </summary>
    public float WalkClock;
    public readonly Dictionary<string, int> People = new();
    /// <summary>
    /// Runs inside DeletePeopleOfAllGyms, which lets a test look at or change state at exactly that
    /// point of the sequence.
    /// </summary>
    public Action? OnDeletePeople;
    /// <summary>
    /// While this is null no tutorial is reported as due, since comparing a tutorial with null
    /// gives false.
    /// </summary>
    public ETutorial? TutorialToStart;
    /// <summary>
    /// The two callbacks of the animation last started, for the test to invoke when it wants the
    /// visuals changed or the animation over. Nothing in this class sets it back to null, so the
    /// animation counts as playing until the test clears it.
    /// </summary>
    public (Action ChangeVisuals, Action Finished)? PlayingAnimation;
    /// <summary>
    /// Filled by the save's Init and used by LoadGym, so LoadGym creates no game unless Init came
    /// first or a test set this.
    /// </summary>
    public GymSystem? GymSystem;
    public Func<GymGeneralModel>? NewGame;

    /// <summary>
    /// Builds new slots on each call, but they share this object's log. Without a customer
    /// placement from the test, one that places nobody is used.
    /// </summary>
    public GymSideSystems SideSystems(ICustomerPlacement? customers = null) => new()
    {
        Marketing = new Slot(Log, "Marketing"), Quests = new Slot(Log, "Quests"), Street = new Slot(Log, "Street"),
        VendingMachines = new Slot(Log, "VendingMachines"), Statues = new Slot(Log, "Statues"),
        SeasonBooster = new Slot(Log, "SeasonBooster"), Entry = new Slot(Log, "Entry"), Analytics = new Slot(Log, "Analytics"),
        WalkableGraph = this, Tutorial = this, Customers = customers ?? new NoCustomerPlacement(),
    };

    /// <summary>
    /// Without the animation the finder returns null, as in a scene that has none, so a test can
    /// take either path of an evolution.
    /// </summary>
    public GameplayNeighbours Gameplay(bool withAnimation) => new()
    {
        Movement = this, World = this, WalkableGraph = this, People = this, Bikes = this, Progression = this, Vip = this, Ui = this,
        VideoAds = this, Save = this, Tutorial = this, FindEvolutionAnimation = withAnimation ? () => this : () => null,
    };

    /// <summary>
    /// Empties the same list rather than replacing it, because the slots keep a reference to it.
    /// The other fields keep their values.
    /// </summary>
    public void ClearLog() => Log.Clear();

    private void Add(string entry) => Log.Add(entry);

    void IMovementJob.Initialize(float startTime) => Add("Movement.Initialize");
    bool IMovementJob.EndJob(bool forceEnd)
    {
        Add(forceEnd ? "Movement.EndJob(force)" : "Movement.EndJob");
        // A forced end reports success even while JobFinished is false; the entry above tells the
        // two kinds of call apart.
        return forceEnd || JobFinished;
    }
    void IMovementJob.ProcessEvents() => Add("Movement.ProcessEvents");
    void IMovementJob.StartJob(float deltaTime)
    {
        WalkClock += deltaTime;
        Add("Movement.StartJob");
    }
    void IMovementJob.Reset() => Add("Movement.Reset");
    void IMovementJob.Finish() => Add("Movement.Finish");

    void IGameplayWorld.InitBuildingSystem() => Add("BuildingSystem.Init");
    void IGameplayWorld.InitGameplayPool() => Add("GameplayPool.Init");
    void IGameplayWorld.InitSelection() => Add("Selection.Init");
    void IGameplayWorld.TickSelection(float deltaTime) => Add("Selection.Tick");
    void IGameplayWorld.UseSeasonCameraBounds(bool seasonGymShown) => Add("Camera.Bounds");
    void IGameplayWorld.MoveCameraToGym(string gymId) => Add("Camera.MoveTo " + gymId);

    void IWalkableGraph.Init() => Add("PathFinding.Init");
    void IWalkableGraph.Manage() => Add("PathFinding.Manage");

    void IPeopleRegistry.Init() => Add("People.Init");
    void IPeopleRegistry.Tick(float deltaTime) => Add("People.Tick");
    void IPeopleRegistry.ProcessDeletedPeople() => Add("People.ProcessDeleted");
    /// <summary>
    /// A gym missing from the dictionary counts as empty, giving 0.
    /// </summary>
    int IPeopleRegistry.CountPeopleInGym(string gymId) => People.GetValueOrDefault(gymId);
    void IPeopleRegistry.DeletePeopleOfAllGyms()
    {
        // Logged before the callback, so entries the callback causes come after this one.
        Add("People.DeleteAll");
        OnDeletePeople?.Invoke();
    }

    void IBikeRegistry.Init() => Add("Bikes.Init");
    void IBikeRegistry.ProcessDeletedBikes() => Add("Bikes.ProcessDeleted");
    void IBikeRegistry.DeleteAllBikes() => Add("Bikes.DeleteAll");

    void IProgressionFeatures.InitPremiumResearch() => Add("PremiumResearch.Initialize");
    void IProgressionFeatures.RefreshPremiumResearch() => Add("PremiumResearch.RefreshAll");
    void IProgressionFeatures.InitCameraSeasonEffects() => Add("CameraSeasonEffects.Init");
    void IProgressionFeatures.InitBoosters() => Add("Boosters.Init");
    void IProgressionFeatures.TickBoosters(float deltaTime) => Add("Boosters.Tick");
    void IProgressionFeatures.InitCompetition() => Add("Competition.Init");
    void IProgressionFeatures.InitElite() => Add("Elite.Init");
    void IProgressionFeatures.TickElite(float deltaTime) => Add("Elite.Tick");
    void IProgressionFeatures.InitSeasonPass() => Add("SeasonPass.Init");
    void IProgressionFeatures.TickSeasonPass() => Add("SeasonPass.Tick");
    void IProgressionFeatures.DisposeSeasonPass() => Add("SeasonPass.Dispose");
    void IProgressionFeatures.InitSeasonSale() => Add("SeasonSale.Init");
    void IProgressionFeatures.TickSeasonSale(float deltaTime) => Add("SeasonSale.Tick");

    void IVipVisitors.Init() => Add("Vip.Init");
    void IVipVisitors.Tick(float deltaTime) => Add("Vip.Tick");
    void IVipVisitors.ForceDeleteVIP(string gymId) => Add("Vip.Delete " + gymId);
    void IVipVisitors.RemoveVIPAdvertising(string gymId) => Add("Vip.ClearBillboard " + gymId);

    void IGameplayUi.Initialize() => Add("UI.Initialize");
    void IGameplayUi.Tick(float deltaTime) => Add("UI.Tick");
    void IGameplayUi.ShowHomeScreen(bool instant) => Add(instant ? "UI.HomeScreen(instant)" : "UI.HomeScreen");
    void IGameplayUi.ShowHeader() => Add("UI.ShowHeader");
    void IGameplayUi.HideHeader() => Add("UI.HideHeader");
    void IGameplayUi.HideWorldOverlays() => Add("UI.HideOverlays");
    void IGameplayUi.ShowError(string descriptionKey) => Add("UI.ShowError " + descriptionKey);
    void IGameplayUi.Dispose() => Add("UI.Dispose");

    void IGameplayVideoAds.Init() => Add("VideoAds.Init");
    void IGameplayVideoAds.Dispose() => Add("VideoAds.Dispose");

    /// <summary>
    /// The entry is the same for a local and a forced server save, so the log cannot show which was
    /// asked for.
    /// </summary>
    void ISaveSystem.Save(bool forceServerSave) => Add("Save.Save");

    /// <summary>What the save tells the player at the next initialisation; taken once.</summary>
    public string? UnsavedNotice { get; set; }

    string? ISaveSystem.TakeUnsavedNotice()
    {
        // The notice is copied before it is cleared; a second call gets null until a test sets a
        // new one.
        var notice = UnsavedNotice;
        UnsavedNotice = null;
        return notice;
    }
    void ISaveSystem.Init(GymSystem gymSystem)
    {
        GymSystem = gymSystem;
        Add("Save.Init");
    }
    void ISaveSystem.LoadGym()
    {
        // Creates a game only when the gym system is known, a factory is given and no gym exists
        // yet. A second load therefore keeps the gyms already in the model, while the call is
        // logged either way.
        if (GymSystem is not null && NewGame is not null && GymSystem.Model.gymModels.Count == 0) GymSystem.Model = NewGame();
        Add("Save.LoadGym");
    }

    bool ITutorialSystem.IsAnyTutorialRunning => false;
    void ITutorialSystem.SyncWithServer() => Add("Tutorial.SyncWithServer");
    void ITutorialSystem.CompleteFinishedTutorials() => Add("Tutorial.CompleteFinished");
    bool ITutorialSystem.ShouldStartTutorial(ETutorial tutorial) => tutorial == TutorialToStart;
    void ITutorialSystem.StartTutorial(ETutorial tutorial, bool hideAllMenus) => Add("Tutorial.Start " + tutorial);
    bool ITutorialSystem.IsCompleted(string tutorialId) => false;
    void ITutorialSystem.OnEvolutionTutorialFinished() => Add("Tutorial.EvolutionFinished");
    /// <summary>
    /// Pausing and resuming leave no entry, so they cannot upset an expected sequence.
    /// </summary>
    void ITutorialSystem.PauseSystems() { }
    void ITutorialSystem.ResumeSystems() { }

    bool IEvolutionAnimation.PlayingEvolutionAnimation => PlayingAnimation is not null;
    void IEvolutionAnimation.Initialize() => Add("EvolutionAnimation.Initialize");
    void IEvolutionAnimation.StartAnimation(GymModel gym, Action<string>? onChangeVisuals, Action<string>? onFinished)
    {
        Add("EvolutionAnimation.Play " + gym.id);
        // Stores the callbacks instead of running them, so the evolution stays in progress until
        // the test acts. Callbacks passed as null become actions that do nothing, and a second
        // start replaces the first pair.
        PlayingAnimation = (() => onChangeVisuals?.Invoke(gym.id), () => onFinished?.Invoke(gym.id));
    }

    /// <summary>
    /// A subsystem that only reports its Init and Tick under its own name, for example
    /// "Quests.Tick", into the log it shares with its owner.
    /// </summary>
    private sealed class Slot(List<string> log, string name) : IGymSubsystem
    {
        public void Init() => log.Add(name + ".Init");
        public void Tick(float deltaTime) => log.Add(name + ".Tick");
    }
}
