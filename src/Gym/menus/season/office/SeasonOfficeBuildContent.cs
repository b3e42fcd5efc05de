using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Upgraders;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// The season office's build tab: one row per area of the season gym in the gym's order, a build row while the
/// area is not built and a level row (<see cref="SeasonUpgradeAreaWidget"/>, hold to repeat) once it is. A build makes
/// the list again, so the new area's row turns into a level row.
/// </summary>
public sealed class SeasonOfficeBuildContent
{
    public const float SPACING = 18f;
    public const int ROWS_ABOVE_TARGET = 2;

    private readonly UiContext _ui;
    private readonly GameMenuServices _services;
    private readonly IGymAreaActions _areaActions;
    private readonly UiElement _content;
    private readonly float _width;
    private readonly string _gymId;
    private readonly List<BuildZoneWidget> _buildRows = new();
    private readonly List<SeasonUpgradeAreaWidget> _levelRows = new();
    private readonly List<UiElement> _rows = new();
    private readonly List<float> _rowTops = new();

    public SeasonOfficeBuildContent(UiContext ui, GameMenuServices services, UiElement panel, float width, string gymId)
    {
        _ui = ui;
        _services = services;
        _areaActions = new GymAreaActions(services.Commands, services.Readings);
        _width = width;
        _gymId = gymId;
        panel.AddComponent<RectMask>();
        Scroll = ScrollView.Build(panel);
        _content = Scroll.Content!;
    }

    public ScrollView Scroll { get; }
    public IReadOnlyList<BuildZoneWidget> BuildRows => _buildRows;
    public IReadOnlyList<SeasonUpgradeAreaWidget> LevelRows => _levelRows;
    public int RowCount => _rows.Count;
    public float ScrollPosition => _content.AnchoredPosition.Y;

    private GymModel? Gym => _services.Readings.GetGymModel(_gymId);

    /// <summary>One row per area of the gym, by its build state now.</summary>
    public void PopulateWidgets()
    {
        if (Gym is not { } gym) return;
        var y = 0f;
        foreach (var area in gym.areas)
        {
            if (area.IsBuilt) y += LevelRow(area, y);
            else y += BuildRow(area, y);
            y += SPACING;
        }
        _content.SizeDelta = new Vector2(0f, y);
        RefreshWidgets();
    }

    public void RefreshWidgets()
    {
        foreach (var row in _buildRows) row.RefreshInfo();
        foreach (var row in _levelRows) row.Refresh();
    }

    public void Tick()
    {
        foreach (var row in _buildRows) row.Tick();
        foreach (var row in _levelRows) row.Tick();
    }

    public void ClearWidgets()
    {
        foreach (var row in _levelRows) row.Dispose();
        foreach (var row in _rows) row.SetParent(null);
        _rows.Clear();
        _rowTops.Clear();
        _buildRows.Clear();
        _levelRows.Clear();
    }

    /// <summary>
    /// Scrolls so the row of interest sits two rows below the top: with no area id the first area not built; with
    /// one, that area, unless an area to build that the money covers comes first in the walk.
    /// </summary>
    public void CenterContent(string areaId)
    {
        if (Gym is not { } gym || _rows.Count == 0) return;
        var target = -ROWS_ABOVE_TARGET;
        var index = -ROWS_ABOVE_TARGET;
        foreach (var area in gym.areas)
        {
            if (string.IsNullOrEmpty(areaId))
            {
                if (!area.IsBuilt) { target = index; break; }
                index++;
                continue;
            }
            if (area.id == areaId) target = index;
            if (area.IsBuilt) { index++; continue; }
            if (_services.Currency.CanAffordMoneyPrice(area.GetLevelUpPriceForLevel(0), _gymId)) target = index;
            break;
        }
        // The rows differ in height: the target's own top, not a fixed step, is where the list scrolls to.
        var y = target < 0 ? 0f : _rowTops[Math.Min(target, _rowTops.Count - 1)];
        var viewport = Scroll.Viewport?.Size.Y ?? 0f;
        var max = Math.Max(0f, _content.SizeDelta.Y - viewport);
        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, Math.Clamp(y, 0f, max));
    }

    private float BuildRow(AreaModel area, float y)
    {
        var row = new BuildZoneWidget(_ui, _services.Commands, _services.Readings, _services.Currency, _content, "BuildZone_" + area.id, _width);
        row.Root.AnchoredPosition = new Vector2(_width * 0.5f, -y - BuildZoneWidget.HEIGHT * 0.5f);
        row.Initialize(area, OnAreaBuilt);
        _buildRows.Add(row);
        _rows.Add(row.Root);
        _rowTops.Add(y);
        return BuildZoneWidget.HEIGHT;
    }

    private float LevelRow(AreaModel area, float y)
    {
        var row = new SeasonUpgradeAreaWidget(_ui, _areaActions, _services.Currency, _content, "UpgradeWidget_" + area.id, _width);
        row.Root.AnchoredPosition = new Vector2(_width * 0.5f, -y - SeasonUpgradeAreaWidget.HEIGHT * 0.5f);
        row.Initialize(_gymId, area, RefreshWidgets, null);
        _levelRows.Add(row);
        _rows.Add(row.Root);
        _rowTops.Add(y);
        return SeasonUpgradeAreaWidget.HEIGHT;
    }

    private void OnAreaBuilt()
    {
        ClearWidgets();
        PopulateWidgets();
    }
}
