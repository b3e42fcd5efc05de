using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Ads;

/// <summary>Start-up step: disposes the video ad system's providers, then completes.</summary>
public class TaskStopVideoAds : Task
{
    private VideoAdSystem? _videoAdSystem;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(VideoAdSystem videoAdSystem) => _videoAdSystem = videoAdSystem;

    protected override void DoStart()
    {
        _videoAdSystem?.Dispose();
        Complete();
    }
}
