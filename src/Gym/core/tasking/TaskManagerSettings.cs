namespace Tarvolin.Core.Tasking;

/// <summary>The task graphs' settings asset: how often waits poll, and whether the graphs log.</summary>
public sealed class TaskManagerSettings
{
    /// <summary>Seconds between two checks of a wait (about one frame by default).</summary>
    public float _checkCompletedTaskInterval = 0.016f;

    /// <summary>Whether the graphs write their "#Tasks# " lines.</summary>
    public bool _enableTaskLogs;

    public float checkCompletedTaskInterval => _checkCompletedTaskInterval;

    public bool enableTaskLogs => _enableTaskLogs;
}
