/*
 * Builds the card and hooks up its button once, then SetModel binds an area with the menu's
 * callbacks and draws it through Refresh. The widget does not level the area itself: a click goes
 * out to the callback, and the new level appears when Refresh next reads the model. Tick is the
 * lighter path, touching only the price button.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Occupancy;

namespace Tarvolin.UI.Widgets.StoreAreas;

/// <summary>
/// The level upgrader of a slot area (locker room, parking): its level out of its levels on a bar, a gauge of the
/// free places, and the level-up price button (held, it levels again and again; the menu levels the area).
/// </summary>
public sealed class UpgradeStoreAreaWidget
{
    /// <summary>The upgrade button's name, the one a tutorial points at in the locker room and parking menus.</summary>
    public const string UPGRADE_BUTTON = "StoreAreaUpgradeButton";
    public const float HEIGHT = 420f;

    private readonly UiContext _ui;
    private readonly Label _levelLabel;
    private readonly ProgressBarWidget _progressBar;
    private readonly ButtonPriceReactive _button;
    private readonly CurrentOccupancyWidget _occupancyWidget;
    private StoreAreaModel? _model;
    private Action? _onClick;
    private Action? _onClickReleased;

    public UpgradeStoreAreaWidget(UiContext ui, ICurrencySystem currency, UiElement parent, string freeCaption, float width)
    {
        _ui = ui;
        var card = WidgetLook.Card(ui, parent, "Upgrader", new Vector2(width, HEIGHT), Vector2.Zero);
        Root = card.Element;
        _levelLabel = WidgetLook.Line(ui, Root, "Level", "", 40f, 60f, width - 80f, 64f, ui.Theme.TitleSize - 8f, ui.Theme.Text, bold: true);
        var (bar, fill) = WidgetLook.Bar(ui, Root, "LevelBar", 40f, 130f, width - 80f, 40f, ui.Theme.Accent);
        _progressBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 40f };
        WidgetLook.Line(ui, Root, "FreeCaption", freeCaption, 40f, 206f, width - 80f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        // The gauge is fed the free share in percent, not the occupied one, so a high value is the
        // good end.
        _occupancyWidget = new CurrentOccupancyWidget(ui, Root, "Occupancy", new Vector2(40f, 236f), 360f, WidgetQueueVisualState.Traffic(30f, 70f, 101f, lowIsGood: false));
        _button = WidgetLook.PriceButton<ButtonRepeatable>(ui, currency, Root, UPGRADE_BUTTON, new Vector2(380f, 130f), 300f, 40f);
        // The listeners look up the callback fields at the moment of the click. SetModel can
        // therefore swap callbacks without adding listeners, and a click before any binding does
        // nothing.
        _button.button.onClick.AddListener(() => _onClick?.Invoke());
        _button.button.onClickReleased.AddListener(() => _onClickReleased?.Invoke());
    }

    public UiElement Root { get; }
    public StoreAreaModel? Model => _model;
    public ButtonPriceReactive Button => _button;
    public string Level => _levelLabel.Text;
    public CurrentOccupancyWidget Occupancy => _occupancyWidget;

    public void SetModel(StoreAreaModel model, Action? onClick, Action? onClickReleased)
    {
        _model = model;
        _onClick = onClick;
        _onClickReleased = onClickReleased;
        Refresh(true);
    }

    public void Refresh(bool upgraded)
    {
        if (_model is not { } model) return;
        // Levels count from 0 in the model and from 1 on the card. With MaxLevel 9 and level 4 the
        // label ends in "5/10" and the bar stands at 0.5; at level 9 it is full.
        var levels = model.MaxLevel + 1;
        _levelLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", WidgetLook.Text(_ui, "UI_LEVEL", "UI", "Level"), model.level + 1, levels);
        _progressBar.UpdateProgress((model.level + 1) / (float)levels, upgraded);
        // The price is requested even at the last level, so the model has to answer there too; the
        // choice below then decides whether the button shows as normal or as maxed.
        _button.SetRequiredPrice(model.GetLevelUpPrice(), model.gymId);
        if (model.CanLevelUp) _button.ShowAsNormal();
        else _button.ShowAsMaxReached();
        // With 3 of 12 places free the gauge gets 25 and the text "3/12"; the float cast keeps the
        // share from being cut to a whole number.
        var free = model.AvailableSpots;
        _occupancyWidget.RefreshValues(free / (float)model.spots * 100f, free + "/" + model.spots);
    }

    /// <summary>
    /// Level, bar and gauge do not follow a tick; they wait for Refresh.
    /// </summary>
    public void Tick() => _button.Refresh();
}
