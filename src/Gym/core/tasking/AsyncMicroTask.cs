using Platform.Diagnostics;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// A micro-task whose work runs on a thread of its own; its work must not touch main-thread
/// state. A failure that escapes the failure handler (the default handler raises one) is caught
/// on that thread, logged and reported: left alone it would end the whole process.
/// </summary>
public class AsyncMicroTask : MicroTask
{
    private readonly Action<Exception>? _reportUnhandled;

    /// <summary>The thread of the last <see cref="Run"/>; tests join it.</summary>
    internal Thread? WorkerThread { get; private set; }

    public AsyncMicroTask()
    {
    }

    public AsyncMicroTask(Action taskToRun, Action<Exception> taskOnError) : base(taskToRun, taskOnError)
    {
    }

    /// <param name="reportUnhandled">Told of a failure that escaped the handlers (on the worker thread).</param>
    public AsyncMicroTask(Action<Exception>? reportUnhandled) => _reportUnhandled = reportUnhandled;

    /// <summary>Starts the thread and returns at once.</summary>
    public override void Run()
    {
        WorkerThread = new Thread(RunOnWorker) { IsBackground = true, Name = "micro-task" };
        WorkerThread.Start();
    }

    private void RunOnWorker()
    {
        try
        {
            SafeExecution();
        }
        catch (Exception failure)
        {
            EngineLog.LogError("#Tasks# Asynchronous micro-task failed: " + (failure.InnerException?.Message ?? failure.Message));
            EngineLog.LogException(failure);
            try
            {
                _reportUnhandled?.Invoke(failure);
            }
            catch (Exception reportFailure)
            {
                EngineLog.LogException(reportFailure);
            }
        }
    }
}
