namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The mediation SDK's key and ad unit ids (settings); the adapter uses the Android ids.</summary>
public sealed class AppLovinMaxSettings
{
    public string sdkKey = "";
    public string androidRewardAdUnitId = "rewarded";
    public string iosRewardAdUnitId = "rewarded";
    public string androidBannerAdUnitId = "banner";
    public string iosBannerAdUnitId = "banner";
    public string androidInterstitialAdUnitId = "interstitial";
    public string iosInterstitialAdUnitId = "interstitial";

    public string RewardVideoAdUnitId => androidRewardAdUnitId;
    public string BannerAdUnitId => androidBannerAdUnitId;
    public string InterstitialAdUnitId => androidInterstitialAdUnitId;
}
