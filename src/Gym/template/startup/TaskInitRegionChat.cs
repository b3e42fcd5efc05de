using Tarvolin.Core.Tasking;

namespace Tarvolin.Template.Startup;

/// <summary>A step kept for the scenes that name it: the game has no regional chat to set up, so it completes at once.</summary>
public class TaskInitRegionChat : Task
{
    protected override void DoStart() => Complete();
}
