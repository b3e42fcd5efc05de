using Tarvolin.Core.Data;
using Tarvolin.Services.Purchases;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>Where the scene sells nothing: there is no pack, so the offer's button does nothing but log.</summary>
public sealed class NoNoAdsOffer : INoAdsOffer
{
    public InAppStaticModel? GetInApp(string sku) => null;

    public void Purchase(InAppStaticModel pack, string placement, Action<PURCHASE_RESULT> onPurchaseEnds) =>
        onPurchaseEnds(PURCHASE_RESULT.PURCHASING_UNAVAILABLE);

    public void OnPurchased() { }
}
