namespace Tarvolin.Services.Ads;

/// <summary>Where the banner sits.</summary>
public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
}
