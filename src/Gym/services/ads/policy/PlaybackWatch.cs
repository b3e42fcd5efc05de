namespace Tarvolin.Services.Ads.Policy;

/// <summary>Notes whether a video actually started playing for one request (the bus event of the video ad system).</summary>
internal sealed class PlaybackWatch : IDisposable
{
    private readonly VideoAdSystem _videoAdSystem;
    private readonly Action _onStarted;

    public PlaybackWatch(VideoAdSystem videoAdSystem, Action onStarted)
    {
        _videoAdSystem = videoAdSystem;
        _onStarted = onStarted;
        _videoAdSystem.PlaybackStarted += _onStarted;
    }

    public void Dispose() => _videoAdSystem.PlaybackStarted -= _onStarted;
}
