/*
 * Answers the tutorial questions with constants and ignores the commands, so the gameplay system
 * of BenchGyms can be given a tutorial neighbour that holds no state and adds next to no work.
 */
using Tarvolin.Gym.Neighbours;

namespace Benchmarks.Gym;

/// <summary>The benchmarks' tutorial: nothing plays or starts, every tutorial counts as done.</summary>
public sealed class BenchTutorial : ITutorialSystem
{
    public bool IsAnyTutorialRunning => false;

    public void SyncWithServer() { }

    public void CompleteFinishedTutorials() { }

    public bool ShouldStartTutorial(ETutorial tutorial) => false;

    public void StartTutorial(ETutorial tutorial, bool hideAllMenus) { }

    public bool IsCompleted(string tutorialId) => true;

    public void OnEvolutionTutorialFinished() { }

    public void PauseSystems() { }

    public void ResumeSystems() { }
}
