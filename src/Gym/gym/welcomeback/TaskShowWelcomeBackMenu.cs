using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>
/// Start-up step: pays the offline earnings (<see cref="WelcomeBack"/>) and completes when the menu, if any, has closed.
/// The menu stands where the splash was: once it has shown, the splash fades away so the player sees it and can
/// collect (the splash's own step waits for this one, which lasts until the menu closes).
/// </summary>
public sealed class TaskShowWelcomeBackMenu : Task
{
    public const float SPLASH_FADE_SECONDS = 0.4f;

    private WelcomeBack? _welcomeBack;
    private SceneManager? _scenes;
    private WelcomeBack.eOutcome? _outcome;
    private bool _shown;

    [Inject]
    public void Load(WelcomeBack welcomeBack, SceneManager? scenes = null)
    {
        _welcomeBack = welcomeBack;
        _scenes = scenes;
    }

    protected override void DoStart()
    {
        if (_welcomeBack is null)
        {
            Complete();
            return;
        }
        // Without the menu the splash is faded by the step after this one, once this step completes.
        _outcome = _welcomeBack.Run(OnShown, Complete);
        if (_outcome == WelcomeBack.eOutcome.MENU && _shown) FadeOutSplash();
    }

    // The menu may finish showing before or after Run has said it went through the menu.
    private void OnShown()
    {
        _shown = true;
        if (_outcome == WelcomeBack.eOutcome.MENU) FadeOutSplash();
    }

    private void FadeOutSplash()
    {
        if (_scenes is not null && SplashScreen.Find(_scenes) is { } splash)
            StartRoutine(splash.FadeOut(SPLASH_FADE_SECONDS));
    }
}
