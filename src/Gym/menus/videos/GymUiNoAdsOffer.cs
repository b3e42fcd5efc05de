using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Videos;

/// <summary>The no-ads offer the VIP popup opens: the game UI system's no-ads menu.</summary>
public sealed class GymUiNoAdsOffer(GymUISystem uiSystem) : INoAdsOffer
{
    public void ShowNoAdsMenu(bool overrideContext, bool hidePrevious) => uiSystem.ShowNoAdsMenu(overrideContext, hidePrevious);
}
