namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>Opens the no-ads offer menu over what is shown.</summary>
public interface INoAdsOffer
{
    void ShowNoAdsMenu(bool overrideContext, bool hidePrevious);
}

/// <summary>Where the scene has no no-ads offer: the request is logged.</summary>
public sealed class NoNoAdsOffer : INoAdsOffer
{
    public void ShowNoAdsMenu(bool overrideContext, bool hidePrevious) => Debug.Log("#UI# The no-ads offer is not in this scene.");
}
