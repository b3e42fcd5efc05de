namespace Tarvolin.Core.Tasking;

/// <summary>A task whose work runs once: once completed, later runs complete it at once.</summary>
public abstract class TaskCacheable : Task
{
    /// <summary>Set whenever the task completes; never cleared.</summary>
    public bool alreadyCompleted;

    public override void Complete()
    {
        alreadyCompleted = true;
        base.Complete();
    }

    protected override void DoStart()
    {
        if (alreadyCompleted) Complete();
        else DoStartCache();
    }

    /// <summary>The task's work, which must end in <see cref="Task.Complete"/>.</summary>
    protected virtual void DoStartCache()
    {
    }
}
