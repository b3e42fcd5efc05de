using Platform.Diagnostics;

namespace Tarvolin.Services.Ads;

/// <summary>The stand-in until the in-window video exists: no video is watched, and the caller hears so at once.</summary>
public sealed class NoVideoAdSystem : IVideoAdSystem
{
    public void ShowVideo(string context, Action<bool>? onVideoShown)
    {
        EngineLog.Log("#Ads# No rewarded video for " + context);
        onVideoShown?.Invoke(false);
    }
}
