using Tarvolin.Gym.Surface;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Videos;

/// <summary>The videos through the game's ad policy, the no-ads state from the gym's researches.</summary>
public sealed class GymRewardedVideos(GymVideoAdSystem videoAds, IGymReadings gym) : IRewardedVideos
{
    public bool AdsDisabled => gym.AdsDisabled.CurrentValue;

    public void ShowVideo(string context, Action<bool> onVideoShown) => videoAds.ShowVideo(context, onVideoShown);
}
