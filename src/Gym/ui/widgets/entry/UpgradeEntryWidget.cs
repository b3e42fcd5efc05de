/*
 * Shows one built desk on a reusable card and reports clicks and hold releases on its price
 * button. The constructor builds the parts once with blank values; SetModel stores the desk and
 * both callbacks, then Refresh reads the desk's figures into the labels, gauge and button. The
 * card never levels the desk itself: whoever handles the click does, and must call Refresh for the
 * new level and price to appear. Tick refreshes only the button.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Occupancy;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>
/// One built entry desk in the entry menu: its number, level, customers per minute, its queue on a coloured
/// gauge, and the level-up price button (held, it levels again and again; the menu levels the desk).
/// </summary>
public sealed class UpgradeEntryWidget : IPooledWidget, IEntryDeskSlot
{
    /// <summary>
    /// InstallEntryWidget takes its height and vertical centre from this too, so a change resizes
    /// both kinds of row.
    /// </summary>
    public const float HEIGHT = 200f;

    private readonly UiContext _ui;
    private readonly Label _indexLabel;
    private readonly Label _levelLabel;
    private readonly Label _clientRatioLabel;
    private readonly CurrentOccupancyWidget _queue;
    private readonly ButtonPriceReactive _button;
    /// <summary>
    /// Null until the first SetModel; while it is, Refresh returns early and the button's listeners
    /// do nothing.
    /// </summary>
    private EntryModel? _model;
    private Action<EntryModel>? _onClick;
    private Action<EntryModel>? _onClickReleased;

    public UpgradeEntryWidget(UiContext ui, ICurrencySystem currency, UiElement parent, string name, float width)
    {
        _ui = ui;
        var card = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero);
        Root = card.Element;
        Group = Root.GetComponent<CanvasGroup>()!;
        // The badge reaches from 35 to 145 across (centre 90, radius 55), which leaves 25 before
        // the text column that starts at 170. Move the two together.
        _indexLabel = WidgetLook.Badge(ui, Root, "Index", 110f, new Vector2(90f, HEIGHT * 0.5f), ui.Theme.Secondary);
        _levelLabel = WidgetLook.Line(ui, Root, "Level", "", 170f, 48f, 330f, 56f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        _clientRatioLabel = WidgetLook.Line(ui, Root, "ClientRatio", "", 170f, 96f, 330f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _queue = new CurrentOccupancyWidget(ui, Root, "Queue", new Vector2(170f, 120f), 260f, WidgetQueueVisualState.Traffic(3f, 6f, 1000f));
        _button = WidgetLook.PriceButton<ButtonRepeatable>(ui, currency, Root, "UpgradeButton", new Vector2(300f, 130f), HEIGHT * 0.5f, 30f);
        // Both listeners read the fields when they fire, so a card bound to another desk reports
        // that desk. Adding them in SetModel instead would stack one more call per binding.
        _button.button.onClick.AddListener(() => { if (_model is not null) _onClick?.Invoke(_model); });
        _button.button.onClickReleased.AddListener(() => { if (_model is not null) _onClickReleased?.Invoke(_model); });
    }

    public UiElement Root { get; }
    public CanvasGroup Group { get; }
    public EntryModel? Model => _model;
    public ButtonPriceReactive Button => _button;
    public string Index => _indexLabel.Text;
    public string Level => _levelLabel.Text;
    public string ClientRatio => _clientRatioLabel.Text;
    public CurrentOccupancyWidget Queue => _queue;

    public void SetModel(EntryModel model, Action<EntryModel>? onClick, Action<EntryModel>? onClickReleased)
    {
        _model = model;
        _onClick = onClick;
        _onClickReleased = onClickReleased;
        _indexLabel.Text = EntryDeskNumber.Of(model.id);
        Refresh();
    }

    /// <summary>
    /// Safe to repeat, as it only overwrites what is shown with the desk's present figures.
    /// </summary>
    public void Refresh()
    {
        if (_model is not { } model) return;
        // The lambda lets the formatter look up its own key and sheet, with "{0}/min" as the text
        // when the lookup finds nothing.
        _clientRatioLabel.Text = model.GetClientsPerMinute().ToPerMinute("F1", (key, sheet) => WidgetLook.Text(_ui, key, sheet, "{0}/min"));
        _levelLabel.Text = WidgetLook.Text(_ui, "UI_LEVEL", "UI", "Level") + " " + model.level.ToString(CultureInfo.InvariantCulture);
        _button.SetRequiredPrice(model.GetLevelUpPrice(), model.gymId);
        // The last level-up starts from MaxLevel - 1: with a maximum of 10, level 9 still shows a
        // price and level 10 shows the "MAX" label.
        if (model.level < model.MaxLevel) _button.ShowAsNormal();
        else _button.ShowAsMaxReached();
        // A desk without a queue object counts as an empty queue and shows 0.
        var queued = model.queue?.QueueCount ?? 0;
        _queue.RefreshValues(queued, queued.ToString("N0", CultureInfo.CurrentCulture) + " " + WidgetLook.Text(_ui, "UI_IN_QUEUE", "UI", "in queue"));
    }

    public void Tick() => _button.Refresh();
}
