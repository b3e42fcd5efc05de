using Tarvolin.Gym.Simulation;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Videos;

/// <summary>The rewarded videos as the video menus use them: whether the no-ads purchase is owned, and a video for a context.</summary>
public interface IRewardedVideos
{
    /// <summary>The player owns the no-ads purchase ("ADS_DISABLE"): rewards are claimed without a video.</summary>
    bool AdsDisabled { get; }

    /// <summary>Plays a rewarded video; the callback says whether it rewarded.</summary>
    void ShowVideo(string context, Action<bool> onVideoShown);
}

/// <summary>The videos through the game's ad policy, the no-ads state from the gym's researches.</summary>
public sealed class GymRewardedVideos(GymVideoAdSystem videoAds, GymSystem gymSystem) : IRewardedVideos
{
    public bool AdsDisabled => gymSystem.AdsDisabled;

    public void ShowVideo(string context, Action<bool> onVideoShown) => videoAds.ShowVideo(context, onVideoShown);
}

/// <summary>Where no video system is bound: ads are on and every video fails.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool AdsDisabled => false;

    public void ShowVideo(string context, Action<bool> onVideoShown) => onVideoShown(false);
}
