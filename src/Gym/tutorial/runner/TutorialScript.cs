namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// A running tutorial script: a small state machine over its authored states. Entering a state enters its actions in
/// order; a tutorial event name with a transition in the current state switches state, and so does the end of all
/// the state's actions when the state has a "FINISHED" transition. A report from an action of a state already left is
/// ignored.
/// </summary>
public sealed class TutorialScript
{
    public const string VARIABLE_PREFIX = "$";

    private readonly TutorialScriptDef _def;
    private readonly IReadOnlyDictionary<string, TutorialActionKind> _kinds;
    private readonly Dictionary<string, object?> _variables = new();
    private TutorialActionServices? _services;
    private TutorialStateDef? _current;
    private int _entry;
    private int _pending;
    private bool _entering;

    public TutorialScript(TutorialScriptDef def, IReadOnlyDictionary<string, TutorialActionKind> kinds)
    {
        _def = def;
        _kinds = kinds;
    }

    public TutorialScriptDef Definition => _def;

    public bool IsActive { get; private set; }

    public string? CurrentState => _current?.name;

    public IEnumerable<TutorialStateDef> States => _def.states;

    public bool DeclaresVariable(string name, string kind) => _def.variables.TryGetValue(name, out var declared) && declared == kind;

    public bool DeclaresVariable(string name) => _def.variables.ContainsKey(name);

    public object? GetVariable(string name) => _variables.GetValueOrDefault(name);

    /// <summary>Sets a declared variable; an undeclared one is refused.</summary>
    public bool SetVariable(string name, object? value)
    {
        if (!DeclaresVariable(name)) return false;
        _variables[name] = value;
        return true;
    }

    /// <summary>Gives the actions their services; the first state waits for <see cref="Start"/>.</summary>
    public void Prepare(TutorialActionServices services) => _services = services;

    public void Start()
    {
        IsActive = true;
        SwitchTo(_def.first);
    }

    public void Stop()
    {
        IsActive = false;
        _current = null;
        _entry++;
    }

    /// <summary>A tutorial event name: the current state's transition for it, if any.</summary>
    public void SendEvent(string eventName)
    {
        if (!IsActive || _current is null || !_current.transitions.TryGetValue(eventName, out var next)) return;
        SwitchTo(next);
    }

    public void SwitchTo(string stateName)
    {
        if (!IsActive) return;
        if (_def.FindState(stateName) is not { } state)
        {
            Debug.LogError("#Tutorial# Script " + _def.tutorial + " has no state " + stateName + ". Stopping it.");
            Stop();
            return;
        }
        _current = state;
        var entry = ++_entry;
        _pending = state.actions.Count;
        _entering = true;
        foreach (var action in state.actions)
        {
            if (entry != _entry) return;
            Enter(action, entry);
        }
        _entering = false;
        if (entry == _entry && _pending == 0) OnAllFinished();
    }

    private void Enter(TutorialActionDef action, int entry)
    {
        if (!_kinds.TryGetValue(action.kind, out var kind) || _services is null)
        {
            Debug.LogError("#Tutorial# Unknown action kind " + action.kind + " in " + _def.tutorial + "; it counts as finished.");
            _pending--;
            return;
        }
        kind.Enter(new TutorialActionCall(action, this, _services, () => OnActionFinished(entry)));
    }

    private void OnActionFinished(int entry)
    {
        if (entry != _entry) return;
        _pending--;
        if (!_entering && _pending == 0) OnAllFinished();
    }

    private void OnAllFinished()
    {
        if (_current is not null && _current.transitions.TryGetValue(TutorialStateDef.FINISHED, out var next)) SwitchTo(next);
    }
}
