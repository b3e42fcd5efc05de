using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Shows a loading screen at once, like a splash visible from the first frame; completes at once.</summary>
public class TaskShowLoadingScreen : Task
{
    public LoadingScreen? loadingScreen;

    protected override void DoStart()
    {
        loadingScreen?.ShowInstantly();
        Complete();
    }
}
