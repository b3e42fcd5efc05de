/*
 * Wires a real TutorialCatalogue, TutorialProgress and TutorialSystem to in-memory fakes, so a
 * test can run the tutorial rules without a scene or a network. The constructor seeds the stores
 * and connects the objects; a test then sets fields on Game, Menus and Scripts, calls System, and
 * reads the result from the recording fakes or from the catalogue. The catalogue instance is
 * shared between TutorialProgress and the rig's helpers, so steps completed through CompleteUpTo
 * are the ones the system sees.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Scenes;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Selection;
using Tarvolin.Tutorial.Systems;

namespace Gym.Tests.Tutorial;

/// <summary>
/// A tutorial system over fakes: the content's catalogue, preferences and a server in memory, a game state whose
/// fields a test sets, menus and a runner that record what they were asked.
/// </summary>
public sealed class TutorialRig
{
    public TutorialRig(Dictionary<string, int>? server = null, Dictionary<string, int>? preferences = null)
    {
        // Server levels and preferences are filled before TutorialProgress is built, so whatever
        // it reads from them is there from the start.
        Server = new FakeServer(server ?? new());
        foreach (var (key, value) in preferences ?? new()) Preferences.SetInt(key, value);
        // Parses the real content file, so a change to the shipped catalogue can change test
        // results. Each rig parses its own copy, which keeps the LastCompletedStep values written
        // by one test away from the next.
        Catalogue = TutorialCatalogue.Parse(File.ReadAllText(ContentPath("tutorials/catalogue.json")), []);
        Progress = new TutorialProgress(Catalogue, Preferences, Server, Analytics, () => FirstTutorialGoals++);
        System = new TutorialSystem(Progress, Game, Menus, Scripts, new NoStage(), new GameplayPauseHandle());
    }

    public MemoryIntPreferences Preferences { get; } = new();
    public FakeServer Server { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public GameState Game { get; } = new();
    public FakeMenus Menus { get; } = new();
    public FakeScripts Scripts { get; } = new();
    public TutorialCatalogue Catalogue { get; }
    public TutorialProgress Progress { get; }
    public TutorialSystem System { get; }
    public int FirstTutorialGoals { get; private set; }

    /// <summary>
    /// Throws a null reference when the catalogue has no tutorial with this id; Last does the same.
    /// </summary>
    public int StepsOf(ETutorial id) => Catalogue.Find(id)!.Steps;

    public int Last(ETutorial id) => Catalogue.Find(id)!.LastCompletedStep;

    /// <summary>The design events as "name [categories]".</summary>
    public List<string> DesignEvents() =>
        Analytics.Events.OfType<DesignEvent>().Select(e => e.Name + " [" + string.Join(",", e.Categories) + "]").ToList();

    public void CompleteUpTo(ETutorial last)
    {
        // Compares the numeric values of the enum, not positions in the catalogue, and includes
        // the last one itself. The steps are written straight to the catalogue without going
        // through TutorialProgress, so this serves to set up a situation, not to test how progress
        // is saved.
        foreach (var tutorial in Catalogue.Tutorials.Where(t => t.Id <= last)) tutorial.LastCompletedStep = tutorial.Steps;
    }

    public static string ContentPath(string relative) => Path.Combine(Platform.Resources.ResourceFolder.Locate(), relative);

    public sealed class FakeServer(Dictionary<string, int> levels) : ITutorialServerProgress
    {
        /// <summary>
        /// Keeps the caller's dictionary rather than a copy, so a test that changes it later also
        /// changes what GetLevel returns.
        /// </summary>
        public Dictionary<string, int> Levels { get; } = levels;
        public List<string> Sent { get; } = new();
        public int GetLevel(string chapter) => Levels.GetValueOrDefault(chapter);
        /// <summary>
        /// Only records the message, for example "chapter=3". Levels stays as it was, so a later
        /// GetLevel does not reflect what was sent.
        /// </summary>
        public void Send(string chapter, int level) => Sent.Add(chapter + "=" + level);
    }

    public sealed class GameState : ITutorialGameState
    {
        public Dictionary<string, int> Levels { get; } = new();
        /// <summary>
        /// Keys join both ids with a slash, as in "MAIN/RUNNING". A generator without an entry
        /// reads as level 0.
        /// </summary>
        public int GetGeneratorLevel(string gymId, string generatorId) => Levels.GetValueOrDefault(gymId + "/" + generatorId);
        /// <summary>
        /// Levels and multipliers default to 1 rather than 0, the values of a game where nothing
        /// has been upgraded, so a test needs to set only the field it is about.
        /// </summary>
        public int MainLockerRoomLevel { get; set; } = 1;
        public int MainGymEvolution { get; set; } = 1;
        public float BikeCampaignProgress { get; set; }
        public float MarketingCampaignProgress { get; set; }
        public int EliteHiredCount { get; set; }
        public bool CanHire { get; set; }
        /// <summary>
        /// CanHire opens up "laura" alone; any other elite id is refused even when it is true.
        /// </summary>
        public bool CanHireElite(string eliteId) => CanHire && eliteId == "laura";
        public bool CanShowSeasonGym { get; set; }
        public string SeasonId { get; set; } = "WINTER";
        public int SeasonFirstAreaLevel { get; set; } = 1;
        public int SeasonStreetLevel { get; set; } = 1;
        /// <summary>
        /// Only the "SEASON" gym follows SeasonStreetLevel; any other id reads as street 1.
        /// </summary>
        public int GetStreetLevel(string gymId) => gymId == "SEASON" ? SeasonStreetLevel : 1;
        public double SeasonPrestigeAmount { get; set; }
        public double SeasonPrestigeMultiplier { get; set; } = 1;
        public double SeasonMinMultiplier { get; set; } = 1.5;
        public bool OwnsStatue { get; set; }
        public bool StatueActivated { get; set; }
        /// <summary>
        /// The statue belongs to the current season: with the default SeasonId, asking for "WINTER"
        /// returns OwnsStatue and any other id returns false.
        /// </summary>
        public bool HasStatue(string statueId) => OwnsStatue && statueId == SeasonId;
        public bool WasStatueActivated(string statueId) => StatueActivated && statueId == SeasonId;
        public bool IsInEvolution { get; set; }
        public bool CanBuildNewAreaOnMainGym { get; set; }
        public bool CanEvolveMainGym { get; set; }
        public bool HasMinimumPrestigeMultiplier { get; set; }
        public double MainGymMoney { get; set; }
    }

    public sealed class FakeMenus : ITutorialMenus
    {
        public bool HasMenuVisible { get; set; }
        public int HideAllCount { get; private set; }
        public void HideAllMenus() => HideAllCount++;
        public bool CanShowQuantitiesPopup { get; set; } = true;
        public int QuantitiesShown { get; private set; }
        public void ShowQuantitiesPopup()
        {
            QuantitiesShown++;
            // Showing the popup closes its own gate, so a caller that checks
            // CanShowQuantitiesPopup shows it once; a test can set the flag again to reopen it.
            CanShowQuantitiesPopup = false;
        }
    }

    public sealed class FakeScripts : ITutorialScripts
    {
        public List<ETutorial> Started { get; } = new();
        /// <summary>
        /// Derived from CurrentTutorial, so a test simulates a running script by setting that
        /// property, without adding to Started.
        /// </summary>
        public bool IsPlayingAnyTutorial => CurrentTutorial != ETutorial.None;
        public ETutorial CurrentTutorial { get; set; }
        public void StartTutorial(ETutorial tutorial)
        {
            Started.Add(tutorial);
            CurrentTutorial = tutorial;
        }
        /// <summary>
        /// Ignores which tutorial is named and ends the current one.
        /// </summary>
        public void FinishTutorial(ETutorial tutorial) => CurrentTutorial = ETutorial.None;
        public void SendEvent(string eventName) { }
    }

    /// <summary>
    /// A stage with nothing to draw. Camera moves, covers and pointers that take an onFinished
    /// callback invoke it inside the call itself, so a sequence built on them runs through without
    /// any time passing.
    /// </summary>
    private sealed class NoStage : ITutorialStage
    {
        public void FilterInput(string clickableName, SelectController.eType selectable) { }
        public void UnfilterInput() { }
        public void LockCamera() { }
        public void UnlockCamera() { }
        public void LockCameraOnElement(SceneObject element) { }
        public void MoveCamera(Vector3 focusPoint, float duration, Action? onFinished) => onFinished?.Invoke();
        public void ZoomCamera(float zoom, float duration, Action? onFinished) => onFinished?.Invoke();
        public void ChangeCameraOrthographicSize(float size, float duration, Action? onFinished) => onFinished?.Invoke();
        public void ShowBlackCover(float duration, Action? onFinished) => onFinished?.Invoke();
        public void HideBlackCover(float duration, Action? onFinished) => onFinished?.Invoke();
        /// <summary>
        /// Does not invoke onLineDismissed, so anything that waits for the line to be dismissed
        /// stays waiting.
        /// </summary>
        public void ShowDialog(string messageKey, string sheet, DialogFace face, Action onLineDismissed) { }
        public void HideDialog(Action? onFinished) => onFinished?.Invoke();
        public bool ShowUiPointer(string elementName, Vector2 offset) => true;
        public void HideUiPointer() { }
        public void ShowWorldPointer(Vector3 worldPoint, Action? onFinished) => onFinished?.Invoke();
        public void HideWorldPointer(Action? onFinished) => onFinished?.Invoke();
    }
}
