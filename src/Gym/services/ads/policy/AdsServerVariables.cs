/*
 * Holds the keys under which the ad policy's settings are named on the server. The strings are the
 * contract: their mixed casing has to stay exactly as the server spells it, while the constant
 * names are free to change.
 */
namespace Tarvolin.Services.Ads.Policy;

/// <summary>The names of the ad policy's server game variables.</summary>
public static class AdsServerVariables
{
    public const string SHOW_INTERSTITIAL = "SHOW_INTERSTITIAL";
    public const string SESSIONS_FOR_INTERSTITIAL = "SESSIONS_FOR_INTERSTITIAL";
    public const string SHOW_BANNER = "SHOW_BANNER";
    public const string SESSIONS_FOR_BANNER = "SESSIONS_FOR_BANNER";
    public const string ENABLE_INTERSTITIAL_TIME = "enable_interstitial_time";
    public const string MIN_INTERSTITIAL_TIME = "min_interstitial_time";
    public const string MIN_INTERSTITIAL_REVENUE_TO_SKIP_VIDEO = "min_interstitial_revenue_to_skip_video";
    public const string SHOW_OWN_NOADS_VIDEO = "show_own_noads_video_every_ads";
    /// <summary>
    /// From here on the constant and its string differ, so search for the string when matching a
    /// server variable: SHOW_DUPLICATE_OFFER, for instance, is "FORCE_SHOW_X2".
    /// </summary>
    public const string VIDS_FOR_NO_ADS_SPLASH = "FORCE_SHOW_AD_SPLASH";
    public const string REAL_TIME_COME_BACK_NO_ADS_SPLASH = "FORCE_SHOW_AD_SPLASH_TIME";
    public const string SHOW_DUPLICATE_OFFER = "FORCE_SHOW_X2";
    public const string REAL_TIME_FOR_DUPLICATE_OFFER = "FORCE_SHOW_X2_TIME";
    public const string SHOW_MANAGER_OFFER = "FORCE_SHOW_MANAGER";
    public const string REAL_TIME_FOR_MANAGER_OFFER = "FORCE_SHOW_MANAGER_TIME";
}
