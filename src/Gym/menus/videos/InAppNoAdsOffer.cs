using Tarvolin.Core.Data;
using Tarvolin.Progression.Research;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Videos;

/// <summary>
/// The no-ads pack through the game's store: its record from the game data, the purchase through the in-app system,
/// and after it the premium researches' refresh and the VIP popup's switch to its claim button.
/// </summary>
public sealed class InAppNoAdsOffer(ICoreStaticRecords? staticData, IInAppSystem inApps, IPremiumResearchRefresh? research, GymUISystem? uiSystem)
    : INoAdsOffer
{
    public InAppStaticModel? GetInApp(string sku) => staticData?.GetInApp(sku);

    public void Purchase(InAppStaticModel pack, string placement, Action<PURCHASE_RESULT> onPurchaseEnds) =>
        inApps.Purchase(pack, placement, onPurchaseEnds);

    public void OnPurchased()
    {
        research?.RefreshAll();
        uiSystem?.RefreshVIPVideoPopup();
    }
}
