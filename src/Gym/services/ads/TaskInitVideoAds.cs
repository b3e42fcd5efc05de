using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Ads;

/// <summary>Start-up step: calls the video ad system's Initialize, then completes.</summary>
public class TaskInitVideoAds : Task
{
    private VideoAdSystem? _videoAdSystem;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(VideoAdSystem videoAdSystem) => _videoAdSystem = videoAdSystem;

    protected override void DoStart()
    {
        _videoAdSystem?.Initialize();
        Complete();
    }
}
