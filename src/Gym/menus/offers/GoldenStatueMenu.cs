/*
 * Sells the golden statue pack through the purchase flow of OfferMenu, adding its own texts and a
 * gem animation. BuildOffer creates the labels empty, and InitializeInternal fills them from the
 * pack's in-app record and the statue's research. The gem count read there is kept for
 * BeforeSuccessSequence, which sends the gems flying after a successful purchase. The base class
 * then refreshes the gym and closes the offer.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.Menus.Offers;

/// <summary>The golden statue offer: the pack that doubles every area's bonus ("GOLDEN_STATUE") and brings gems, which fly to the counter once bought.</summary>
public sealed class GoldenStatueMenu : OfferMenu
{
    public const string OBJECT_NAME = "GoldenStatueMenu";
    public const string SKU = "gym_golden_statue";
    public const string CONTEXT = "GOLDEN_STATUE";
    public const string RESEARCH_ID = "GOLDEN_STATUE";
    public const string INCOME_FORMAT_KEY = "UI_GOLDEN_STATUE_INCOME_FORMAT";
    public const float GEMS_FLY_DELAY = 0.25f;

    private Label? _profitsLabel;
    private Label? _gemsAmountLabel;
    /// <summary>
    /// Read once at initialisation, so the label and the flying gems show the same number.
    /// </summary>
    private int _gems;

    public override string InAppSKU => SKU;
    protected override string Title => "GOLDEN STATUE";
    protected override string PurchaseContext => CONTEXT;
    protected override eBackgroundType BackgroundType => eBackgroundType.GOLDEN_STATUE;

    public string GemsText => _gemsAmountLabel?.Text ?? "";
    public string ProfitsText => _profitsLabel?.Text ?? "";

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Stays 0 when the game data has no record for the pack, and the label then reads "+0".
        _gems = InAppRecord?.amount1 ?? 0;
        if (_gemsAmountLabel is not null) _gemsAmountLabel.Text = "+" + _gems.ToDotSeparated("N0");
        // The cast drops any fraction, so 2.9 would show as 2; a missing research gives 0.
        var bonus = (int)(Sources.StaticData?.GetResearch(RESEARCH_ID)?.bonus_per_level ?? 0f);
        // Without localisation the label shows the bare key.
        if (_profitsLabel is not null) _profitsLabel.Text = Ui?.Localization?.Format(INCOME_FORMAT_KEY, "UI", bonus) ?? INCOME_FORMAT_KEY;
    }

    protected override void BuildOffer(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        Badge(build, panel, "$", new Color(232, 178, 40), -200f);
        _profitsLabel = build.Text(panel, "Profits", "", new Vector2(0.5f, 1f), new Vector2(780f, 90f), theme.TitleSize, new Color(255, 206, 84),
            new Vector2(0f, -640f));
        _profitsLabel.Bold = true;
        var gems = UiBuilder.Image(panel, "Gems", new Vector2(0.5f, 1f), new Vector2(460f, 110f), theme.PanelRaised, new Vector2(0f, -780f), 55f).Element;
        _gemsAmountLabel = build.Text(gems, "Amount", "", new Vector2(0.5f, 0.5f), new Vector2(260f, 100f), theme.TitleSize, new Color(120, 210, 255),
            new Vector2(-60f, 0f));
        _gemsAmountLabel.Bold = true;
        build.Text(gems, "Unit", "GEMS", new Vector2(0.5f, 0.5f), new Vector2(140f, 100f), theme.BodySize, theme.TextMuted, new Vector2(130f, 0f)).Bold = true;
        build.Text(panel, "Description", "A statue of gold at your gym's door.\nCustomers pay more in every area, for good.",
            new Vector2(0.5f, 1f), new Vector2(780f, 160f), theme.BodySize, theme.TextMuted, new Vector2(0f, -930f));
    }

    // The pack's gems are credited by the server's reply; here they fly to the counter.
    protected override void BeforeSuccessSequence()
    {
        // The base step applies the owned researches again, so the statue's bonus counts before
        // the gym's visuals are refreshed; leaving it out would skip that.
        base.BeforeSuccessSequence();
        // Uses the amount from the pack's record, and does nothing when there is no UI system or
        // effects.
        UiSystem?.Effects?.AddGemsAnimated(_gems, Vector2.Zero, GEMS_FLY_DELAY);
    }
}
