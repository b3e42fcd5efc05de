using System.Collections;
using Platform.Scenes;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// A micro-task whose work is a routine hosted by a scene component, resumed on later frames. The
/// routine is given the failure handler and reports a failure by calling it; its follow-ups run
/// after its last step only when it reported none.
/// </summary>
public class CoroutineMicroTask : MicroTask
{
    private Func<Action<Exception>, IEnumerator>? _routineFactory;
    private Component? _monob;
    private Action? _thenAction;
    private bool _fail;

    public CoroutineMicroTask(Component monob)
    {
        _monob = monob;
        // The internal handler comes first, so a reported failure is known before the caller's runs.
        taskOnError = _ => _fail = true;
    }

    public CoroutineMicroTask(Component monob, Func<Action<Exception>, IEnumerator> taskToRun, Action<Exception>? taskOnError) : this(monob)
    {
        _routineFactory = taskToRun;
        if (taskOnError is not null) AppendErrorHandler(taskOnError);
    }

    /// <summary>Whether the routine reported a failure.</summary>
    public bool Failed => _fail;

    internal void SetRoutine(Func<Action<Exception>, IEnumerator> routineFactory) => _routineFactory = routineFactory;

    public override Promise Then(Action action)
    {
        _thenAction += action;
        return this;
    }

    protected override void SafeExecution()
    {
        try
        {
            if (_monob is null || _routineFactory is null) throw new InvalidOperationException("The routine task has no host or no routine.");
            _monob.StartRoutine(RunRoutine());
        }
        catch (Exception failure) when (failure is not MicroTaskException)
        {
            taskOnError?.Invoke(failure);
        }
    }

    private IEnumerator RunRoutine()
    {
        var handler = taskOnError ?? (_ => _fail = true);
        yield return _routineFactory!(handler);
        if (!_fail) _thenAction?.Invoke();
        Dispose();
    }

    /// <summary>Forgets the failure handler, the follow-ups and the host; the routine factory stays.</summary>
    public override void Dispose()
    {
        _thenAction = null;
        _monob = null;
        base.Dispose();
    }
}
