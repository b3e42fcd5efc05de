using Platform.Injection;
using Platform.Tweens;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Selection;

namespace Tarvolin.Gym.Startup;

/// <summary>
/// The Game scene's exit step: kills every running tween without completing it, lets the tap selection forget its
/// camera and stop listening to taps, and completes. (In the enter graph it would switch world taps off at every start.)
/// </summary>
public sealed class TaskDisableSelectSystem : Task
{
    private TweenEngine? _tweens;
    private SelectSystem? _selection;

    [Inject]
    public void Load(TweenEngine tweens, SelectSystem? selection = null)
    {
        _tweens = tweens;
        _selection = selection;
    }

    protected override void DoStart()
    {
        _tweens?.KillAll(complete: false);
        _selection?.Disable();
        Complete();
    }
}
