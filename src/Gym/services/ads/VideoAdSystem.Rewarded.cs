/*
 * Runs the rewarded video cycle: preload, show, then report the result and preload again.
 * ShowVideo tries the candidates in order until one starts, and the outcome arrives later through
 * the private handlers for finished, cancelled or failed playback. The flag _showingVideo spans
 * that time, and the handlers clear it before they preload or call back. The preload fields (reply
 * count, tracked flag and callback) belong to one round and are reset by each enabled
 * PreloadVideo.
 */
using Tarvolin.Services.Analytics;

namespace Tarvolin.Services.Ads;

public sealed partial class VideoAdSystem
{
    /// <summary>Asks every provider for a rewarded video; the callback gets true on the first one loaded, false when none could be.</summary>
    public void PreloadVideo(Action<bool>? onVideoReceived = null)
    {
        Debug.Log("#Video# Preloading video.");
        if (!VideoAdsEnabled)
        {
            Debug.Log("#Video# Canceling video preload. Video Ads are disabled in the config file.");
            onVideoReceived?.Invoke(false);
            return;
        }
        // The round is reset before any provider is asked, because a provider may answer from
        // inside its PreloadVideo call.
        _adProviderReplies = 0;
        _adProviderTracked = false;
        _onVideoReceivedAction = onVideoReceived;
        foreach (var provider in Providers) provider.PreloadVideo();
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="onVideoShown"/> gets whether it rewarded. A request
    /// while one plays is dropped; a request that no provider can start is answered false at once,
    /// so it never holds up later requests.
    /// </summary>
    public void ShowVideo(string context, Action<bool>? onVideoShown)
    {
        Debug.Log("#Video# Trying to show video");
        if (!VideoAdsEnabled)
        {
            Debug.Log("#Video# Canceling visualization. Video Ads are disabled in the config file.");
            onVideoShown?.Invoke(false);
            return;
        }
        _context = context ?? "";
        if (_showingVideo)
        {
            Debug.Log("#Video# Canceling visualization. Already showing a video.");
            return;
        }
        // Callback and flag are set before the loop for the same reason: a provider can report
        // while its ShowVideo is still running.
        _onVideoShownAction = onVideoShown;
        _showingVideo = true;
        _restartManager.isInactivityCheckDisabled = true;
        var candidates = _adProvidersOrder.Count > 0 ? OrderedProviders() : Providers;
        Debug.Log(_adProvidersOrder.Count > 0 ? "#Video# Showing video in server order." : "#Video# Showing video in default order.");
        // Read before a provider starts, so the started event carries the counts without this
        // video even if it finishes at once.
        int today = VideosWatchedToday, total = TotalVideosWatched;
        foreach (var provider in candidates)
        {
            if (!provider.ShowVideo()) continue;
            _messageBus.Notify(new VideoPlaybackStartedEvent(today, total));
            PlaybackStarted?.Invoke();
            return;
        }
        Debug.Log("#Video# No provider could start a video.");
        _showingVideo = false;
        _restartManager.isInactivityCheckDisabled = false;
        onVideoShown?.Invoke(false);
    }

    private void OnVideoReceived()
    {
        _showingVideo = false;
        _adProviderReplies++;
        // Only the first loaded video of a round sends Available; later ones just raise the reply
        // count.
        if (!_adProviderTracked)
        {
            _adProviderTracked = true;
            _analyticsProvider.SendEvent(new VideoAdEvent(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Available, null, null));
        }
        // Taken and cleared before the call, so the callback may start a new preload with its own
        // callback.
        var callback = _onVideoReceivedAction;
        _onVideoReceivedAction = null;
        callback?.Invoke(true);
    }

    private void OnVideoNotReceived()
    {
        _adProviderReplies++;
        // NoVideos needs a reply from each provider and no video loaded. With two providers, the
        // first failure makes the count 1 and sends nothing; a second makes it 2 and sends the
        // event, unless Available went out in between.
        if (_adProviderReplies == Providers.Count() && !_adProviderTracked)
        {
            _adProviderTracked = true;
            _analyticsProvider.SendEvent(new VideoAdEvent(VideoAdEvent.VIDEO_AD_EVENT_ACTION.NoVideos, null, null));
        }
        var callback = _onVideoReceivedAction;
        _onVideoReceivedAction = null;
        // While a show is pending, this reply counts as that show's failure and answers its
        // callback.
        if (_showingVideo)
        {
            _showingVideo = false;
            _onVideoShownAction?.Invoke(false);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    private void OnVideoFinished(string providerName, bool rewarded)
    {
        Debug.Log("#Video# Video has finished. Rewarded: " + rewarded);
        // Must come before PreloadVideo: a provider answering at once with no video would
        // otherwise be taken for a failure of the video that just finished.
        _showingVideo = false;
        _analyticsProvider.SendEvent(new VideoAdEvent(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw, _context, providerName));
        // A finished video counts as watched even when it was not rewarded, and the counters rise
        // before the milestone check and the finished event read them.
        VideosWatchedToday++;
        VideosWatchedCurrentSession++;
        TotalVideosWatched++;
        RewardedsAndInterstitialsWatched++;
        LastVideoWatchTime = _serverTime.GetServerTimestamp();
        ReportMilestone();
        Debug.Log("#Video# Preloading the next video after finishing one.");
        PreloadVideo();
        _restartManager.isInactivityCheckDisabled = false;
        _messageBus.Notify(new VideoPlaybackFinishedEvent(rewarded, VideosWatchedToday, TotalVideosWatched));
        _onVideoShownAction?.Invoke(rewarded);
    }

    /// <summary>
    /// Sends at most one milestone per finished video. If the total has passed two unreported
    /// goals, the first in array order goes out now and the other after the next finished video.
    /// </summary>
    private void ReportMilestone()
    {
        foreach (int goal in AD_WATCHED_GOAL)
        {
            string key = string.Format(AD_WATCHED_REACH, goal);
            // A stored 1 marks a goal as reported, so it is not sent again while the preference
            // remains.
            if (_preferences.GetInt(key) == 1) continue;
            if (TotalVideosWatched < goal) continue;
            // The facade routes it to the app-events and the attribution service.
            _analyticsProvider.SendEvent(new MilestoneNamedEvent(key));
            _preferences.SetInt(key, 1);
            return;
        }
    }

    private void OnVideoCanceled()
    {
        Debug.Log("#Video# Video has been canceled by the user.");
        _showingVideo = false;
        _analyticsProvider.SendEvent(new VideoAdEvent(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Cancelled, _context, null));
        Debug.Log("#Video# Preloading the next video after canceling one.");
        PreloadVideo();
        // Called last, with _showingVideo already false, so the callback may request another
        // video.
        _onVideoShownAction?.Invoke(false);
    }

    private void OnVideoFailed()
    {
        Debug.Log("#Video# Video failed to be shown.");
        _showingVideo = false;
        Debug.Log("#Video# Preloading the next video after failing to show the previous one.");
        PreloadVideo();
        _onVideoShownAction?.Invoke(false);
    }
}
