namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// The tutorial until its scripts exist: none runs, none starts, none is completed; the pause requests reach the
/// gameplay all the same.
/// </summary>
public sealed class NoTutorialSystem : ITutorialSystem
{
    private readonly IGameplayPause _pause;

    public NoTutorialSystem(GameplayPauseHandle pause) => _pause = pause;

    public bool IsAnyTutorialRunning => false;

    public void SyncWithServer()
    {
    }

    public void CompleteFinishedTutorials()
    {
    }

    public bool ShouldStartTutorial(ETutorial tutorial) => false;

    public void StartTutorial(ETutorial tutorial, bool hideAllMenus) => Debug.Log("#Tutorial# No tutorial scripts yet: " + tutorial + " is not started");

    public bool IsCompleted(string tutorialId) => false;

    public void OnEvolutionTutorialFinished()
    {
    }

    public void PauseSystems() => _pause.Pause();

    public void ResumeSystems() => _pause.Resume();
}
