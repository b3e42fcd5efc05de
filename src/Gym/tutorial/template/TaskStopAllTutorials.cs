using Tarvolin.Core.Tasking;

namespace Tarvolin.Tutorial.Template;

/// <summary>A start-up step that stops every template tutorial its scene's steps run, then completes.</summary>
public class TaskStopAllTutorials : Task
{
    protected override void DoStart()
    {
        foreach (var root in SceneObject.Scene?.RootObjects ?? [])
        {
            foreach (var task in root.GetComponentsInChildren<TaskInitTutorial>(includeInactive: true))
                task.StopTutorial();
        }
        Complete();
    }
}
