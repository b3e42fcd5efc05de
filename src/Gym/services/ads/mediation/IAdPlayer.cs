namespace Tarvolin.Services.Ads.Mediation;

/// <summary>Plays the stand-in's ads: an in-window overlay, or a queue of outcomes headless.</summary>
public interface IAdPlayer
{
    /// <summary>Plays a rewarded video or an interstitial; <paramref name="onEnd"/> is called once (never for <see cref="AdPlayResult.NoAnswer"/>).</summary>
    void Play(AdFormat format, Action<AdPlayResult> onEnd);

    void ShowBanner(BannerPosition position);
    void HideBanner();

    /// <summary>The banner's height in screen pixels, 0 while hidden.</summary>
    float BannerHeight { get; }
}
