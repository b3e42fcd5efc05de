/*
 * Asks the injected ad system to hide the banner and completes in the same call; with no system
 * injected it only completes.
 */
using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Ads;

namespace Tarvolin.Gym.Startup;

/// <summary>Hides the banner ad and completes.</summary>
public sealed class TaskHideBanner : Task
{
    private VideoAdSystem? _videoAds;

    [Inject]
    public void Load(VideoAdSystem videoAds) => _videoAds = videoAds;

    protected override void DoStart()
    {
        _videoAds?.HideBanner();
        Complete();
    }
}
