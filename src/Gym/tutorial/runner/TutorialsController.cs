using Tarvolin.Gym.Neighbours;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// Holds the tutorial scripts and plays at most one: starting one stops (without completing) the one that plays,
/// gives its actions their services and fills its variables before its first state runs; the tutorial event names
/// go to the playing script. While a script plays the user model says so, so the inactivity restart waits.
/// </summary>
public sealed class TutorialsController : ITutorialScripts
{
    private readonly IReadOnlyDictionary<ETutorial, TutorialScriptDef> _scripts;
    private readonly ITutorialVariableSource _variables;
    private readonly Action<bool> _setRunning;
    private TutorialActionServices? _services;
    private TutorialScript? _current;

    public TutorialsController(IReadOnlyDictionary<ETutorial, TutorialScriptDef> scripts, ITutorialVariableSource variables, Action<bool> setRunning)
    {
        _scripts = scripts;
        _variables = variables;
        _setRunning = setRunning;
    }

    /// <summary>Set once the tutorial system exists (it holds this runner).</summary>
    public void Initialize(TutorialActionServices services) => _services = services;

    public TutorialScript? CurrentScript => _current;

    public ETutorial CurrentTutorial { get; private set; }

    public bool IsPlayingAnyTutorial => _current is { IsActive: true };

    public bool HasScript(ETutorial tutorial) => _scripts.ContainsKey(tutorial);

    public void StartTutorial(ETutorial tutorial)
    {
        if (_current is not null) FinishTutorial(CurrentTutorial);
        Debug.Log("#Tutorial# Starting controller of the tutorial " + tutorial);
        if (!_scripts.TryGetValue(tutorial, out var def) || _services is null)
        {
            Debug.LogError("#Tutorial# No controller defined for tutorial " + tutorial + " in TutorialsController");
            return;
        }
        var script = new TutorialScript(def, TutorialActionKinds.All);
        _current = script;
        CurrentTutorial = tutorial;
        script.Prepare(_services);
        SetVariables(script);
        Debug.Log("#Tutorial# Tutorial controller for " + tutorial + " started successfully.");
        _setRunning(true);
        script.Start();
    }

    public void FinishTutorial(ETutorial tutorial)
    {
        Debug.Log("#Tutorial# Finishing controller of tutorial " + tutorial);
        if (!_scripts.ContainsKey(tutorial))
        {
            Debug.LogError("#Tutorial# No controller defined for tutorial " + tutorial + " in TutorialsController");
            return;
        }
        _current?.Stop();
        _current = null;
        CurrentTutorial = ETutorial.None;
        _setRunning(false);
        Debug.Log("#Tutorial# Tutorial controller for " + tutorial + " finished successfully.");
    }

    public void SendEvent(string eventName) => _current?.SendEvent(eventName);

    /// <summary>Fills the variables the script declares with the live game's objects; the game speed last.</summary>
    public void SetVariables(TutorialScript script)
    {
        foreach (var (name, value) in _variables.Values())
        {
            if (!script.DeclaresVariable(name)) continue;
            script.SetVariable(name, value);
            Debug.Log("#Tutorial# Variable " + name + " set to " + value);
        }
        if (!script.DeclaresVariable(TutorialActionKinds.GAME_SPEED_VARIABLE)) Debug.LogError("VARIABLE GameSpeedOnTutorial not found.");
    }
}
