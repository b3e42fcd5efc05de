using System.Globalization;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.UI.Widgets.Upgraders;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// What the general tab's two contents share: the product's name and description and the level, time and
/// capacity upgraders of one area. <see cref="ZoneGeneralContent"/> adds the trophies; <see cref="ClassGeneralContent"/>
/// shows classes and the other areas of the gym that are not zones.
/// </summary>
public abstract class AreaGeneralContent
{
    /// <summary>The level card's button: the one a tutorial points at to upgrade an area.</summary>
    public const string LEVEL_UPGRADE_BUTTON = "LevelUpgradeButton";

    protected const float CARDS_TOP = 200f;
    protected const float CARD_GAP = 12f;
    private const float PREVIEW_SIZE = 190f;
    private const float PREVIEW_LEFT = 40f;
    private const float TEXT_WIDTH = 700f;

    protected readonly UiContext _ui;
    protected readonly UiElement _root;
    private readonly Label _titleLabel;
    private readonly Label _subtitleLabel;
    private readonly RawImage _previewImage;
    private AreaModel? _area;
    private Action? _onValueGeneratedChanged;

    protected AreaGeneralContent(UiContext ui, IGymAreaActions gymSystem, ICurrencySystem currency, UiElement parent, string name, string capacityCaption,
        Func<RendererController?>? preview)
    {
        _ui = ui;
        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        _root = UiBuilder.Panel(parent, name);
        // The area's live preview, framed at the left of its product's name and description.
        var frame = UiBuilder.Image(_root, "Preview", new Vector2(0f, 1f), new Vector2(PREVIEW_SIZE, PREVIEW_SIZE), theme.PanelRaised, new Vector2(PREVIEW_LEFT, 0f), 24f);
        frame.RaycastTarget = false;
        _previewImage = UiBuilder.Panel(frame.Element, "Render", 0f, 0f, 0f, 0f).AddComponent<RawImage>();
        _previewImage.RaycastTarget = false;
        var textLeft = PREVIEW_LEFT + PREVIEW_SIZE + 20f;
        _titleLabel = build.Text(_root, "ProductTitle", "", new Vector2(0f, 1f), new Vector2(TEXT_WIDTH, 60f), theme.BodySize, theme.Text, new Vector2(textLeft, -30f));
        _titleLabel.Bold = true;
        _titleLabel.Alignment = TextAlignment.Left;
        _subtitleLabel = build.Text(_root, "ProductDescription", "", new Vector2(0f, 1f), new Vector2(TEXT_WIDTH, 90f), theme.CaptionSize, theme.TextMuted, new Vector2(textLeft, -95f));
        _subtitleLabel.Alignment = TextAlignment.Left;
        LevelUpgrader = new LevelUpgraderWidget(ui, gymSystem, Card(ui, currency, "LevelUpgrader", "LEVEL", 0, LEVEL_UPGRADE_BUTTON), preview);
        TimeUpgrader = new TimeUpgraderWidget(ui, gymSystem, Card(ui, currency, "TimeUpgrader", "SERVICE TIME", 1));
        CapacityUpgrader = new CapacityUpgraderWidget(ui, gymSystem, Card(ui, currency, "CapacityUpgrader", capacityCaption, 2));
    }

    public LevelUpgraderWidget LevelUpgrader { get; }
    public TimeUpgraderWidget TimeUpgrader { get; }
    public CapacityUpgraderWidget CapacityUpgrader { get; }
    public bool IsShown => _root.ActiveSelf;

    /// <summary>Where the menus' 3D preview shows; the menu hands it the preview's texture before it shows.</summary>
    public RawImage PreviewImage => _previewImage;
    public string ProductTitle => _titleLabel.Text;
    protected AreaModel? Area => _area;

    /// <summary>Binds the area and the menu's money callback to the three upgraders, then writes the product's lines.</summary>
    protected void Associate(AreaModel area, Action? onValueGeneratedChanged)
    {
        _area = area;
        _onValueGeneratedChanged = onValueGeneratedChanged;
        LevelUpgrader.Associate(area, OnLevelChanged);
        TimeUpgrader.Associate(area, OnValueChanged);
        CapacityUpgrader.Associate(area, OnValueChanged);
    }

    /// <summary>The product's name and description, by the area's id and product step.</summary>
    public void RefreshInfo()
    {
        if (_area is null) return;
        var key = _area.id + "_" + _area.productIndex.ToString(CultureInfo.InvariantCulture);
        _titleLabel.Text = Text(key, "PRODUCTS");
        _subtitleLabel.Text = Text(key + "_DESC", "PRODUCTS");
    }

    public virtual void Show() => _root.SetActive(true);

    public virtual void Hide() => _root.SetActive(false);

    /// <summary>The level upgrader's opening, with the capacity and time upgraders' joined to it.</summary>
    public Sequence Animate() => _ui.Tweens.Sequence().Append(LevelUpgrader.Animate()).Join(CapacityUpgrader.Animate()).Join(TimeUpgrader.Animate());

    public virtual void Tick(bool pointerPressed)
    {
        LevelUpgrader.Tick();
        TimeUpgrader.Tick();
        CapacityUpgrader.Tick();
    }

    public virtual void SubscribeToEvents()
    {
        LevelUpgrader.SubscribeToEvents();
        TimeUpgrader.SubscribeToEvents();
        CapacityUpgrader.SubscribeToEvents();
    }

    public virtual void UnsubscribeToEvents()
    {
        LevelUpgrader.UnsubscribeToEvents();
        TimeUpgrader.UnsubscribeToEvents();
        CapacityUpgrader.UnsubscribeToEvents();
    }

    /// <summary>A level changes the money line, may unlock a machine and may change the product.</summary>
    private void OnLevelChanged()
    {
        _onValueGeneratedChanged?.Invoke();
        CapacityUpgrader.RefreshInfo();
        RefreshInfo();
    }

    private void OnValueChanged() => _onValueGeneratedChanged?.Invoke();

    protected static float CardTop(int row) => CARDS_TOP + row * (UpgraderCard.HEIGHT + CARD_GAP);

    private UpgraderCard Card(UiContext ui, ICurrencySystem currency, string name, string caption, int row, string button = UpgraderCard.BUTTON_NAME) =>
        new(ui, currency, _root, name, caption, new Vector2(0f, -CardTop(row)), button);

    private string Text(string key, string sheet) => _ui.Localization?.Get(key, sheet) ?? key;
}
