using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>The rewarded video the ×2 button plays; the callback says whether it was watched to the end.</summary>
public interface IWelcomeBackVideo
{
    void ShowVideo(string context, Action<bool> onVideoShown);
}

/// <summary>The rewarded video through the game's video-ad policy.</summary>
public sealed class GymWelcomeBackVideo(GymVideoAdSystem videoAds) : IWelcomeBackVideo
{
    public void ShowVideo(string context, Action<bool> onVideoShown) => videoAds.ShowVideo(context, onVideoShown);
}

/// <summary>Where no video system is bound: every video fails.</summary>
public sealed class NoWelcomeBackVideo : IWelcomeBackVideo
{
    public void ShowVideo(string context, Action<bool> onVideoShown) => onVideoShown(false);
}
