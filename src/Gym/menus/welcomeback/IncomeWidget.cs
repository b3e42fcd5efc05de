using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>
/// The welcome back's earnings: what the main gym earned, what a general manager would have brought (five times as
/// much, empty with one), the season gym's line when it earned anything, and the multiplier buttons: ×2 for a video,
/// or free in the no-ads state, and ×3 for gems; once one is applied, a label says which in their place. The amounts
/// are multiplied in place and at most once.
/// </summary>
public sealed class IncomeWidget
{
    public const double MANAGER_FACTOR = 5d;

    private readonly Label _moneyLabel;
    private readonly Label _incomeWithManagerLabel;
    private readonly Label _seasonMoneyLabel;
    private readonly UiElement _seasonMoneyLine;
    private readonly Label _multipliedLabel;
    private readonly TextLocalizer? _localize;
    private readonly Label _videoButtonLabel;
    private readonly Label _noAdsButtonLabel;
    private readonly Label _gemsButtonLabel;
    private readonly string _multipliedFormat;
    private readonly string _withManagerFormat;
    private readonly string _incomeButtonText;

    public IncomeWidget(UiContext ui, MenuBuilder build, UiElement panel, int gemPrice)
    {
        _localize = build.Localize;
        var theme = build.Theme;
        _multipliedFormat = WidgetLook.Text(ui, "UI_WELCOME_MULTIPLIED_LABEL", "UI", "Earnings {0}!");
        _withManagerFormat = WidgetLook.Text(ui, "UI_WELCOME_WITH_MANAGER_LABEL", "UI", "With a manager: ${0}");
        _incomeButtonText = WidgetLook.Text(ui, "UI_WELCOME_INCOME_BUTTON", "UI", "INCOME");
        build.Text(panel, "EarnedCaption", "Your gym earned", new Vector2(0.5f, 1f), new Vector2(860f, 60f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -375f));
        var moneyCard = build.Panel(panel, "MoneyCard", new Vector2(760f, 150f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        moneyCard.AnchoredPosition = new Vector2(0f, -490f);
        _moneyLabel = build.Text(moneyCard, "Money", "", new Vector2(0.5f, 0.5f), new Vector2(700f, 110f), theme.TitleSize + 8f, theme.Positive);
        _moneyLabel.Bold = true;
        _incomeWithManagerLabel = build.Text(panel, "IncomeWithManager", "", new Vector2(0.5f, 1f), new Vector2(860f, 56f), theme.CaptionSize, theme.Header, new Vector2(0f, -625f));
        // The season gym's line: its coin (the season's money sprite when the assets have one) and the amount, in a pill.
        _seasonMoneyLine = build.Panel(panel, "SeasonMoney", new Vector2(380f, 64f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        _seasonMoneyLine.AnchoredPosition = new Vector2(0f, -712f);
        SeasonMoneyIcon = WidgetLook.CentredImage(_seasonMoneyLine, "SeasonMoneyIcon", new Vector2(0f, 0.5f), new Vector2(48f, 48f), theme.Secondary,
            new Vector2(40f, 0f), 24f);
        WidgetLook.CentredLabel(SeasonMoneyIcon.Element, "MoneySign", "$", new Vector2(0.5f, 0.5f), new Vector2(44f, 44f), theme.CaptionSize, theme.Text).Bold = true;
        _seasonMoneyLabel = build.Text(_seasonMoneyLine, "Amount", "", new Vector2(0.5f, 0.5f), new Vector2(280f, 56f), theme.BodySize, theme.Secondary, new Vector2(24f, 0f));
        _seasonMoneyLabel.Bold = true;
        _multipliedLabel = build.Text(panel, "Multiplied", "", new Vector2(0.5f, 0f), new Vector2(860f, 110f), theme.TitleSize, theme.Header, new Vector2(0f, 272f));
        _multipliedLabel.Bold = true;
        VideoButton = build.Button(panel, "VideoButton", "x2  WATCH VIDEO", new Vector2(0.5f, 0f), new Vector2(420f, theme.ButtonHeight), theme.Secondary, new Vector2(-220f, 272f));
        NoAdsButton = build.Button(panel, "NoAdsButton", "x2  FREE", new Vector2(0.5f, 0f), new Vector2(420f, theme.ButtonHeight), theme.Positive, new Vector2(-220f, 272f));
        GemsButton = build.Button(panel, "GemsButton", "", new Vector2(0.5f, 0f), new Vector2(420f, theme.ButtonHeight), theme.Accent, new Vector2(220f, 272f));
        _videoButtonLabel = VideoButton.Element.Find("Label")!.GetComponent<Label>()!;
        _noAdsButtonLabel = NoAdsButton.Element.Find("Label")!.GetComponent<Label>()!;
        _gemsButtonLabel = GemsButton.Element.Find("Label")!.GetComponent<Label>()!;
        // The ×3's gem price in a corner of its button, as a price button shows it.
        var price = WidgetLook.CentredImage(GemsButton.Element, "Price", new Vector2(1f, 1f), new Vector2(120f, 50f), theme.Panel, new Vector2(-50f, 0f), 25f);
        WidgetLook.CentredImage(price.Element, "Gem", new Vector2(0f, 0.5f), new Vector2(34f, 34f), Tarvolin.UI.Widgets.Purchases.EpicResearchWidget.GEM_COLOR, new Vector2(26f, 0f), 10f);
        WidgetLook.CentredLabel(price.Element, "Amount", gemPrice.ToString(CultureInfo.CurrentCulture), new Vector2(0.5f, 0.5f), new Vector2(70f, 44f), theme.CaptionSize, theme.Text, new Vector2(18f, 0f));
    }

    public Image SeasonMoneyIcon { get; }
    public string SeasonMoneyText => _seasonMoneyLabel.Text;

    public ButtonBase VideoButton { get; }
    public ButtonBase NoAdsButton { get; }
    public ButtonBase GemsButton { get; }

    public double MoneyEarned { get; private set; }
    public double SeasonMoneyEarned { get; private set; }
    public bool VideoMultiplierEnabled { get; private set; }
    public bool GemMultiplierEnabled { get; private set; }

    public string MoneyText => _moneyLabel.Text;
    public string IncomeWithManagerText => _incomeWithManagerLabel.Text;
    public bool IsSeasonLineShown => _seasonMoneyLine.ActiveSelf;

    /// <summary>One welcome's amounts, both multipliers off.</summary>
    public void Init(double money, double seasonMoney)
    {
        MoneyEarned = money;
        SeasonMoneyEarned = seasonMoney;
        VideoMultiplierEnabled = false;
        GemMultiplierEnabled = false;
    }

    /// <summary>The amounts, and either the buttons (the free ×2 in place of the video's in the no-ads state) or the label of the multiplier applied.</summary>
    public void Refresh(bool adsDisabled, bool hasManager, bool canAffordGems)
    {
        var multiplied = GemMultiplierEnabled ? "x3" : VideoMultiplierEnabled ? "x2" : null;
        EnableMultiplierButtons(multiplied is null, adsDisabled);
        _multipliedLabel.Text = multiplied is null ? string.Empty : Fill(_multipliedFormat, multiplied);
        if (multiplied is null)
        {
            _gemsButtonLabel.Text = _incomeButtonText + " x3";
            _videoButtonLabel.Text = _incomeButtonText + " x2";
            _noAdsButtonLabel.Text = _incomeButtonText + " x2";
        }
        GemsButton.interactable = canAffordGems;
        UpdateIncomeOutputs(hasManager);
    }

    /// <summary>×2 once, unless a multiplier was applied; whether it was applied now.</summary>
    public bool ApplyVideoMultiplier() => Apply(2d, video: true);

    /// <summary>×3 once, unless a multiplier was applied; whether it was applied now.</summary>
    public bool ApplyGemMultiplier() => Apply(3d, video: false);

    private bool Apply(double factor, bool video)
    {
        if (VideoMultiplierEnabled || GemMultiplierEnabled) return false;
        MoneyEarned *= factor;
        SeasonMoneyEarned *= factor;
        if (video) VideoMultiplierEnabled = true;
        else GemMultiplierEnabled = true;
        return true;
    }

    private void EnableMultiplierButtons(bool enable, bool adsDisabled)
    {
        GemsButton.Element.SetActive(enable);
        VideoButton.Element.SetActive(enable && !adsDisabled);
        NoAdsButton.Element.SetActive(enable && adsDisabled);
        _multipliedLabel.Element.SetActive(!enable);
    }

    private void UpdateIncomeOutputs(bool hasManager)
    {
        _moneyLabel.Text = "$" + MoneyEarned.ToLongUnit(_localize);
        _incomeWithManagerLabel.Text = hasManager ? string.Empty : Fill(_withManagerFormat, (MoneyEarned * MANAGER_FACTOR).ToLongUnit(_localize));
        _seasonMoneyLine.SetActive(SeasonMoneyEarned > 0d);
        _seasonMoneyLabel.Text = SeasonMoneyEarned.ToLongUnit(_localize);
    }

    private static string Fill(string format, string value) => format.Replace("{0}", value, StringComparison.Ordinal);
}
