using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// A built area of the season gym on the office's build tab: its name and description, its level, what a customer pays
/// there, how long a service takes and how many spots it has (the ones it started with included), the next product
/// step's level with its multiplier and the spots it opens ("+N"), the way to that step, and the hold-to-repeat level-up button. Every click levels up once; a
/// new product step plays "product_discovered"; the end of a hold redraws the area in the world once.
/// </summary>
public sealed class SeasonUpgradeAreaWidget
{
    public const float HEIGHT = 330f;
    public const string PRODUCT_DISCOVERED_SOUND = "product_discovered";
    private const float LEFT = 36f;
    private const float COLUMN = 190f;
    private const float BUTTON_WIDTH = 300f;

    private readonly UiContext _ui;
    private readonly IGymAreaActions _gymSystem;
    private readonly Label _areaName;
    private readonly Label _areaDescription;
    private readonly Label _currentLevelLabel;
    private readonly Label _moneyLabel;
    private readonly Label _timeLabel;
    private readonly Label _capacityLabel;
    private readonly UiElement _nextLevelBonuses;
    private readonly Label _nextLevelLabel;
    private readonly Label _moneyBonusLabel;
    private readonly UiElement _capacityBonus;
    private readonly Label _capacityBonusLabel;
    private readonly UiElement _progressBar;
    private readonly float _barWidth;
    private readonly ButtonPriceReactive _priceButton;
    private readonly ButtonRepeatable _repeatableButton;
    private string _levelFormat = "Level {0}";
    private AreaModel? _areaModel;
    private string _gymId = "";
    private Action? _onButtonClick;
    private Action? _onButtonRelease;

    public SeasonUpgradeAreaWidget(UiContext ui, IGymAreaActions gymSystem, ICurrencySystem currency, UiElement parent, string name, float width)
    {
        _ui = ui;
        _gymSystem = gymSystem;
        var theme = ui.Theme;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero).Element;
        var text = width - BUTTON_WIDTH - LEFT - 60f;
        _areaName = WidgetLook.Line(ui, Root, "Name", "", LEFT, 46f, text, 56f, theme.BodySize + 4f, theme.Text, bold: true);
        _areaDescription = WidgetLook.Line(ui, Root, "Description", "", LEFT, 92f, text, 40f, theme.CaptionSize - 4f, theme.TextMuted);
        _currentLevelLabel = WidgetLook.Line(ui, Root, "Level", "", LEFT, 142f, 240f, 50f, theme.BodySize, theme.Accent, bold: true);

        _nextLevelBonuses = UiBuilder.Panel(Root, "NextLevelBonuses");
        _nextLevelBonuses.AnchorMin = _nextLevelBonuses.AnchorMax = new Vector2(0f, 1f);
        _nextLevelBonuses.Pivot = new Vector2(0f, 1f);
        _nextLevelBonuses.SizeDelta = new Vector2(text - 250f, 50f);
        _nextLevelBonuses.AnchoredPosition = new Vector2(LEFT + 250f, -117f);
        _nextLevelLabel = WidgetLook.Line(ui, _nextLevelBonuses, "NextLevel", "", 0f, 25f, 150f, 44f, theme.CaptionSize - 4f, theme.TextMuted);
        _moneyBonusLabel = WidgetLook.Line(ui, _nextLevelBonuses, "MoneyBonus", "", 150f, 25f, 70f, 44f, theme.CaptionSize, theme.Positive, bold: true);
        _capacityBonus = UiBuilder.Panel(_nextLevelBonuses, "CapacityBonus");
        _capacityBonusLabel = WidgetLook.Line(ui, _capacityBonus, "Label", "", 220f, 25f, 120f, 44f, theme.CaptionSize, theme.Positive, bold: true);

        _moneyLabel = Stat(ui, 0, WidgetLook.Text(ui, "UI_SEASON_UPGRADE_MONEY", "UI", "Per customer"), "Money");
        _timeLabel = Stat(ui, 1, WidgetLook.Text(ui, "UI_SEASON_UPGRADE_TIME", "UI", "Seconds"), "Time");
        _capacityLabel = Stat(ui, 2, WidgetLook.Text(ui, "UI_SEASON_UPGRADE_CAPACITY", "UI", "Spots"), "Capacity");

        _barWidth = text;
        (_, _progressBar) = WidgetLook.Bar(ui, Root, "Progress", LEFT, HEIGHT - 34f, _barWidth, 22f, theme.Positive);
        _priceButton = WidgetLook.PriceButton<ButtonRepeatable>(ui, currency, Root, "UpgradeButton", new Vector2(BUTTON_WIDTH, 150f), HEIGHT * 0.5f, 30f);
        _repeatableButton = (ButtonRepeatable)_priceButton.button;
    }

    public UiElement Root { get; }
    public AreaModel? Area => _areaModel;
    public ButtonRepeatable Button => _repeatableButton;
    public ButtonPriceReactive PriceButton => _priceButton;
    public string LevelText => _currentLevelLabel.Text;
    public string MoneyText => _moneyLabel.Text;
    public string TimeText => _timeLabel.Text;
    public string CapacityText => _capacityLabel.Text;
    public bool NextLevelShown => _nextLevelBonuses.ActiveSelf;
    public string NextLevelText => _nextLevelLabel.Text;
    public string MoneyBonusText => _moneyBonusLabel.Text;
    public bool CapacityBonusShown => _capacityBonus.ActiveSelf;
    public string CapacityBonusText => _capacityBonusLabel.Text;
    public float Progress { get; private set; }

    /// <summary>Binds the row to a built area of the gym with the content's callbacks (either may be null), then refreshes it.</summary>
    public void Initialize(string gymId, AreaModel areaModel, Action? onButtonClick, Action? onButtonRelease)
    {
        _gymId = gymId;
        _areaModel = areaModel;
        _onButtonClick = onButtonClick;
        _onButtonRelease = onButtonRelease;
        Root.Name = "UpgradeWidget_" + areaModel.id;
        _levelFormat = WidgetLook.Text(_ui, "UI_LEVEL_X", "UI", "Level {0}");
        SubscribeToEvents();
        Refresh();
    }

    /// <summary>The button's clicks (repeated while held) and its release, after removing any listener it had.</summary>
    public void SubscribeToEvents()
    {
        UnSubscribeToEvents();
        _repeatableButton.onClick.AddListener(OnButtonClick);
        _repeatableButton.onClickReleased.AddListener(OnButtonRelease);
    }

    public void UnSubscribeToEvents()
    {
        _repeatableButton.onClick.RemoveAllListeners();
        _repeatableButton.onClickReleased.RemoveAllListeners();
    }

    /// <summary>The area and the callbacks are forgotten and the button listens no more.</summary>
    public void Dispose()
    {
        _areaModel = null;
        _onButtonClick = null;
        _onButtonRelease = null;
        UnSubscribeToEvents();
    }

    public void Tick() => _priceButton.Refresh();

    /// <summary>Rewrites the row from its area; nothing without one.</summary>
    public void Refresh()
    {
        if (_areaModel is not { } area) return;
        _areaName.Text = WidgetLook.Text(_ui, area.NameKey, "ZONES", WidgetLook.ReadableId(area.id));
        _areaDescription.Text = WidgetLook.Text(_ui, area.DescriptionKey, "ZONES", "");
        _currentLevelLabel.Text = Level(area.level);
        _moneyLabel.Text = area.ProductionPerClient.ToShortUnit();
        _timeLabel.Text = area.TimeToProduce.ToDotSeparated("N1");
        _capacityLabel.Text = area.TotalSpots.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshNextLevel(area);
        SetProgress(area.ProgressToNextProduct);
        if (area.level < area.MaxLevel)
        {
            _priceButton.ShowAsNormal();
            _priceButton.SetRequiredPrice(area.GetLevelUpPrice(), _gymId);
            _priceButton.Refresh();
        }
        else _priceButton.ShowAsMaxReached();
    }

    // The next product step: the level it starts at, its multiplier, and the spots it opens when there are more.
    private void RefreshNextLevel(AreaModel area)
    {
        var last = area.ProductsCount == area.productIndex + 1;
        _nextLevelBonuses.SetActive(!last);
        if (last) return;
        var next = area.productIndex + 1;
        _nextLevelLabel.Text = Level(area.GetLevelRequiredForProduct(next));
        _moneyBonusLabel.Text = "x" + ((int)area.GetMultiplierForProduct(next)).ToDotSeparated("N0");
        var more = area.GetMaxCapacityForProduct(next) - area.TotalSpots;
        _capacityBonus.SetActive(more > 0);
        if (more > 0) _capacityBonusLabel.Text = "+" + more.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One level up per click; at the maximum level only a refresh.</summary>
    public void OnButtonClick()
    {
        if (_areaModel is not { } area) return;
        if (area.level >= area.MaxLevel)
        {
            Refresh();
            return;
        }
        if (_gymSystem.LevelUpGeneratorOnGym(area.id, _gymId, true)) _ui.PlaySound(PRODUCT_DISCOVERED_SOUND);
        Refresh();
        _onButtonClick?.Invoke();
    }

    /// <summary>The end of a hold redraws the area in the world once.</summary>
    public void OnButtonRelease()
    {
        if (_areaModel is not { } area) return;
        _gymSystem.RefreshGeneratorVisualOnGym(area.id, _gymId);
        _onButtonRelease?.Invoke();
    }

    private string Level(int level) => _levelFormat.Replace("{0}", level.ToDotSeparated("N0"), StringComparison.Ordinal);

    private void SetProgress(float progress)
    {
        Progress = progress;
        _progressBar.SizeDelta = _progressBar.SizeDelta with { X = _barWidth * Math.Clamp(progress, 0f, 1f) };
    }

    // A statistic's caption over its value, in one of three columns under the level.
    private Label Stat(UiContext ui, int column, string caption, string name)
    {
        var left = LEFT + COLUMN * column;
        WidgetLook.Line(ui, Root, name + "Caption", caption, left, 196f, COLUMN - 10f, 36f, ui.Theme.CaptionSize - 6f, ui.Theme.TextMuted);
        return WidgetLook.Line(ui, Root, name, "", left, 238f, COLUMN - 10f, 48f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
    }
}
