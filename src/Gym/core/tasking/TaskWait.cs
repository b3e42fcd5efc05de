using System.Collections;
using Platform.Routines;

namespace Tarvolin.Core.Tasking;

/// <summary>Completes a number of seconds of game time after it started.</summary>
public class TaskWait : Task
{
    public float secondsToWait;

    protected override void DoStart() => StartRoutine(Wait());

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(secondsToWait);
        Complete();
    }
}
