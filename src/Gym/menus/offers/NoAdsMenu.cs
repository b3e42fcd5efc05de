/*
 * Sells the no-ads pack through the purchase flow of OfferMenu and adds a purchase context that
 * depends on how the offer was reached. OverrideContext chooses between the default and the
 * after-video context, and initialisation goes back to the default. The rest of the purchase,
 * including the researches applied again on success, is left to the base class.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Offers;

/// <summary>The no-ads offer: the pack that switches the ads off for good ("ADS_DISABLE"), bought after the promotion video with its own context.</summary>
public sealed class NoAdsMenu : OfferMenu, INoAdsMenu
{
    public const string OBJECT_NAME = "NoAdsMenu";
    public const string SKU = "gym_no_ads_10";
    public const string IN_APP_CONTEXT_DEFAULT = "ADS_DISABLE";
    public const string IN_APP_CONTEXT_VIDEO = "NOADS_BOUGHT_AFTER_VIDEO";

    private bool _overrideContext;

    public override string InAppSKU => SKU;
    protected override string Title => "NO ADS";
    /// <summary>
    /// Evaluated when the purchase starts, PURCHASE_DELAY after the click, so the flag's value at
    /// that moment decides the context.
    /// </summary>
    protected override string PurchaseContext => _overrideContext ? IN_APP_CONTEXT_VIDEO : IN_APP_CONTEXT_DEFAULT;
    protected override eBackgroundType BackgroundType => eBackgroundType.ADS_DISABLE;

    /// <summary>Set after each show: true when the offer follows the promotion video.</summary>
    public void OverrideContext(bool overrideContext) => _overrideContext = overrideContext;

    public string CurrentContext => PurchaseContext;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // An override set before initialisation is lost here, so OverrideContext has to be called
        // afterwards.
        _overrideContext = false;
    }

    protected override void BuildOffer(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        var badge = Badge(build, panel, "AD", new Color(236, 84, 120), -200f);
        // The chip is a child of the badge, anchored to its bottom edge, so it moves along with
        // the badge.
        var chip = UiBuilder.Image(badge, "Off", new Vector2(0.5f, 0f), new Vector2(200f, 70f), theme.Panel, new Vector2(0f, 10f), 35f).Element;
        build.Text(chip, "Label", "OFF", new Vector2(0.5f, 0.5f), new Vector2(200f, 70f), theme.BodySize, Color.White).Bold = true;
        build.Text(panel, "Headline", "Play without ads", new Vector2(0.5f, 1f), new Vector2(780f, 90f), theme.TitleSize, theme.Text, new Vector2(0f, -640f)).Bold = true;
        build.Text(panel, "Description", "No more banners or interstitials, for good.\nEvery video reward is yours at once, without the video.",
            new Vector2(0.5f, 1f), new Vector2(780f, 200f), theme.BodySize, theme.TextMuted, new Vector2(0f, -800f));
    }
}
