namespace Tarvolin.Menus.Videos;

/// <summary>Where no video system is bound: ads are on and every video fails.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool AdsDisabled => false;

    public void ShowVideo(string context, Action<bool> onVideoShown) => onVideoShown(false);
}
