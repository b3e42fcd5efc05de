namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The shapes of ad the stand-in plays.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}
