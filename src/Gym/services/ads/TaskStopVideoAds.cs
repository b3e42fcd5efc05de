using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Ads;

/// <summary>Start-up step: disposes the video ad system's providers, then completes.</summary>
public class TaskStopVideoAds : Task
{
    private readonly VideoAdSystem? _videoAdSystem;

    public TaskStopVideoAds()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskStopVideoAds(VideoAdSystem videoAdSystem) => _videoAdSystem = videoAdSystem;

    protected override void DoStart()
    {
        _videoAdSystem?.Dispose();
        Complete();
    }
}
