using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Ads;

/// <summary>
/// Start-up step: preloads a rewarded video and completes on the first answer, a video loaded or
/// none to be had, so nothing waiting on it waits for a failure.
/// </summary>
public class TaskPreloadVideoAd : Task
{
    private VideoAdSystem? _videoAdSystem;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(VideoAdSystem videoAdSystem) => _videoAdSystem = videoAdSystem;

    protected override void DoStart()
    {
        if (_videoAdSystem is null)
        {
            Complete();
            return;
        }
        _videoAdSystem.PreloadVideo(_ =>
        {
            if (!IsCompleted) Complete();
        });
    }
}
