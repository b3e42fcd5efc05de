using Platform.Injection;
using Platform.Tweens;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym.Startup;

/// <summary>Kills every running tween without completing it and completes (the tap selection, when it lands, is released here too).</summary>
public sealed class TaskDisableSelectSystem : Task
{
    private TweenEngine? _tweens;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    protected override void DoStart()
    {
        _tweens?.KillAll(complete: false);
        Complete();
    }
}
