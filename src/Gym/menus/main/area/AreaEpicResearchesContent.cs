using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// The research tab of the area menu: the premium researches whose shop is this area, in the static
/// data's order, each on a card lent by the pool and given back whenever the area is refreshed.
/// </summary>
public sealed class AreaEpicResearchesContent
{
    private const float FIRST_CARD_TOP = 120f;

    private readonly GymGameStaticModel _gameStaticModel;
    private readonly EpicResearchWidgetPool _pool;
    private readonly List<EpicResearchWidget> _researchWidgets = new();
    private readonly Label _titleLabel;
    private Action? _onPurchaseFinishedCallback;

    public AreaEpicResearchesContent(UiContext ui, GymGameStaticModel gameStaticModel, UiElement panel, EpicResearchWidgetPool pool)
    {
        _gameStaticModel = gameStaticModel;
        Panel = panel;
        _pool = pool;
        var theme = ui.Theme;
        _titleLabel = new MenuBuilder(ui).Text(panel, "Title", "", new Vector2(0.5f, 1f), new Vector2(900f, 90f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -10f));
        _titleLabel.WordWrap = true;
        Title = ui.Localization?.Get("UI_EPIC_RESEARCH_ZONE_DESC", "UI") ?? "UI_EPIC_RESEARCH_ZONE_DESC";
    }

    public UiElement Panel { get; }

    private string Title { get; }

    public IReadOnlyList<EpicResearchWidget> Widgets => _researchWidgets;

    /// <summary>Rebuilds the list for the area: the cards go back to the pool, then this area's researches take cards again.</summary>
    public void AssociateArea(string areaId, Action? onPurchaseFinishedCallback)
    {
        _titleLabel.Text = Title;
        _onPurchaseFinishedCallback = onPurchaseFinishedCallback;
        Dispose();
        AssociateResearchModels(areaId);
        RefreshResearchWidgets();
    }

    public void RefreshResearchWidgets()
    {
        foreach (var widget in _researchWidgets) widget.RefreshInfo();
    }

    public void Tick()
    {
        foreach (var widget in _researchWidgets) widget.Tick();
    }

    public void UnsubscribeToEvents()
    {
        _onPurchaseFinishedCallback = null;
        foreach (var widget in _researchWidgets) widget.UnsubscribeToCallbacks();
    }

    /// <summary>Every card unsubscribed and back in the pool.</summary>
    public void Dispose()
    {
        foreach (var widget in _researchWidgets)
        {
            widget.UnsubscribeToCallbacks();
            widget.Root.SetParent(null);
            _pool.Despawn(widget);
        }
        _researchWidgets.Clear();
    }

    private void AssociateResearchModels(string areaId)
    {
        foreach (var id in _gameStaticModel.GetResearchesTemplateIds())
        {
            var research = _gameStaticModel.GetResearch(id);
            if (research is null || research.shop != areaId) continue;
            var widget = _pool.Spawn();
            widget.Root.SetParent(Panel);
            widget.Root.SetAsLastSibling();
            widget.Root.AnchoredPosition = new Vector2(0f, -(FIRST_CARD_TOP + _researchWidgets.Count * (EpicResearchWidget.HEIGHT + 24f)));
            _researchWidgets.Add(widget);
            widget.SetResearch(id);
        }
        foreach (var widget in _researchWidgets) widget.SubscribeToCallbacks(_onPurchaseFinishedCallback);
    }
}
