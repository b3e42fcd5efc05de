/*
 * Lays out one desk card whose controls are created once in the constructor and then reused for
 * whichever desk SetModel was last given. SetModel stores the desk and its callbacks, rewires the
 * button and ends in Refresh, which copies level, price and queue length from the model into the
 * controls. The card never levels a desk up itself: presses and releases go out through the two
 * callbacks, and the figures stay as they were until the next Refresh. Tick keeps only the price
 * button current in between.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Widgets.Occupancy;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// One built desk of the season gym in the season office: its number and name, its level out of the maximum with a bar,
/// its queue length beside a face that tells how crowded it is, and the hold-to-repeat level-up button.
/// </summary>
public sealed class SeasonUpgradeEntryWidget : IEntryDeskSlot
{
    public const float HEIGHT = 240f;
    private const float TEXT_LEFT = 170f;
    private const float BUTTON_WIDTH = 300f;
    private const float BUTTON_MARGIN = 30f;

    private readonly UiContext _ui;
    private readonly Label _indexLabel;
    private readonly Label _nameLabel;
    private readonly Label _levelLabel;
    private readonly CurrentOccupancyWidget _queue;
    private readonly ButtonPriceReactive _button;
    private readonly ProgressBarWidget _progressBar;
    private EntryModel? _model;
    private Action<EntryModel>? _onUpgradeCallback;
    private Action<EntryModel>? _onClickReleased;
    private string _lvlFormat = "Level {0}";

    public SeasonUpgradeEntryWidget(UiContext ui, ICurrencySystem currency, UiElement parent, string name, float width)
    {
        _ui = ui;
        var theme = ui.Theme;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero).Element;
        Group = Root.GetComponent<CanvasGroup>()!;
        // What is left for the text column after the left inset, the button, its margin and a gap
        // of 30: a card 900 wide leaves 900 - 170 - 300 - 30 - 30 = 370. The queue display below
        // is capped at 260 of that.
        var text = width - TEXT_LEFT - BUTTON_WIDTH - BUTTON_MARGIN - 30f;
        _indexLabel = WidgetLook.Badge(ui, Root, "Index", 110f, new Vector2(90f, HEIGHT * 0.5f), theme.Secondary);
        _nameLabel = WidgetLook.Line(ui, Root, "Name", "", TEXT_LEFT, 46f, text, 52f, theme.BodySize, theme.Text, bold: true);
        _levelLabel = WidgetLook.Line(ui, Root, "Level", "", TEXT_LEFT, 96f, text, 44f, theme.CaptionSize, theme.Accent, bold: true);
        var (bar, fill) = WidgetLook.Bar(ui, Root, "LevelBar", TEXT_LEFT, 132f, text, 18f, theme.Accent);
        _progressBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 18f };
        _queue = new CurrentOccupancyWidget(ui, Root, "Queue", new Vector2(TEXT_LEFT, 156f), Math.Min(text, 260f), WidgetQueueVisualState.Traffic(3f, 6f, 1000f));
        _button = WidgetLook.PriceButton<ButtonRepeatable>(ui, currency, Root, "UpgradeButton", new Vector2(BUTTON_WIDTH, 130f), HEIGHT * 0.5f, BUTTON_MARGIN);
    }

    public UiElement Root { get; }
    public CanvasGroup Group { get; }
    public EntryModel? Model => _model;
    public ButtonPriceReactive Button => _button;
    public string Index => _indexLabel.Text;
    public string Name => _nameLabel.Text;
    public string Level => _levelLabel.Text;
    public string QueueCount => _queue.Text;
    public CurrentOccupancyWidget Queue => _queue;
    /// <summary>The level bar's fill, level over the maximum level, at the last refresh.</summary>
    public float Progress { get; private set; }

    /// <summary>
    /// Binds the slot to a desk; the button's listeners are replaced, so a rebound slot never calls for the desk it showed
    /// before.
    /// </summary>
    public void SetModel(EntryModel model, Action<EntryModel>? onClick, Action<EntryModel>? onClickReleased)
    {
        _model = model;
        _onUpgradeCallback = onClick;
        _onClickReleased = onClickReleased;
        _button.button.onClick.RemoveAllListeners();
        // The lambda captures the desk passed to this call but reads the callback field at the
        // press, so the desk stays fixed per binding. The old listeners must go first, or one
        // press would also be reported for earlier desks.
        _button.button.onClick.AddListener(() => _onUpgradeCallback?.Invoke(model));
        _button.button.onClickReleased.RemoveAllListeners();
        _button.button.onClickReleased.AddListener(() => _onClickReleased?.Invoke(model));
        (_indexLabel.Text, _nameLabel.Text) = SeasonDeskName.Of(_ui, model.id);
        _lvlFormat = WidgetLook.Text(_ui, "UI_LEVEL_X", "UI", "Level {0}");
        Refresh();
    }

    public void Refresh()
    {
        // A slot that was never bound keeps its blank texts and a Progress of 0.
        if (_model is not { } model) return;
        // Level 3 of 50 gives "3 / 50", which takes the place of {0} in the format and reads
        // "Level 3 / 50".
        var level = model.level.ToString(CultureInfo.InvariantCulture) + " / " + model.MaxLevel.ToString(CultureInfo.InvariantCulture);
        _levelLabel.Text = _lvlFormat.Replace("{0}", level, StringComparison.Ordinal);
        // The price is set before the level check, so GetLevelUpPrice is also called for a desk at
        // its maximum.
        _button.SetRequiredPrice(model.GetLevelUpPrice(), model.gymId);
        if (model.level < model.MaxLevel)
        {
            _button.ShowAsNormal();
            _button.Refresh();
        }
        else _button.ShowAsMaxReached();
        // A desk without a queue counts as zero waiting.
        var queued = model.queue?.QueueCount ?? 0;
        // The cast avoids integer division: level 3 of 50 gives 0.06, not 0. A maximum of 0 gives
        // a full bar, in line with the maximum state the button takes above.
        Progress = model.MaxLevel > 0 ? Math.Clamp((float)model.level / model.MaxLevel, 0f, 1f) : 1f;
        _progressBar.UpdateProgress(Progress);
        _queue.RefreshValues(queued, queued.ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>The first band holding the queue length; the last band when none does.</summary>
    public WidgetQueueVisualState? FindVisuals(int queueLength) => _queue.FindVisualState(queueLength);

    public void ApplyVisuals(WidgetQueueVisualState state) => _queue.RefreshVisuals(state);

    public void Tick() => _button.Refresh();
}
