namespace Tarvolin.Menus.Videos;

/// <summary>The rewarded videos as the video menus use them: whether the no-ads purchase is owned, and a video for a context.</summary>
public interface IRewardedVideos
{
    /// <summary>The player owns the no-ads purchase ("ADS_DISABLE"): rewards are claimed without a video.</summary>
    bool AdsDisabled { get; }

    /// <summary>Plays a rewarded video; the callback says whether it rewarded.</summary>
    void ShowVideo(string context, Action<bool> onVideoShown);
}
