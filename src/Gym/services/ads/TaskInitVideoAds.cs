using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Ads;

/// <summary>Start-up step: calls the video ad system's Initialize, then completes.</summary>
public class TaskInitVideoAds : Task
{
    private readonly VideoAdSystem? _videoAdSystem;

    public TaskInitVideoAds()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskInitVideoAds(VideoAdSystem videoAdSystem) => _videoAdSystem = videoAdSystem;

    protected override void DoStart()
    {
        _videoAdSystem?.Initialize();
        Complete();
    }
}
