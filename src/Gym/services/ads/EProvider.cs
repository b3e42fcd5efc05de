namespace Tarvolin.Services.Ads;

/// <summary>Ad network ids; only <see cref="AppLovinMax"/> has an adapter. <see cref="MaxServiceId"/> ends the list.</summary>
public enum EProvider
{
    None = -1,
    OtherNetwork = 0,
    CharBoost = 1,
    Flurry = 2,
    AdColony = 3,
    SuperSonic = 4,
    IronSource = 5,
    AppLovinMax = 6,
    MaxServiceId = 7,
}
