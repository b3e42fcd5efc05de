using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Build;

namespace Tarvolin.Menus.Office;

/// <summary>The office's build tab: one card per area of the main gym in the gym's order, in a scrolling list.</summary>
public sealed class OfficeBuildContent
{
    public const float SPACING = 18f;
    public const float TOP_PADDING = 0f;
    public const float BOTTOM_PADDING = 0f;

    private readonly UiContext _ui;
    private readonly GameMenuServices _services;
    private readonly UiElement _content;
    private readonly float _width;
    private readonly BuildZoneWidgetPool _pool;
    private readonly List<BuildZoneWidget> _widgets = new();

    public OfficeBuildContent(UiContext ui, GameMenuServices services, BuildZoneWidgetPool pool, UiElement panel, float width)
    {
        _pool = pool;
        _ui = ui;
        _services = services;
        _width = width;
        panel.AddComponent<RectMask>();
        Scroll = ScrollView.Build(panel);
        _content = Scroll.Content!;
    }

    public ScrollView Scroll { get; }
    public IReadOnlyList<BuildZoneWidget> Widgets => _widgets;
    /// <summary>Where the list is scrolled to (0 at its top).</summary>
    public float ScrollPosition => _content.AnchoredPosition.Y;

    private GymModel? Gym => _services.Readings.GetGymModel(GymGeneralModel.MAIN_GYM_ID);

    /// <summary>One card per area from the pool, until the menu clears its list.</summary>
    public void Initialize()
    {
        if (Gym is not { } gym) return;
        foreach (var area in gym.areas)
        {
            var widget = _pool.Spawn();
            widget.Root.SetParent(_content);
            widget.Root.SetAsLastSibling();
            widget.Root.Name = "BuildZone_" + area.id;
            var y = _widgets.Count * (BuildZoneWidget.HEIGHT + SPACING) + TOP_PADDING;
            widget.Root.AnchoredPosition = new Vector2(_width * 0.5f, -y - BuildZoneWidget.HEIGHT * 0.5f);
            _widgets.Add(widget);
            widget.Initialize(area, RefreshWidgets);
        }
        _content.SizeDelta = new Vector2(0f, _widgets.Count * (BuildZoneWidget.HEIGHT + SPACING) + TOP_PADDING + BOTTOM_PADDING);
    }

    public void RefreshWidgets()
    {
        foreach (var widget in _widgets) widget.RefreshInfo();
    }

    public void Tick()
    {
        foreach (var widget in _widgets) widget.Tick();
    }

    /// <summary>Scrolls so the last built area of the leading run is at the top, the next one to build right under it.</summary>
    public void CenterContent()
    {
        if (Gym is not { } gym) return;
        var n = gym.areas.Count;
        var b = 0;
        while (b < n && gym.areas[b].IsBuilt) b++;
        var h = BuildZoneWidget.HEIGHT + SPACING;
        var y = h * (b - 1) + TOP_PADDING;
        var viewport = Scroll.Viewport?.Size.Y ?? 0f;
        // Never past the end of the list, where the last card would leave the viewport's bottom.
        var max = Math.Max(0f, h * n + TOP_PADDING + BOTTOM_PADDING - viewport);
        // ... and stopping at a whole row, so the first card shown is never cut under the tabs.
        if (max > TOP_PADDING) max = TOP_PADDING + MathF.Floor((max - TOP_PADDING) / h) * h;
        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, Math.Clamp(y, 0f, max));
    }

    public void ClearWidgets()
    {
        foreach (var widget in _widgets)
        {
            widget.Root.SetParent(null);
            _pool.Despawn(widget);
        }
        _widgets.Clear();
    }
}
