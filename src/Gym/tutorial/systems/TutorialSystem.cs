using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.WelcomeBack;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// The guided tutorial's service: which tutorial starts or is outgrown, the steps its script records, and (in its
/// other part) the one facade through which the scripts and the rest of the game reach the overlay, the input lock
/// and the camera.
/// </summary>
public sealed partial class TutorialSystem : ITutorialSystem, ITutorialGate
{
    private readonly Dictionary<string, ETutorial?> _parsedIds = new(StringComparer.Ordinal);
    private readonly TutorialProgress _progress;
    private readonly TutorialOutgrownRules _outgrown;
    private readonly TutorialStartRules _start;
    private readonly ITutorialGameState _game;
    private readonly ITutorialMenus _menus;
    private readonly ITutorialScripts _scripts;
    private readonly ITutorialStage _stage;
    private readonly IGameplayPause _pause;

    public TutorialSystem(TutorialProgress progress, ITutorialGameState game, ITutorialMenus menus, ITutorialScripts scripts,
        ITutorialStage stage, IGameplayPause pause)
    {
        _progress = progress;
        _game = game;
        _menus = menus;
        _scripts = scripts;
        _stage = stage;
        _pause = pause;
        _outgrown = new TutorialOutgrownRules(game);
        _start = new TutorialStartRules(progress, _outgrown, game, menus, () => _scripts.IsPlayingAnyTutorial);
        // Every known name up front, so that a name first asked in play adds nothing to the map then.
        foreach (var id in Enum.GetValues<ETutorial>()) _parsedIds[id.ToString()] = id;
    }

    public TutorialProgress Progress => _progress;

    public bool IsAnyTutorialRunning => _scripts.IsPlayingAnyTutorial;

    public void SyncWithServer() => _progress.SyncWithServer();

    public void CompleteFinishedTutorials()
    {
        foreach (var tutorial in _progress.Catalogue.Tutorials)
        {
            if (tutorial.IsCompleted || !_outgrown.ShouldBeCompleted(tutorial.Id)) continue;
            Debug.Log("#Tutorial# Tutorial " + tutorial.ProgressId + " was not completed correctly but can't be repeated. Forcing complete now.");
            _progress.Complete(tutorial.Id);
        }
    }

    public bool IsCompleted(string tutorialId)
    {
        // Asked by name every frame of the home screen (the boosters' offers): the name is parsed once.
        if (!_parsedIds.TryGetValue(tutorialId, out var parsed))
            _parsedIds[tutorialId] = parsed = Enum.TryParse<ETutorial>(tutorialId, out var id) ? id : null;
        return parsed is { } known && _progress.IsCompleted(known);
    }

    public bool IsCompleted(ETutorial id) => _progress.IsCompleted(id);

    public bool ShouldBeCompleted(ETutorial id) => _outgrown.ShouldBeCompleted(id);

    public bool ShouldStartTutorial(ETutorial id) => _start.ShouldStartTutorial(id);

    public bool ShouldStartAnyTutorial()
    {
        foreach (var tutorial in _progress.Catalogue.Tutorials)
        {
            if (!ShouldStartTutorial(tutorial.Id)) continue;
            Debug.Log("#Tutorial# Tutorial " + tutorial.ProgressId + " should start.");
            return true;
        }
        return false;
    }

    /// <summary>The welcome back and the start-up popups stay away while a tutorial plays or is about to.</summary>
    public bool IsTutorialDue() => IsAnyTutorialRunning || ShouldStartAnyTutorial();

    public void StartTutorial(ETutorial id, bool hideAllMenus)
    {
        Debug.Log("#Tutorial# Starting tutorial " + id);
        if (hideAllMenus) _menus.HideAllMenus();
        _scripts.StartTutorial(id);
    }

    public void FinishTutorial(ETutorial id)
    {
        Debug.Log("#Tutorial# Finishing tutorial " + id);
        _progress.Complete(id);
        _scripts.FinishTutorial(id);
    }

    public void CompleteStep(ETutorial id, int step) => _progress.CompleteStep(id, step);

    public void Complete(ETutorial id) => _progress.Complete(id);

    /// <summary>Money was added, or a menu closed while a script plays: the tutorials that wait for money or for a quiet screen.</summary>
    public void TryToStartMoneyRelatedTutorial()
    {
        if (_menus.HasMenuVisible) return;
        if (_game.MainGymEvolution >= 2)
        {
            if (!TryStartFirst(ETutorial.SeasonPrestige)) TryStartFirst(ETutorial.SeasonStatue);
            return;
        }
        var blocked = IsAnyTutorialRunning || !_menus.CanShowQuantitiesPopup;
        var money = _game.MainGymMoney;
        if (TryStartFirst(ETutorial.BuildFirstArea, ETutorial.Evolution, ETutorial.Elite)) return;
        if (money >= 1e15 && !blocked) _menus.ShowQuantitiesPopup();
    }

    /// <summary>The evolution or prestige animation has finished.</summary>
    public void TryToStartFinishEvolutionTutorial() =>
        TryStartFirst(ETutorial.FinishEvolution, ETutorial.SeasonStart, ETutorial.FinishSeasonPrestige);

    public void OnEvolutionTutorialFinished() => TryToStartFinishEvolutionTutorial();

    /// <summary>The season pass menu opened: its tutorial plays over it, never over another script.</summary>
    public void TryToStartSeasonPassTutorial()
    {
        if (_outgrown.ShouldBeCompleted(ETutorial.SeasonPass) && !_progress.IsCompleted(ETutorial.SeasonPass)) _progress.Complete(ETutorial.SeasonPass);
        if (_progress.IsCompleted(ETutorial.SeasonPass)) return;
        if (!_scripts.IsPlayingAnyTutorial) StartTutorial(ETutorial.SeasonPass, false);
    }

    // A span: asked at every payment, and a params array would be garbage each time.
    private bool TryStartFirst(params ReadOnlySpan<ETutorial> candidates)
    {
        foreach (var candidate in candidates)
        {
            if (!ShouldStartTutorial(candidate)) continue;
            StartTutorial(candidate, true);
            return true;
        }
        return false;
    }

}
