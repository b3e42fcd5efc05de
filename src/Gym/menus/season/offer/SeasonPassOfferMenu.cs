using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Progression.Season;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Offer;

/// <summary>
/// The premium season pass's offer: the pack that unlocks the pass's second track ("PREMIUM_SEASON") for the running
/// season. Bought, the owned researches are applied again and the pass recomputes its next step, which from then on
/// also counts the premium prizes; the offer then closes. Opened from the pass menu, the prize claim popup and the
/// home screen's season row.
/// </summary>
public sealed class SeasonPassOfferMenu : Offers.OfferMenu
{
    public const string OBJECT_NAME = "SeasonPassOfferMenu";
    public const string SKU = "gym_season_pass";
    public const string CONTEXT = "PREMIUM_SEASON";

    private SeasonPassController? _seasonPassController;

    [Inject]
    public void LoadSeasonPassOfferMenu(SeasonPassController? seasonPassController) => _seasonPassController = seasonPassController;

    public override string InAppSKU => SKU;
    protected override string Title => Ui is { } ui ? WidgetLook.Text(ui, "UI_SEASON_PASS_OFFER_TITLE", "UI", "PREMIUM PASS") : "PREMIUM PASS";
    protected override string PurchaseContext => CONTEXT;
    protected override eBackgroundType BackgroundType => eBackgroundType.SEASON_PASS;
    protected override eParallaxType ParallaxType => eParallaxType.SEASON;

    protected override void BuildOffer(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        var badge = Badge(build, panel, "S", new Color(120, 180, 250), -200f);
        var chip = UiBuilder.Image(badge, "Pass", new Vector2(0.5f, 0f), new Vector2(220f, 70f), theme.Panel, new Vector2(0f, 10f), 35f).Element;
        build.Text(chip, "Label", "PASS", new Vector2(0.5f, 0.5f), new Vector2(220f, 70f), theme.BodySize, Color.White).Bold = true;
        build.Text(panel, "Headline", WidgetLook.Text(ui, "UI_SEASON_PASS_OFFER_HEADLINE", "UI", "Every prize of the season"),
            new Vector2(0.5f, 1f), new Vector2(780f, 90f), theme.TitleSize, theme.Text, new Vector2(0f, -640f)).Bold = true;
        build.Text(panel, "Description", WidgetLook.Text(ui, "UI_SEASON_PASS_OFFER_DESC", "UI",
                "The premium track's prizes at every step of the pass: the season statue, boosters and gems."),
            new Vector2(0.5f, 1f), new Vector2(780f, 200f), theme.BodySize, theme.TextMuted, new Vector2(0f, -800f));
    }

    // The next goal now counts the premium track too, so the steps already reached are claimed on the next tick.
    protected override void BeforeSuccessSequence()
    {
        base.BeforeSuccessSequence();
        _seasonPassController?.SetGoalData();
    }
}
