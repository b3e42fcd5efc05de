/*
 * Shows one gym's street marketing and raises its level on a click. Init chooses the gym and loads
 * the rate format but draws nothing, so RefreshInfo must follow it. RefreshInfo reads the street
 * model afresh and fills the gauge, bar, level text and button; a successful click runs it again
 * with the bar animated. Tick refreshes only the price button, so a rate or level changed
 * elsewhere appears at the next RefreshInfo.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.People.Street;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Occupancy;

namespace Tarvolin.UI.Widgets.Marketing;

/// <summary>
/// The street's marketing level of one gym: the customers per minute it sends on a gauge (against its top level's,
/// both with a running campaign's factor), its level out of the maximum on a bar, and the level-up price button.
/// </summary>
public sealed class MarketingWidget
{
    public const float HEIGHT = 420f;
    /// <summary>The level-up button's name, apart from the desks' and areas' "UpgradeButton" shown beside it.</summary>
    public const string UPGRADE_BUTTON = "StreetUpgradeButton";
    private const float BAR_DURATION = 0.2f;

    private readonly UiContext _ui;
    private readonly IStreetModels _streetSystem;
    private readonly CurrentOccupancyWidget _currentOcupancyWidget;
    private readonly ProgressBarWidget _progressBarWidget;
    private readonly Label _levelLabel;
    private readonly ButtonPriceReactive _upgradeButton;
    /// <summary>
    /// Used until Init loads the localized format, and equal to the fallback Init itself passes.
    /// </summary>
    private string _perMinFormat = "{0}/min";
    private string _gymId = "MAIN";

    public MarketingWidget(UiContext ui, IStreetModels streets, ICurrencySystem currency, UiElement parent, float width)
    {
        _ui = ui;
        _streetSystem = streets;
        var card = WidgetLook.Card(ui, parent, "StreetMarketing", new Vector2(width, HEIGHT), Vector2.Zero);
        Root = card.Element;
        WidgetLook.Line(ui, Root, "Caption", WidgetLook.Text(ui, "UI_STREET_MARKETING", "UI", "Street marketing"), 36f, 40f, width - 72f, 56f,
            ui.Theme.BodySize + 4f, ui.Theme.Header, bold: true);
        _levelLabel = WidgetLook.Line(ui, Root, "Level", "", 36f, 104f, width - 72f, 64f, ui.Theme.TitleSize - 8f, ui.Theme.Text, bold: true);
        // The 420 taken off keeps the bar clear of the price button: the bar ends at width - 456
        // and the button, 380 wide with a margin of 36, starts at width - 416, a gap of 40.
        var (bar, fill) = WidgetLook.Bar(ui, Root, "LevelBar", 36f, 176f, width - 72f - 420f, 40f, ui.Theme.Accent);
        _progressBarWidget = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 40f };
        WidgetLook.Line(ui, Root, "CustomersCaption", WidgetLook.Text(ui, "UI_CUSTOMERS_PER_MIN", "UI", "Customers"), 36f, 248f, 380f, 44f,
            ui.Theme.CaptionSize, ui.Theme.TextMuted);
        // The gauge receives a percentage of the top level's rate, not customers per minute, so
        // these limits are on that scale.
        _currentOcupancyWidget = new CurrentOccupancyWidget(ui, Root, "Customers", new Vector2(36f, 284f), 360f,
            WidgetQueueVisualState.Traffic(40f, 75f, 101f, lowIsGood: false));
        _upgradeButton = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, UPGRADE_BUTTON, new Vector2(380f, 130f), 252f, 36f);
        _upgradeButton.button.onClick.AddListener(OnUpdateButtonClicked);
    }

    public UiElement Root { get; }
    public string GymId => _gymId;
    public string Level => _levelLabel.Text;
    public string Customers => _currentOcupancyWidget.Text;
    public ButtonPriceReactive UpgradeButton => _upgradeButton;

    public void Init(string gymId)
    {
        _gymId = gymId;
        _perMinFormat = WidgetLook.Text(_ui, "CM_PER_MIN_FORMAT", "COMMON", "{0}/min");
    }

    public void SubscribeToEvents() { }

    public void UnsubscribeToEvents() { }

    public void RefreshInfo(bool animateBar)
    {
        // Without a model for the gym the card keeps whatever it showed before.
        if (_streetSystem.GetModel(_gymId) is not { } street) return;
        var generation = street.GetCurrentPeopleGeneration();
        var generationMax = street.GetPeopleGenerationForLevel(street.MaxLevel);
        // A rate of 15 against a top rate of 60 gives 25. The check on the top rate avoids a
        // division by zero and shows an empty share instead.
        _currentOcupancyWidget.RefreshValues(generationMax > 0f ? generation / generationMax * 100f : 0f,
            _perMinFormat.Replace("{0}", generation.ToString("N2", CultureInfo.CurrentCulture), StringComparison.Ordinal));
        // Levels count from 1, so one is taken off both sides: of 5 levels, level 1 gives 0, level
        // 3 gives 0.5 and level 5 gives 1. A street with a single level counts as full, which also
        // avoids dividing by zero. The float cast prevents integer division, which would give 0
        // for every level below the top.
        _progressBarWidget.UpdateProgress(street.MaxLevel > 1 ? (street.level - 1) / (float)(street.MaxLevel - 1) : 1f, animateBar, BAR_DURATION);
        // Plain replacement, unlike string.Format, does not throw when a translated text has stray
        // braces or lacks a placeholder.
        _levelLabel.Text = WidgetLook.Text(_ui, "UI_LEVEL_PROGRESS", "UI", "Level {0}/{1}")
            .Replace("{0}", street.level.ToString("N0", CultureInfo.CurrentCulture), StringComparison.Ordinal)
            .Replace("{1}", street.MaxLevel.ToString("N0", CultureInfo.CurrentCulture), StringComparison.Ordinal);
        // The price is asked for only below the maximum, so GetLevelUpPrice is not called when
        // there is no next level.
        if (street.level >= street.MaxLevel) _upgradeButton.ShowAsMaxReached();
        else
        {
            _upgradeButton.SetRequiredPrice(street.GetLevelUpPrice(), street.gymId);
            _upgradeButton.ShowAsNormal();
        }
    }

    public void Tick() => _upgradeButton.Refresh();

    public void OnUpdateButtonClicked()
    {
        // LevelUp decides whether the level rises; when it returns false nothing is redrawn, as
        // the figures shown still hold.
        if (_streetSystem.LevelUp(_gymId)) RefreshInfo(true);
    }
}
