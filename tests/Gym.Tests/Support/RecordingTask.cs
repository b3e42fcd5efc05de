using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Tasking;
using Task = Tarvolin.Core.Tasking.Task;

namespace Gym.Tests.Support;

/// <summary>A task that writes its starts into a shared log and completes at once unless told to hold.</summary>
public sealed class RecordingTask : Task
{
    public List<string> Log { get; set; } = new();
    public bool Hold { get; set; }
    public int Starts { get; private set; }
    public long StartFrame { get; private set; } = -1;
    public int Stops { get; private set; }

    private FrameTime? _time;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void DoStart()
    {
        Starts++;
        StartFrame = _time!.FrameCount;
        Log.Add("start " + this);
        if (!Hold) Complete();
    }

    protected override void DoStop() => Stops++;
}

/// <summary>A task that sets its own run-once flag in its work, as the locale step does.</summary>
public sealed class RunOnceTask : Task
{
    public int Runs { get; private set; }

    protected override void DoStart()
    {
        Runs++;
        dontRunAgain = true;
        Complete();
    }
}
