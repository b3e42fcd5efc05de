using Tarvolin.Gym.Simulation;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Videos;

/// <summary>The videos through the game's ad policy, the no-ads state from the gym's researches.</summary>
public sealed class GymRewardedVideos(GymVideoAdSystem videoAds, GymSystem gymSystem) : IRewardedVideos
{
    public bool AdsDisabled => gymSystem.AdsDisabled;

    public void ShowVideo(string context, Action<bool> onVideoShown) => videoAds.ShowVideo(context, onVideoShown);
}
