/*
 * Shows one premium research and carries its purchase from the click to the redrawn card.
 * SetResearch picks the records and RefreshInfo draws them; SubscribeToCallbacks connects the
 * button to OnUpgradeButtonClick, which goes to the store or to the game server. Both routes open
 * the waiting popup first and meet again in OnPurchaseSuccess or OnPurchaseError. A success reads
 * the owned record again, redraws, refreshes the research's effects, sends analytics and calls the
 * subscriber last.
 */
using System.Globalization;
using Tarvolin.Core.Analytics;
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Progression.Research;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// One premium ("epic") research card: its title and description, the bonus it gives now and at its next
/// level, and a gem price button. A gem research is bought through the game server; an in-app one
/// through the store with the placement "EPIC_CARDS". The card spends nothing itself.
/// </summary>
public sealed class EpicResearchWidget : IPooledWidget
{
    /// <summary>The gem's colour, as the other gem prices show it.</summary>
    public static readonly Platform.Graphics.Color GEM_COLOR = new(120, 220, 255);

    public const float WIDTH = 960f;
    public const float HEIGHT = 260f;
    public const string STORE_PLACEMENT = "EPIC_CARDS";
    private const string GEMS_RESOURCE = "gems";
    /// <summary>The waiting popup stays at least this long after an answer.</summary>
    public const float MIN_POPUP_TIME = 0.5f;

    private readonly UiContext _ui;
    private readonly GymGameStaticModel _staticData;
    private readonly GymGameDynamicModel _dynamicData;
    private readonly IPremiumResearchLevelUp _levelUp;
    private readonly IPurchaseFeedback _feedback;
    /// <summary>
    /// A delegate rather than a value, because the time is needed when a level is bought, not when
    /// the card is built.
    /// </summary>
    private readonly Func<int> _serverTime;
    private readonly InAppSystem? _inAppSystem;
    private readonly IPremiumResearchEffects? _researchController;
    private readonly IAnalyticsProvider? _analytics;
    private readonly CardColors _colors;
    private readonly Image _background;
    private readonly Label _titleLabel;
    private readonly Label _subtitleLabel;
    private readonly Label _bonusLabel;
    private readonly ButtonPriceReactive _purchaseButton;
    /// <summary>
    /// Null while the player does not own the research; Level then counts as 0.
    /// </summary>
    private PremiumResearchDynamicModel? _dynamicModel;
    private Action? _onPurchaseCompleted;

    public EpicResearchWidget(UiContext ui, ICurrencySystem currency, GymGameStaticModel staticData, GymGameDynamicModel dynamicData,
        IPremiumResearchLevelUp levelUp, IPurchaseFeedback feedback, Func<int> serverTime, UiElement parent,
        InAppSystem? inAppSystem = null, IPremiumResearchEffects? researchController = null, IAnalyticsProvider? analytics = null,
        CardColors? colors = null)
    {
        _colors = colors ?? new CardColors();
        _analytics = analytics;
        _ui = ui;
        _staticData = staticData;
        _dynamicData = dynamicData;
        _levelUp = levelUp;
        _feedback = feedback;
        _serverTime = serverTime;
        _inAppSystem = inAppSystem;
        _researchController = researchController;

        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        _background = build.Panel(parent, "EpicResearch", new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f), _colors.Get(CardColors.BUILD_INCOMPLETED));
        Root = _background.Element;
        var left = new Vector2(0f, 0.5f);
        _titleLabel = build.Text(Root, "Title", "", left, new Vector2(600f, 60f), theme.BodySize, theme.Text, new Vector2(40f, 80f));
        _titleLabel.Bold = true;
        _titleLabel.Alignment = TextAlignment.Left;
        _subtitleLabel = build.Text(Root, "Subtitle", "", left, new Vector2(600f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(40f, 20f));
        _subtitleLabel.Alignment = TextAlignment.Left;
        _bonusLabel = build.Text(Root, "Bonus", "", left, new Vector2(600f, 50f), theme.CaptionSize, theme.Positive, new Vector2(40f, -50f));
        _bonusLabel.Alignment = TextAlignment.Left;
        var button = build.Button(Root, "BuyButton", "", new Vector2(1f, 0.5f), new Vector2(260f, 130f), theme.Secondary, new Vector2(-40f, 0f));
        // The button's own text label doubles as the price and as the gem's parent, so hiding this
        // one element removes both.
        var priceArea = button.Element.Find("Label")!;
        // A gem beside the price says what it costs; it goes with the price when the research is at its top level.
        GemIcon = UiBuilder.Image(priceArea, "GemIcon", new Vector2(0f, 0.5f), new Vector2(48f, 48f), GEM_COLOR, new Vector2(46f, 0f), 12f).Element;
        var maxArea = UiBuilder.Label(button.Element, "Max", "MAX", new Vector2(0.5f, 0.5f), new Vector2(260f, 130f), theme.ButtonTextSize, theme.Text);
        // Starts hidden; the price button receives it together with the price area, as the two
        // faces it switches between.
        maxArea.Element.SetActive(false);
        _purchaseButton = new ButtonPriceReactive(currency, button, priceArea.GetComponent<Label>(), ButtonPriceReactive.Currency.Premium, priceArea, maxArea.Element);
    }

    public UiElement Root { get; }

    /// <summary>The gem shown beside the price.</summary>
    public UiElement GemIcon { get; }

    public PremiumResearchStaticModel? StaticModel { get; private set; }

    /// <summary>The card's colour: a research to buy, or one at its top level.</summary>
    public Platform.Graphics.Color CardColor => _background.Color;

    public ButtonPriceReactive PurchaseButton => _purchaseButton;

    /// <summary>The owned research of that id (by its template), or the static record alone.</summary>
    public void SetResearch(string id)
    {
        // An owned record may name its static record through templateId; when that is missing or
        // empty, or nothing is owned, the id itself is the static key.
        _dynamicModel = _dynamicData.premiumResearches.GetValueOrDefault(id);
        SetStaticModel(_dynamicModel?.templateId is { Length: > 0 } templateId ? templateId : id);
    }

    public void SetStaticModel(string templateId)
    {
        // Replaces only the static record, while the owned level comes from SetResearch. An
        // unknown id leaves null here, and then RefreshInfo and clicks return without doing
        // anything.
        StaticModel = _staticData.ResearchTable.GetValueOrDefault(templateId);
        if (StaticModel is null) Debug.LogError("Static research doesn't exist: " + templateId);
    }

    public void RefreshModel()
    {
        // Reads the records again but draws nothing; the labels change at the next RefreshInfo.
        if (StaticModel is not null) SetResearch(StaticModel.id);
    }

    public int Level => _dynamicModel?.level ?? 0;
    public string Subtitle => _subtitleLabel.Text;

    public void RefreshInfo()
    {
        if (StaticModel is not { } research) return;
        // The bonus is stored as a fraction per level: 0.05 gives 5, so a card at level 2 shows 10
        // now and 15 for the next level.
        var percent = research.bonus_per_level * 100f;
        _titleLabel.Text = Text("RS_" + research.id + "_TITLE", "RESEARCHES");
        _subtitleLabel.Text = Fill(Text("RS_" + research.id + "_DESC", "RESEARCHES"), percent);
        if (Level < research.max_level)
        {
            _bonusLabel.Text = Fill(Text("UI_PREMIUM_RESEARCH_BONUS", "UI"), percent * Level) + "   "
                + Fill(Text("UI_PREMIUM_RESEARCH_NEXT_BONUS", "UI"), percent * (Level + 1));
            _background.Color = _colors.Get(CardColors.BUILD_INCOMPLETED);
            _purchaseButton.ShowAsNormal();
            // The owned level is also the index of the next level's price: at level 0 the button
            // asks for the first entry.
            _purchaseButton.SetRequiredPrice(PriceOf(research, Level), ButtonPriceReactive.MAIN_GYM_ID);
            _purchaseButton.Refresh();
            return;
        }
        _bonusLabel.Text = Fill(Text("UI_PREMIUM_RESEARCH_BONUS", "UI"), percent * Level);
        _background.Color = _colors.Get(CardColors.BUILD_COMPLETED_ZONE);
        _purchaseButton.ShowAsMaxReached();
    }

    /// <summary>
    /// Only the price button is refreshed here; texts and colours wait for RefreshInfo.
    /// </summary>
    public void Tick() => _purchaseButton.Refresh();

    public void SubscribeToCallbacks(Action? onPurchaseFinished)
    {
        _onPurchaseCompleted = onPurchaseFinished;
        // Each call adds a listener, so pair it with UnsubscribeToCallbacks before the card is
        // reused; otherwise one click would start two purchases.
        _purchaseButton.button.onClick.AddListener(OnUpgradeButtonClick);
    }

    public void UnsubscribeToCallbacks()
    {
        _onPurchaseCompleted = null;
        // Clears every listener on the button, including any that other code has added to it.
        _purchaseButton.button.onClick.RemoveAllListeners();
    }

    public void OnUpgradeButtonClick()
    {
        if (StaticModel is not { } research) return;
        Debug.Log("TRYING TO BUY id = " + research.id);
        if (research.is_in_app) BuyInApp(research);
        else BuyInGame(research);
    }

    private void BuyInApp(PremiumResearchStaticModel research)
    {
        var pack = _staticData.GetInApp(research.in_app);
        // Checked before the waiting popup opens, since without a purchase no callback would come
        // to close it.
        if (_inAppSystem is null || pack is null)
        {
            Debug.LogError("#UI# The store cannot sell the research pack " + research.in_app);
            return;
        }
        _feedback.ShowServerResponsePopup();
        // The outcome handlers are passed as the popup's close callback, so the card changes only
        // once the popup has gone; the server route calls them straight from its reply.
        _inAppSystem.Purchase(pack, STORE_PLACEMENT, (PURCHASE_RESULT result) =>
        {
            // A cancelled or unavailable purchase leaves the waiting popup for the player to close.
            if (result == PURCHASE_RESULT.SUCCESS) _feedback.HideServerResponsePopup(MIN_POPUP_TIME, OnPurchaseSuccess);
            else if (result == PURCHASE_RESULT.ERROR) _feedback.HideServerResponsePopup(MIN_POPUP_TIME, OnPurchaseError);
        });
    }

    private void BuyInGame(PremiumResearchStaticModel research)
    {
        // Repeats the top-level check because this path can be reached through the public click
        // method, whatever the button shows.
        if (Level >= research.max_level) return;
        // The price of the level being bought, read before the reply moves the card on.
        var price = PriceOf(research, Level);
        _feedback.ShowServerResponsePopup();
        _levelUp.LevelUp(research.id, _serverTime(), (success, errorCode) =>
        {
            if (success)
            {
                OnPurchaseSuccess();
                // Sent only for gem purchases, and only after the server has confirmed the level.
                _analytics?.SendEvent(new ResourceEvent(ResourceEvent.EType.Substraction, STORE_PLACEMENT, research.id, (float)price, GEMS_RESOURCE));
                return;
            }
            OnPurchaseError();
            Debug.LogError("ERROR LEVELING UP errorCode: " + errorCode);
        });
    }

    private void OnPurchaseSuccess()
    {
        _feedback.HideServerResponsePopup(MIN_POPUP_TIME, null);
        // The owned record is looked up again because a first purchase may add one where there was
        // none. This must come before RefreshInfo, which takes the level from it.
        if (StaticModel is not null) SetResearch(StaticModel.id);
        RefreshInfo();
        if (StaticModel is not null)
        {
            _researchController?.RefreshResearch(StaticModel.id);
            SendResearchEvent(StaticModel.id);
        }
        // Called last, so the subscriber finds the card already redrawn.
        _onPurchaseCompleted?.Invoke();
    }

    // Named by the level now owned: the first level is a purchase, a later one an upgrade.
    private void SendResearchEvent(string id)
    {
        var level = _dynamicData.GetPremiumResearch(id)?.level ?? 0;
        // Level 1 is reported under the id and "Purchased", level 3 under the id alone.
        var categories = level > 1 ? new[] { id } : new[] { id, "Purchased" };
        _analytics?.SendEvent(new DesignEvent(level.ToString(CultureInfo.InvariantCulture), categories: categories));
    }

    private void OnPurchaseError()
    {
        // Asks for no minimum time, so a failed server request does not hold the player behind the
        // waiting popup; the null message below selects the default error text.
        _feedback.HideServerResponsePopup(0f, null);
        _feedback.ShowErrorPopup(null);
    }

    /// <summary>
    /// Uses the first price row only and rounds down, so 19.9 becomes 19. A level beyond the row
    /// costs double.MaxValue, which keeps it out of reach instead of throwing.
    /// </summary>
    private static double PriceOf(PremiumResearchStaticModel research, int level) =>
        research.prices.Length > 0 && level < research.prices[0].Length ? Math.Floor(research.prices[0][level]) : double.MaxValue;

    /// <summary>
    /// Without localization the key itself is shown.
    /// </summary>
    private string Text(string key, string sheet) => _ui.Localization?.Get(key, sheet) ?? key;

    /// <summary>
    /// A plain replacement, so a text without {0} passes unchanged, and the invariant culture
    /// writes 2.5 with a point in any locale.
    /// </summary>
    private static string Fill(string format, float value) =>
        format.Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
