/*
 * Shows live figures for the main gym above a scrolling list with one pooled line per area. The
 * constructor builds the fixed summary and the empty list, Initialize spawns the lines, and
 * RefreshWidgets fills, places and marks them. Refresh renews the summary alone and is cheap
 * enough in scope to be called by itself between full refreshes. ClearWidgets returns the lines to
 * the pool and must come before another Initialize, which only appends.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Composition;
using Tarvolin.People.Street;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Occupancy;
using Tarvolin.UI.Widgets.Stats;

namespace Tarvolin.Menus.Office;

/// <summary>
/// The office's statistics tab: a summary of the gym's flows (customers, queues, capacity, free lockers, money
/// per minute of the areas and of the desks) over one line per built area, the most and least profitable marked.
/// </summary>
public sealed class OfficeStatsContent
{
    public const float SUMMARY_HEIGHT = 360f;
    private const float SPACING = 16f;

    private readonly UiContext _ui;
    private readonly GameMenuServices _services;
    private readonly IStreetSystem? _street;
    private readonly IStreetModels? _streets;
    private readonly UiElement _content;
    private readonly float _width;
    private readonly AreaStatsWidgetPool _pool;
    private readonly List<AreaStatsWidget> _widgets = new();
    private readonly Label _areaProductionPerMinLabel;
    private readonly Label _entryProductionPerMinLabel;
    private readonly CurrentOccupancyWidget _clientRatioWidget;
    private readonly CurrentOccupancyWidget _accessQueuesWidget;
    private readonly CurrentOccupancyWidget _zoneCapacityWidget;
    private readonly CurrentOccupancyWidget _freeLockersWidget;
    /// <summary>
    /// Holds the plain fallback until Initialize reads the localized format.
    /// </summary>
    private string _perMinFormat = "{0}/min";

    public OfficeStatsContent(UiContext ui, GameMenuServices services, AreaStatsWidgetPool pool, IStreetSystem? street, UiElement panel, float width,
        IStreetModels? streets = null)
    {
        _streets = streets;
        _pool = pool;
        _ui = ui;
        _services = services;
        _street = street;
        _width = width;
        var summary = WidgetLook.Card(ui, panel, "Summary", new Vector2(width, SUMMARY_HEIGHT), Vector2.Zero, ui.Theme.Panel).Element;
        // Two columns with three gaps of 20: a width of 900 gives halves of 420, starting at 20
        // and at 460, and the second ends 20 short of the edge.
        var half = (width - 60f) * 0.5f;
        _areaProductionPerMinLabel = Figure(summary, "AreaProduction", WidgetLook.Text(ui, "UI_STATS_AREAS", "UI", "Areas"), 20f, half);
        _entryProductionPerMinLabel = Figure(summary, "EntryProduction", WidgetLook.Text(ui, "UI_STATS_ENTRIES", "UI", "Tickets"), 40f + half, half);
        // The bands must match the scale Refresh feeds in: percent for customers and lockers,
        // people per desk for queues, and 0 to 10 for capacity. A high value is the good side for
        // customers and lockers, hence lowIsGood is false there.
        _clientRatioWidget = Gauge(summary, "ClientRatio", WidgetLook.Text(ui, "UI_STATS_CUSTOMERS", "UI", "Customers"), 20f, 150f, half, WidgetQueueVisualState.Traffic(30f, 70f, 101f, lowIsGood: false));
        _accessQueuesWidget = Gauge(summary, "AccessQueues", WidgetLook.Text(ui, "UI_STATS_QUEUES", "UI", "Queues"), 40f + half, 150f, half, WidgetQueueVisualState.Traffic(2f, 5f, 1000f));
        _zoneCapacityWidget = Gauge(summary, "ZoneCapacity", WidgetLook.Text(ui, "UI_STATS_CAPACITY", "UI", "Capacity"), 20f, 250f, half, WidgetQueueVisualState.Traffic(4f, 7f, 11f));
        _freeLockersWidget = Gauge(summary, "FreeLockers", WidgetLook.Text(ui, "UI_STATS_LOCKERS", "UI", "Free lockers"), 40f + half, 250f, half, WidgetQueueVisualState.Traffic(30f, 70f, 101f, lowIsGood: false));

        // The list starts under the summary with one spacing between them, so both constants shift
        // it.
        var list = UiBuilder.Panel(panel, "Areas", 0f, 0f, 0f, SUMMARY_HEIGHT + SPACING);
        list.AddComponent<RectMask>();
        Scroll = ScrollView.Build(list);
        _content = Scroll.Content!;
    }

    public ScrollView Scroll { get; }
    public IReadOnlyList<AreaStatsWidget> Widgets => _widgets;
    public string AreaProductionText => _areaProductionPerMinLabel.Text;
    public CurrentOccupancyWidget FreeLockers => _freeLockersWidget;

    private GymModel? Gym => _services.Readings.GetGymModel(GymGeneralModel.MAIN_GYM_ID);

    public void Initialize()
    {
        _perMinFormat = WidgetLook.Text(_ui, "CM_PER_MIN_FORMAT", "COMMON", "{0}/min");
        if (Gym is not { } gym) return;
        // Unbuilt areas get a line too; no positions are set here, so RefreshWidgets has to follow
        // before the list is laid out.
        foreach (var area in gym.areas)
        {
            var widget = _pool.Spawn();
            widget.Root.SetParent(_content);
            widget.Root.SetAsLastSibling();
            widget.Root.Name = "AreaStats_" + area.id;
            _widgets.Add(widget);
            widget.Initialize(area);
        }
    }

    /// <summary>The summary, every line, and the marks of the best and the worst built area.</summary>
    public void RefreshWidgets()
    {
        Refresh();
        AreaStatsWidget? best = null, worst = null;
        var y = 0f;
        foreach (var widget in _widgets)
        {
            widget.RefreshInfo();
            // Checked after RefreshInfo. An inactive line takes no height and cannot become best
            // or worst, so the visible ones close up without gaps.
            if (!widget.Root.ActiveSelf) continue;
            widget.Root.AnchoredPosition = new Vector2(_width * 0.5f, -y - AreaStatsWidget.HEIGHT * 0.5f);
            y += AreaStatsWidget.HEIGHT + SPACING;
            // Takes off the mark of the previous refresh, which would otherwise stay on a line
            // that has since lost its rank.
            widget.IsNormalArea();
            var value = widget.GetTotalProductionPerMinute();
            // Ties keep the earlier line.
            if (best is null || value > best.GetTotalProductionPerMinute()) best = widget;
            // With 10, 30 and 10 per minute the second line is best and the first is worst, since
            // the third only equals it.
            if (worst is null || value < worst.GetTotalProductionPerMinute()) worst = widget;
        }
        _content.SizeDelta = new Vector2(0f, y);
        // One visible line, or several that all earn the same, leaves both on the first line, and
        // then none is marked.
        if (best is null || worst is null || best == worst) return;
        best.IsBestArea();
        worst.IsWorstArea();
    }

    /// <summary>The summary's gauges and figures; on every tick of the tab too.</summary>
    public void Refresh()
    {
        // Without a gym the summary keeps its last values.
        if (Gym is not { } gym) return;
        var people = _street?.GetCurrentPeopleGeneration(gym.id) ?? 0f;
        // The gauge and its text come from two sources: the bar from the street model's share, the
        // number from the street system's current flow.
        _clientRatioWidget.RefreshValues(StreetShare(gym.id), PerMinute(people.ToString("N2", CultureInfo.CurrentCulture)));
        var desks = gym.generatorModels.Values.OfType<EntryModel>().Where(desk => desk.IsBuilt).ToList();
        var queuing = desks.Sum(desk => desk.queue?.QueueCount ?? 0);
        // The gauge gets the average per built desk and the text the total: 2, 4 and 0 people at
        // three desks give 2 and "6". A desk without a queue counts as 0.
        _accessQueuesWidget.RefreshValues(queuing / (float)desks.Count, queuing.ToString(CultureInfo.InvariantCulture));
        var built = gym.areas.Where(area => area.IsBuilt).ToList();
        var capacity = built.Sum(area => area.TotalSpots);
        var maxCapacity = built.Sum(area => area.MaxSpots);
        // The gauge gets the missing part of the capacity on a scale of 10, so full areas read 0:
        // 30 of 40 spots give 2.5, while the text shows 30.
        _zoneCapacityWidget.RefreshValues((1f - capacity / (float)maxCapacity) * 10f, capacity.ToString(CultureInfo.InvariantCulture));
        var lockers = gym.lockerRoomModel;
        var free = lockers?.AvailableSpots ?? 0;
        var all = lockers?.spots ?? 0;
        // 12 free of 48 give 25 percent and the text "12/48"; the cast keeps the division from
        // being cut to a whole number.
        _freeLockersWidget.RefreshValues(free / (float)all * 100f, free + "/" + all);
        _areaProductionPerMinLabel.Text = PerMinute(built.Sum(area => area.TotalProductionPerMinute).ToShortUnitWithUnits(_ui.Localize));
        // Ticket price times customers per minute for each built desk, added up; the areas' income
        // is kept apart in the label above.
        _entryProductionPerMinLabel.Text = PerMinute(desks.Sum(desk => desk.GetTicketCost() * desk.GetClientsPerMinute()).ToShortUnitWithUnits(_ui.Localize));
    }

    /// <summary>The street's customers per minute now, in percent of what its top level sends; 0 without a street.</summary>
    private float StreetShare(string gymId)
    {
        if (_streets?.GetModel(gymId) is not { } street) return 0f;
        // A street sending 15 a minute whose top level sends 60 gives 25.
        return street.GetCurrentPeopleGeneration() / street.GetPeopleGenerationForLevel(street.MaxLevel) * 100f;
    }

    public CurrentOccupancyWidget ClientRatio => _clientRatioWidget;

    public void ClearWidgets()
    {
        foreach (var widget in _widgets)
        {
            // Detached from the list before going back to the pool, so a spare widget does not
            // remain under this tab's content.
            widget.Root.SetParent(null);
            _pool.Despawn(widget);
        }
        _widgets.Clear();
    }

    /// <summary>
    /// Puts the number in by plain replacement, so "12.50" becomes "12.50/min"; a format without
    /// {0} comes back unchanged.
    /// </summary>
    private string PerMinute(string number) => _perMinFormat.Replace("{0}", number, StringComparison.Ordinal);

    private Label Figure(UiElement summary, string name, string caption, float left, float width)
    {
        WidgetLook.Line(_ui, summary, name + "Caption", caption, left + 10f, 40f, width, 40f, _ui.Theme.CaptionSize, _ui.Theme.TextMuted);
        return WidgetLook.Line(_ui, summary, name, "", left + 10f, 90f, width, 60f, _ui.Theme.BodySize + 6f, _ui.Theme.Positive, bold: true);
    }

    private CurrentOccupancyWidget Gauge(UiElement summary, string name, string caption, float left, float fromTop, float width, WidgetQueueVisualState[] bands)
    {
        WidgetLook.Line(_ui, summary, name + "Caption", caption, left + 10f, fromTop, width, 36f, _ui.Theme.CaptionSize - 4f, _ui.Theme.TextMuted);
        return new CurrentOccupancyWidget(_ui, summary, name, new Vector2(left, fromTop + 20f), width, bands);
    }
}
