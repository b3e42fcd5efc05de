using Tarvolin.Core.Data;
using Tarvolin.Services.Purchases;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>The no-ads pack as the VIP popup's offer buys it: its record, its purchase and what a bought pack changes.</summary>
public interface INoAdsOffer
{
    /// <summary>The in-app record of that store id; null when the game data lacks it.</summary>
    InAppStaticModel? GetInApp(string sku);

    /// <summary>Buys the pack for the placement; the callback gets how the purchase ended.</summary>
    void Purchase(InAppStaticModel pack, string placement, Action<PURCHASE_RESULT> onPurchaseEnds);

    /// <summary>After a bought pack: the owned researches applied again (the no-ads one takes effect) and the VIP popup switched to its claim.</summary>
    void OnPurchased();
}
