/*
 * Lets the player pick a campaign and start it, and follows it while it runs. A tab click, a start
 * and RefreshInfo all end in RefreshCampaignInfo, which redraws tabs, button, price, bonus and
 * title, and leaves the bar and time text to RefreshTimer. _isCampaignSelected keeps the running
 * state last seen; Tick compares it with the live state and does the full redraw only when they
 * differ, otherwise just the timer. The constructor leaves the texts blank, so RefreshInfo should
 * be called before the card is shown.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Marketing;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Marketing;

/// <summary>
/// The chooser of the main gym's paid campaigns: four tabs (newspaper, radio, TV, social), the chosen campaign's
/// title, bonus and duration (or time left while one runs) and its price button. While a campaign runs the tabs and
/// the button are locked and its kind is shown.
/// </summary>
public sealed class MarketingCampaignWidget
{
    public const string START_BUTTON = "StartCampaignButton";

    /// <summary>
    /// Sets the tab order, left to right. _campaignButtons is filled in the same order, and
    /// RefreshCampaignInfo relies on button i belonging to KINDS[i].
    /// </summary>
    public static readonly ImmutableArray<MarketingType> KINDS = [MarketingType.NEWSPAPER, MarketingType.RADIO, MarketingType.TV, MarketingType.SOCIAL];
    /// <summary>
    /// Indexed by the numeric value of the MarketingType, not by the position in KINDS, so
    /// reordering the tabs must leave this array alone.
    /// </summary>
    private static readonly string[] FALLBACK_TITLES = { "Newspaper", "Radio", "TV", "Social media" };

    private readonly UiContext _ui;
    private readonly IMarketingCampaigns _marketing;
    private readonly IMessageBus? _messageBus;
    private readonly ButtonBase[] _campaignButtons;
    private readonly Label _campaignSelectedLabel;
    private readonly Label _remainingTimeLabel;
    private readonly Label _bonusLabel;
    private readonly ProgressBarWidget _remainingTimeBar;
    private readonly ButtonPriceReactive _startCampaignButton;
    private readonly UiElement _activeCampaignObject;
    private MarketingType _campaignSelected = MarketingType.NEWSPAPER;
    /// <summary>
    /// Holds whether a campaign was running at the last check, not whether a tab is chosen. Tick
    /// needs the old value to notice a start or an end.
    /// </summary>
    private bool _isCampaignSelected;
    private Action? _campaignActivatedCallback;

    public MarketingCampaignWidget(UiContext ui, IMarketingCampaigns marketing, ICurrencySystem currency, UiElement parent, float width,
        IMessageBus? messageBus = null)
    {
        // Must be set before the tab loop, because Title reads _ui.
        _ui = ui;
        _marketing = marketing;
        _messageBus = messageBus;
        var card = WidgetLook.Card(ui, parent, "MarketingCampaign", new Vector2(width, 700f), Vector2.Zero);
        Root = card.Element;
        WidgetLook.Line(ui, Root, "Caption", WidgetLook.Text(ui, "UI_CAMPAIGNS", "UI", "Campaigns"), 36f, 56f, width - 72f, 56f, ui.Theme.BodySize + 4f, ui.Theme.Header, bold: true);
        var build = new MenuBuilder(ui);
        // Shares out the width left after two side margins of 36 and three gaps of 16. At a width
        // of 1000 a tab is (1000 - 72 - 48) / 4 = 220 wide, and the last one ends at 964, again 36
        // from the edge.
        var tabWidth = (width - 72f - 3f * 16f) / 4f;
        _campaignButtons = new ButtonBase[KINDS.Length];
        for (var i = 0; i < KINDS.Length; i++)
        {
            // A local of the loop body, so each click listener captures its own kind. Capturing i
            // instead would give every listener its final value, 4.
            var kind = KINDS[i];
            // Centred moves the pivot to the middle, so the position must name the tab's centre:
            // at a width of 1000 the second tab sits at 36 + 110 + 236 = 382.
            _campaignButtons[i] = WidgetLook.Centred(build.Button(Root, TabName(kind), Title(kind), new Vector2(0f, 1f), new Vector2(tabWidth, 100f), ui.Theme.Panel,
                new Vector2(36f + tabWidth * 0.5f + i * (tabWidth + 16f), -160f)));
            _campaignButtons[i].Element.Find("Label")!.GetComponent<Label>()!.FontSize = ui.Theme.CaptionSize;
            _campaignButtons[i].onClick.AddListener(() => OnToggleSelectedCallback(kind));
        }
        _campaignSelectedLabel = WidgetLook.Line(ui, Root, "Selected", "", 36f, 270f, width - 72f, 64f, ui.Theme.TitleSize - 8f, ui.Theme.Text, bold: true);
        _bonusLabel = WidgetLook.Line(ui, Root, "Bonus", "", 36f, 340f, width - 72f, 56f, ui.Theme.BodySize + 4f, ui.Theme.Positive, bold: true);
        var (bar, fill) = WidgetLook.Bar(ui, Root, "RemainingBar", 36f, 420f, width - 72f, 34f, ui.Theme.Secondary);
        _remainingTimeBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 0f };
        _remainingTimeLabel = WidgetLook.Line(ui, Root, "RemainingTime", "", 36f, 480f, width - 72f, 48f, ui.Theme.CaptionSize + 2f, ui.Theme.TextMuted);
        // The right margin of (width - 420) / 2 centres the 420 wide button on the card. The
        // "Running" panel below has the same size and centre, so one can take the other's place;
        // change both together.
        _startCampaignButton = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, START_BUTTON, new Vector2(420f, 120f), 610f, (width - 420f) * 0.5f);
        _startCampaignButton.button.onClick.AddListener(OnStartCampaignButtonCallback);
        _activeCampaignObject = WidgetLook.CentredImage(Root, "ActiveCampaign", new Vector2(0.5f, 1f), new Vector2(420f, 120f), ui.Theme.Panel, new Vector2(0f, -610f), ui.Theme.ButtonRadius).Element;
        UiBuilder.Panel(_activeCampaignObject, "Label").AddComponent(new Label { Text = WidgetLook.Text(ui, "UI_CAMPAIGN_RUNNING", "UI", "Running"), FontSize = ui.Theme.ButtonTextSize, Bold = true, Color = ui.Theme.Positive });
    }

    /// <summary>The object name of a campaign's tab.</summary>
    public static string TabName(MarketingType kind) => "Campaign" + kind;

    public UiElement Root { get; }
    public MarketingType Selected => _campaignSelected;
    public IReadOnlyList<ButtonBase> CampaignButtons => _campaignButtons;
    public ButtonPriceReactive StartButton => _startCampaignButton;
    public bool IsStartShown => _startCampaignButton.button.Element.ActiveSelf;
    public string SelectedTitle => _campaignSelectedLabel.Text;
    public string Bonus => _bonusLabel.Text;
    public string RemainingTime => _remainingTimeLabel.Text;

    /// <summary>
    /// Holds a single callback: a second subscription replaces the first.
    /// </summary>
    public void SubscribeToEvents(Action? campaignActivatedCallback) => _campaignActivatedCallback = campaignActivatedCallback;

    public void UnsubscribeToEvents() => _campaignActivatedCallback = null;

    /// <summary>
    /// Jumps to the running campaign first, so the redraw that follows shows that one and not the
    /// tab last clicked.
    /// </summary>
    public void RefreshInfo()
    {
        SelectCampaignActive();
        RefreshCampaignInfo(_campaignSelected, _marketing.IsCampaignActive);
    }

    public void Tick()
    {
        var active = _marketing.IsCampaignActive;
        // While the state is unchanged only the time and bar can move on, so the tabs, price and
        // bonus are left as drawn.
        if (active == _isCampaignSelected) RefreshTimer(_campaignSelected, active);
        else
        {
            _isCampaignSelected = active;
            RefreshCampaignInfo(_campaignSelected, active);
        }
        _startCampaignButton.Refresh();
    }

    private void SelectCampaignActive()
    {
        _isCampaignSelected = _marketing.IsCampaignActive;
        // With no campaign running, or with NONE reported, the earlier choice stays, so the card
        // always has a kind to describe.
        if (_isCampaignSelected && _marketing.ActiveCampaign != MarketingType.NONE) _campaignSelected = _marketing.ActiveCampaign;
    }

    private void OnToggleSelectedCallback(MarketingType kind)
    {
        _campaignSelected = kind;
        // Uses the state last seen, not a fresh read; if it has just changed, the next Tick finds
        // the difference and redraws.
        RefreshCampaignInfo(kind, _isCampaignSelected);
        // The marketing tutorial waits for the radio tab.
        if (kind == MarketingType.RADIO) _messageBus?.Notify(new RadioTabSelectedEvent());
        Debug.Log("campaign selected index = " + kind);
    }

    private void OnStartCampaignButtonCallback()
    {
        // The campaigns check the price again: the money may have changed since the button was drawn.
        _marketing.StartMarketingCampaign(_campaignSelected);
        // Reads the state back instead of assuming success, so the tabs stay unlocked and the
        // price stays visible when no campaign is running after the call.
        _isCampaignSelected = _marketing.IsCampaignActive;
        RefreshCampaignInfo(_campaignSelected, _isCampaignSelected);
        _campaignActivatedCallback?.Invoke();
        Debug.Log("Start campaign index = " + _campaignSelected);
        _ui.PlaySound(CampaignSound(_campaignSelected));
    }

    private void RefreshCampaignInfo(MarketingType kind, bool campaignActive)
    {
        for (var i = 0; i < _campaignButtons.Length; i++)
        {
            _campaignButtons[i].interactable = !campaignActive;
            _campaignButtons[i].SetColorBackground(KINDS[i] == kind ? _ui.Theme.Accent : _ui.Theme.Panel);
        }
        // Opposite flags keep exactly one of the two overlapping objects visible.
        _startCampaignButton.button.Element.SetActive(!campaignActive);
        _activeCampaignObject.SetActive(campaignActive);
        RefreshTimer(kind, campaignActive);
        _startCampaignButton.SetRequiredPrice(_marketing.GetCampaignCost(kind), GymGeneralModel.MAIN_GYM_ID);
        // Turns a factor into a percentage: 1.25 gives 0.25, then 25, shown as "+25%". Rounding to
        // two decimals drops the float noise that a factor such as 1.1 would leave.
        var bonus = (_marketing.GetMarketingCampaignExtraPeople(kind) - 1f) * 100f;
        _bonusLabel.Text = "+" + MathF.Round(bonus, 2).ToString(CultureInfo.InvariantCulture) + "% " + WidgetLook.Text(_ui, "UI_CAMPAIGN_CUSTOMERS", "UI", "customers");
        _campaignSelectedLabel.Text = Title(kind);
    }

    private void RefreshTimer(MarketingType kind, bool campaignActive)
    {
        if (campaignActive)
        {
            // The bar drains as the campaign advances: a progress of 0.25 fills it to 0.75. The
            // idle branch empties it and shows the full duration of the chosen kind instead of a
            // time left.
            _remainingTimeBar.UpdateProgress(1f - _marketing.GetMarketingCampaignProgress());
            _remainingTimeLabel.Text = WidgetLook.Text(_ui, "UI_CAMPAIGN_LEFT", "UI", "Time left") + ": " + ReadableTime(_marketing.GetMarketingCampaignTimeLeft());
        }
        else
        {
            _remainingTimeBar.UpdateProgress(0f);
            _remainingTimeLabel.Text = WidgetLook.Text(_ui, "UI_CAMPAIGN_DURATION", "UI", "Duration") + ": " + ReadableTime(_marketing.GetMarketingCampaignDuration(kind));
        }
    }

    /// <summary>
    /// The key uses the raw number while the fallback index is clamped, so a value outside the
    /// array cannot throw: 7 looks up "UI_CAMPAIGN_TITLE_7" and falls back to "Social media".
    /// </summary>
    private string Title(MarketingType kind) =>
        WidgetLook.Text(_ui, "UI_CAMPAIGN_TITLE_" + (int)kind, "UI", FALLBACK_TITLES[Math.Clamp((int)kind, 0, FALLBACK_TITLES.Length - 1)]);

    private static string ReadableTime(int seconds) => ((float)seconds).ToShortReadableTime(int.MaxValue, TIME_UNIT.SECOND, TIME_UNIT.DAY);

    /// <summary>The sound of a campaign kind; none for another kind.</summary>
    public static string? CampaignSound(MarketingType kind) => kind switch
    {
        MarketingType.NEWSPAPER => "marketing_paper",
        MarketingType.RADIO => "marketing_radio",
        MarketingType.TV => "marketing_tv",
        MarketingType.SOCIAL => "marketing_social",
        _ => null,
    };
}
