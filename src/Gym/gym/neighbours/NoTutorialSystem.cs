namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// The tutorial until its scripts exist: none runs and none starts, and every tutorial counts as completed, since
/// there is no script for the player to complete (so what waits on a tutorial, such as the video boosters on the
/// marketing campaign's, is open from the start). The pause requests reach the gameplay all the same.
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

    public bool IsCompleted(string tutorialId) => true;

    public void OnEvolutionTutorialFinished()
    {
    }

    public void PauseSystems() => _pause.Pause();

    public void ResumeSystems() => _pause.Resume();
}
