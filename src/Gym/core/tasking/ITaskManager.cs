namespace Tarvolin.Core.Tasking;

/// <summary>Runs one start-up task graph.</summary>
public interface ITaskManager
{
    /// <summary>True once every boot task of the current run has completed.</summary>
    bool bootCompleted { get; }

    /// <summary>Starts (or restarts) the whole graph.</summary>
    void StartTasks();

    /// <summary>Stops the waits and resets every task; <see cref="bootCompleted"/> keeps its value.</summary>
    void StopTasks();

    /// <summary>Completed boot weight over total boot weight; 0 while nothing has progressed.</summary>
    float GetBootProgress();
}
