using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Tutorial.Runner;
using Tarvolin.UI.Framework.Input;

namespace Tarvolin.Tutorial.Template;

/// <summary>
/// One tutorial of the template's own framework, apart from the game's tutorials: a script on the tutorial runner,
/// its progress kept only on the server under "tutorial_" + id (100000 once done) and its tracked steps under
/// "tutorial_track_" + id. Only scene data places and starts one (<see cref="TaskInitTutorial"/>).
/// </summary>
public class TutorialController : Component
{
    public const int COMPLETED_PROGRESS_LEVEL = 100000;
    public const string PROGRESS_PREFIX = "tutorial_";
    public const string TRACKING_PREFIX = "tutorial_track_";

    /// <summary>Authored: the tutorial's script.</summary>
    public TutorialScriptDef? fsm;

    /// <summary>Authored: the tutorial's id.</summary>
    public string tutorialId = "";

    private UserModel? _userModel;
    private FilteredInputModule? _inputModule;
    private IAnalyticsProvider? _analyticsProvider;
    private IGameDynamicModel? _gameDynamicModel;
    private CallFactory? _callFactory;
    private AudioSystem? _audioSystem;
    private GameSettings? _gameSettings;
    private TutorialScript? _script;

    /// <summary>Run when the tutorial finishes (also when it is found already played through).</summary>
    public Action? finishCallback;

    public bool isRunning { get; private set; }

    public string progressId => PROGRESS_PREFIX + tutorialId;
    public string trackingProgressId => TRACKING_PREFIX + tutorialId;

    [Inject]
    public void InjectDependencies(UserModel userModel, FilteredInputModule inputModule, IAnalyticsProvider analyticsProvider, IGameDynamicModel gameDynamicModel,
        CallFactory callFactory, GameSettings gameSettings, AudioSystem? audioSystem = null)
    {
        _userModel = userModel;
        _inputModule = inputModule;
        _analyticsProvider = analyticsProvider;
        _gameDynamicModel = gameDynamicModel;
        _callFactory = callFactory;
        _gameSettings = gameSettings;
        _audioSystem = audioSystem;
    }

    internal FilteredInputModule? InputModule => _inputModule;
    internal AudioSystem? Audio => _audioSystem;
    internal IAnalyticsProvider? Analytics => _analyticsProvider;

    public bool CanBeEnabled()
    {
        if (fsm is null) return false;
        if (EngineLog.IsDevelopmentBuild && _gameSettings?.TUTORIAL_DISABLED == true) return false;
        if (SceneObject is not null && GetComponent<ITutorialCondition>() is { } condition && !condition.CanEnableTutorial()) return false;
        return GetProgress() != COMPLETED_PROGRESS_LEVEL;
    }

    public bool IsTutorialCompleted() => GetProgress() == COMPLETED_PROGRESS_LEVEL;

    /// <summary>The server's level of the tutorial; -1 before it has any.</summary>
    public int GetProgress() => _gameDynamicModel?.GetProgressLevel(progressId) ?? -1;

    public int GetTrackingProgress() => _gameDynamicModel?.GetProgressLevel(trackingProgressId) ?? -1;

    /// <summary>
    /// Sends the level to the server unless it would add nothing: a done tutorial stays done and a level at or below
    /// the stored one is not sent again (done is always sent until the server holds it).
    /// </summary>
    public bool SetProgress(int level)
    {
        int stored = GetProgress();
        if (stored >= 0 && (stored == COMPLETED_PROGRESS_LEVEL || (level != COMPLETED_PROGRESS_LEVEL && stored >= level)))
            return false;
        return Send(progressId, level);
    }

    public bool SetTrackingProgress(int level)
    {
        int stored = GetTrackingProgress();
        if (stored >= 0 && stored >= level) return false;
        return Send(trackingProgressId, level);
    }

    public void TrackTutorialCompletion() => _analyticsProvider?.SendEvent(new TutorialCompletionEvent(tutorialId));

    /// <summary>
    /// Starts the script at its start state: the last state before the first one whose actions do not all resume (a
    /// state without actions always qualifies). A script with no start state counts as played through.
    /// </summary>
    public void Enable()
    {
        if (isRunning || fsm is null) return;
        if (TemplateTutorialStart.Find(fsm, ShouldResume) is not { } start)
        {
            if (SetProgress(COMPLETED_PROGRESS_LEVEL)) TrackTutorialCompletion();
            finishCallback?.Invoke();
            return;
        }
        isRunning = true;
        if (_userModel is not null)
        {
            _userModel.isTutorialRunning = true;
            _userModel.currentTutorialId = tutorialId;
        }
        _script = new TutorialScript(TemplateTutorialStart.StartingAt(fsm, start.name), TemplateTutorialActionKinds.For(this));
        _script.Prepare(TemplateTutorialActionKinds.NoGameServices());
        _script.Start();
    }

    public void Disable()
    {
        isRunning = false;
        if (_userModel is not null && _userModel.currentTutorialId == tutorialId)
        {
            _userModel.isTutorialRunning = false;
            _userModel.currentTutorialId = "";
        }
        _script?.Stop();
        _script = null;
    }

    /// <summary>A hook for a game's own steps; this game has none.</summary>
    public virtual void ResetTutorial()
    {
    }

    /// <summary>
    /// Skips from the earliest step that resumes: every resumable step from it on is skipped, then the script's finish
    /// action finishes the tutorial. With no resuming step (as in this game) or no finish action nothing is skipped.
    /// </summary>
    public virtual void SkipTutorial()
    {
        if (fsm is null) return;
        var steps = fsm.states.SelectMany(s => s.actions).Where(a => a.kind == TemplateTutorialActionKinds.RESUMABLE_STEP).ToList();
        var earliest = steps.Where(ShouldResume).Select(StepOf).DefaultIfEmpty(int.MaxValue).Min();
        bool hasFinish = fsm.states.SelectMany(s => s.actions).Any(a => a.kind == TemplateTutorialActionKinds.FINISH_TUTORIAL);
        if (earliest == int.MaxValue || !hasFinish) return;
        foreach (var step in steps.Where(a => StepOf(a) >= earliest)) SkipTutorialStep(step);
        FinishTutorial();
    }

    /// <summary>Whether an authored resumable step resumes; no step of this game does.</summary>
    protected virtual bool ShouldResume(TutorialActionDef step) => false;

    protected virtual void SkipTutorialStep(TutorialActionDef step)
    {
    }

    /// <summary>The end of the tutorial: the input unfiltered, the user no longer in it, the completion tracked, the script stopped.</summary>
    internal void FinishTutorial()
    {
        TemplateTutorialActionKinds.Unfilter(_inputModule);
        if (_userModel is not null)
        {
            _userModel.isTutorialRunning = false;
            _userModel.currentTutorialId = "";
        }
        TrackTutorialCompletion();
        _script?.Stop();
        _script = null;
        isRunning = false;
        finishCallback?.Invoke();
    }

    internal static int StepOf(TutorialActionDef action) =>
        action.parameters.TryGetValue("tutorialStep", out var token) && token.Type == Newtonsoft.Json.Linq.JTokenType.Integer ? (int)token : -1;

    private bool Send(string chapter, int level)
    {
        if (_callFactory?.Create<CallProgressSet>() is not { } call) return false;
        call.chapter = chapter;
        call.currentLevel = level;
        // Nobody waits: the server's next dynamic data carries the level.
        call.Call(null, null);
        return true;
    }
}
