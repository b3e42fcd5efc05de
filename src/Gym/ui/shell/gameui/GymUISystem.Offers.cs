using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The no-ads offer (an <see cref="INoAdsMenu"/>, opened by its home-screen button, the ad policy and the promotion video).</summary>
    public Menu? noAdsMenu { get; set; }

    public Menu? goldenStatueMenu { get; set; }

    public Menu? generalManagerMenu { get; set; }

    /// <summary>The offer of the running season sale, opened by its home-screen button.</summary>
    public Menu? seasonSalesMenu { get; set; }

    /// <summary>The game's own interstitial promoting the no-ads pack.</summary>
    public Menu? videoPromotionMenu { get; set; }

    /// <summary>
    /// Shows the no-ads offer, then sets whether it follows the promotion video; the flag is in place before the
    /// show's first step runs (an offer built on this show clears it while it initialises).
    /// </summary>
    public void ShowNoAdsMenu(bool overrideContext, bool hidePrevious)
    {
        if (!PrepareSceneMenu(noAdsMenu, "no-ads")) return;
        ShowMenu(noAdsMenu!, hidePrevious);
        (noAdsMenu as INoAdsMenu)?.OverrideContext(overrideContext);
    }

    /// <summary>Shows the golden statue offer; the callbacks replace the earlier ones.</summary>
    public void ShowGoldenStatueMenu(Action? onShow, Action? onHide)
    {
        if (!PrepareSceneMenu(goldenStatueMenu, "golden statue")) return;
        BindShowAndHide(goldenStatueMenu!, onShow, onHide);
        ShowMenu(goldenStatueMenu!, false);
    }

    /// <summary>Shows the general manager offer over the menu below it; the callbacks replace the earlier ones.</summary>
    public void ShowGeneralManagerMenu(Action? onShow, Action? onHide)
    {
        if (!PrepareSceneMenu(generalManagerMenu, "general manager")) return;
        BindShowAndHide(generalManagerMenu!, onShow, onHide);
        ShowMenu(generalManagerMenu!, true);
    }

    /// <summary>Shows the season sale's offer; the menu below stays.</summary>
    public void ShowSeasonSalesMenu()
    {
        if (PrepareSceneMenu(seasonSalesMenu, "season sales")) ShowMenu(seasonSalesMenu!, false);
    }

    public void ShowVideoPromotionMenu()
    {
        if (PrepareSceneMenu(videoPromotionMenu, "video promotion")) ShowMenu(videoPromotionMenu!, false);
    }

    /// <summary>True while the promotion video is visible or in transition.</summary>
    public bool IsVideoPromotionMenuVisible() => videoPromotionMenu is { } menu && (menu.IsVisible || menu.IsTransitioning);

    /// <summary>Tells the home screen whether to keep the banner's strip free.</summary>
    public void RefreshAdBannerVisibility(bool shouldBannerEnabled) => (mainMenu as IAdBannerSpace)?.RefreshAdBannerVisibility(shouldBannerEnabled);

    private static void BindShowAndHide(Menu menu, Action? onShow, Action? onHide)
    {
        menu.onShow.RemoveAllListeners();
        menu.onHide.RemoveAllListeners();
        if (onShow is not null) menu.onShow.AddListener(_ => onShow());
        if (onHide is not null) menu.onHide.AddListener(_ => onHide());
    }
}
