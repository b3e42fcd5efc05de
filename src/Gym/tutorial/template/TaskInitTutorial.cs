using Tarvolin.Core.Tasking;

namespace Tarvolin.Tutorial.Template;

/// <summary>A start-up step that runs one template tutorial and completes when it finishes (at once when it may not start).</summary>
public class TaskInitTutorial : Task
{
    /// <summary>Authored: the tutorial.</summary>
    public TutorialController? tutorial;

    protected override void DoStart()
    {
        if (tutorial is null || !tutorial.CanBeEnabled())
        {
            Complete();
            return;
        }
        tutorial.finishCallback = Complete;
        if (!tutorial.isRunning) tutorial.Enable();
    }

    public void StopTutorial()
    {
        tutorial?.ResetTutorial();
        tutorial?.Disable();
    }
}
