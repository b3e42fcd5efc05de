using System.Globalization;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Upgraders;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// The general tab's content for one kind of area (the menu holds one for zones and one for classes):
/// the product's name and description, the level, time and capacity upgraders and, for zones, the
/// trophy button with its panel.
/// </summary>
public sealed class AreaGeneralContent
{
    /// <summary>The level card's button: the one a tutorial points at to upgrade an area.</summary>
    public const string LEVEL_UPGRADE_BUTTON = "LevelUpgradeButton";

    private const float CARDS_TOP = 150f;
    private const float CARD_GAP = 24f;

    private readonly UiContext _ui;
    private readonly UiElement _root;
    private readonly Label _titleLabel;
    private readonly Label _subtitleLabel;
    private readonly ButtonBase? _trophyButton;
    private AreaModel? _area;
    private Action? _onValueGeneratedChanged;

    public AreaGeneralContent(UiContext ui, IGymAreaActions gymSystem, ICurrencySystem currency, UiElement parent, bool forZones)
    {
        _ui = ui;
        ForZones = forZones;
        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        _root = UiBuilder.Panel(parent, forZones ? "ZoneGeneralContent" : "ClassGeneralContent");
        _titleLabel = build.Text(_root, "ProductTitle", "", new Vector2(0.5f, 1f), new Vector2(960f, 60f), theme.BodySize, theme.Text, new Vector2(0f, -10f));
        _titleLabel.Bold = true;
        _subtitleLabel = build.Text(_root, "ProductDescription", "", new Vector2(0.5f, 1f), new Vector2(960f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -75f));
        LevelUpgrader = new LevelUpgraderWidget(ui, gymSystem, Card(ui, currency, "LevelUpgrader", "LEVEL", 0, LEVEL_UPGRADE_BUTTON));
        TimeUpgrader = new TimeUpgraderWidget(ui, gymSystem, Card(ui, currency, "TimeUpgrader", "SERVICE TIME", 1));
        CapacityUpgrader = new CapacityUpgraderWidget(ui, gymSystem, Card(ui, currency, "CapacityUpgrader", forZones ? "MACHINES" : "SPOTS", 2));
        if (!forZones) return;
        var top = CARDS_TOP + 3f * (UpgraderCard.HEIGHT + CARD_GAP);
        _trophyButton = build.Button(_root, "TrophyButton", "TROPHIES", new Vector2(0.5f, 1f), new Vector2(420f, 100f), theme.Accent, new Vector2(0f, -(top + 10f)));
        TrophyContent = new ZoneTrophyContent(ui, _root, new Vector2(0f, -(top - 310f)));
    }

    public bool ForZones { get; }
    public LevelUpgraderWidget LevelUpgrader { get; }
    public TimeUpgraderWidget TimeUpgrader { get; }
    public CapacityUpgraderWidget CapacityUpgrader { get; }
    public ZoneTrophyContent? TrophyContent { get; }
    public ButtonBase? TrophyButton => _trophyButton;
    public bool IsShown => _root.ActiveSelf;
    public string ProductTitle => _titleLabel.Text;

    /// <summary>Binds the area and the menu's money callback to the upgraders (and the trophy panel).</summary>
    public void Associate(AreaModel area, Action? onValueGeneratedChanged)
    {
        _area = area;
        _onValueGeneratedChanged = onValueGeneratedChanged;
        LevelUpgrader.Associate(area, OnLevelChanged);
        TimeUpgrader.Associate(area, OnValueChanged);
        CapacityUpgrader.Associate(area, OnValueChanged);
        if (area is ZoneModel zone) TrophyContent?.AssociateZone(zone);
        RefreshInfo();
    }

    /// <summary>The product's name and description, by the area's id and product step.</summary>
    public void RefreshInfo()
    {
        if (_area is null) return;
        var key = _area.id + "_" + _area.productIndex.ToString(CultureInfo.InvariantCulture);
        _titleLabel.Text = Text(key, "PRODUCTS");
        _subtitleLabel.Text = Text(key + "_DESC", "PRODUCTS");
    }

    public void Show()
    {
        _root.SetActive(true);
        _trophyButton?.Element.SetActive(_area is ZoneModel { HasTrophies: true });
    }

    public void Hide()
    {
        _root.SetActive(false);
        _trophyButton?.Element.SetActive(false);
        TrophyContent?.Hide();
    }

    /// <summary>The level upgrader's opening, with the capacity and time upgraders' joined to it.</summary>
    public Sequence Animate() => _ui.Tweens.Sequence().Append(LevelUpgrader.Animate()).Join(CapacityUpgrader.Animate()).Join(TimeUpgrader.Animate());

    public void Tick(bool pointerPressed)
    {
        LevelUpgrader.Tick();
        TimeUpgrader.Tick();
        CapacityUpgrader.Tick();
        TrophyContent?.Tick(pointerPressed);
    }

    public void SubscribeToEvents()
    {
        LevelUpgrader.SubscribeToEvents();
        TimeUpgrader.SubscribeToEvents();
        CapacityUpgrader.SubscribeToEvents();
        if (_trophyButton is null || TrophyContent is null) return;
        _trophyButton.onClick.RemoveAllListeners();
        _trophyButton.onClick.AddListener(TrophyContent.ShowButtonClick);
    }

    public void UnsubscribeToEvents()
    {
        LevelUpgrader.UnsubscribeToEvents();
        TimeUpgrader.UnsubscribeToEvents();
        CapacityUpgrader.UnsubscribeToEvents();
        _trophyButton?.onClick.RemoveAllListeners();
    }

    /// <summary>A level changes the money line, may unlock a machine and may change the product.</summary>
    private void OnLevelChanged()
    {
        _onValueGeneratedChanged?.Invoke();
        CapacityUpgrader.RefreshInfo();
        RefreshInfo();
    }

    private void OnValueChanged() => _onValueGeneratedChanged?.Invoke();

    private UpgraderCard Card(UiContext ui, ICurrencySystem currency, string name, string caption, int row, string button = UpgraderCard.BUTTON_NAME) =>
        new(ui, currency, _root, name, caption, new Vector2(0f, -(CARDS_TOP + row * (UpgraderCard.HEIGHT + CARD_GAP))), button);

    private string Text(string key, string sheet) => _ui.Localization?.Get(key, sheet) ?? key;
}
