using Tarvolin.Services.Ads;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The video guard: while a rewarded video plays, minimising or closing the window still saves on the device
/// but does not force the server copy (the player comes back to the video's reward, saved by the next save).
/// </summary>
public sealed partial class SaveSystem
{
    private bool _isSubscribedToEvents;

    /// <summary>Set while a rewarded video plays: the pause and quit saves then leave the server copy alone.</summary>
    public bool IsVideoBeingPlayed { get; set; }

    /// <summary>Listens for the start and the end of rewarded videos; subscribing again replaces the earlier subscription.</summary>
    public void SubscribeToEvents()
    {
        if (_isSubscribedToEvents) UnSubscribeToEvents();
        _messageBus.Subscribe<VideoPlaybackStartedEvent>(OnVideoPlaybackStarted);
        _messageBus.Subscribe<VideoPlaybackFinishedEvent>(OnVideoPlaybackFinished);
        _isSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!_isSubscribedToEvents) return;
        _messageBus.UnSubscribe<VideoPlaybackStartedEvent>(OnVideoPlaybackStarted);
        _messageBus.UnSubscribe<VideoPlaybackFinishedEvent>(OnVideoPlaybackFinished);
        _isSubscribedToEvents = false;
    }

    /// <summary>The bus outlives the game scene, so its handlers go with the scene's save system.</summary>
    public void Dispose() => UnSubscribeToEvents();

    private void OnVideoPlaybackStarted(VideoPlaybackStartedEvent _)
    {
        IsVideoBeingPlayed = true;
        Debug.Log("#Save# A video is playing: the save on pause no longer forces the server copy.");
    }

    private void OnVideoPlaybackFinished(VideoPlaybackFinishedEvent _)
    {
        IsVideoBeingPlayed = false;
        Debug.Log("#Save# The video has finished: the save on pause forces the server copy again.");
    }
}
