using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.WelcomeBack;

namespace Gym.Tests.Support;

/// <summary>A tutorial for rigs of the rest of the game: no script plays or starts, every tutorial counts as done, the pause reaches the gameplay.</summary>
public sealed class IdleTutorial(IGameplayPause? pause = null) : ITutorialSystem, ITutorialGate
{
    public bool IsAnyTutorialRunning => false;

    public void SyncWithServer() { }

    public void CompleteFinishedTutorials() { }

    public bool ShouldStartTutorial(ETutorial tutorial) => false;

    public void StartTutorial(ETutorial tutorial, bool hideAllMenus) { }

    public bool IsCompleted(string tutorialId) => true;

    public void OnEvolutionTutorialFinished() { }

    public void PauseSystems() => pause?.Pause();

    public void ResumeSystems() => pause?.Resume();

    public bool IsTutorialDue() => false;
}
