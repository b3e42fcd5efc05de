using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>Start-up step: pays the offline earnings (<see cref="WelcomeBack"/>) and completes when the menu, if any, has closed.</summary>
public sealed class TaskShowWelcomeBackMenu : Task
{
    private WelcomeBack? _welcomeBack;

    [Inject]
    public void Load(WelcomeBack welcomeBack) => _welcomeBack = welcomeBack;

    protected override void DoStart()
    {
        if (_welcomeBack is null)
        {
            Complete();
            return;
        }
        // The splash is faded by the step after this one, once this step completes.
        _welcomeBack.Run(() => { }, Complete);
    }
}
