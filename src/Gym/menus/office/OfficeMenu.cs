/*
 * Builds a window with three tab panels, each filled by its own content object, and drives them
 * through the menu's life cycle. Injection must come before BuildContent, which needs the services
 * and both widget pools. The lists are filled on initialization or on showing, whenever they are
 * empty, and emptied on disposal. Tab clicks slide between panels, while showing the menu jumps
 * straight to TabSelected. The numeric values of Tabs index the buttons, the callbacks and the
 * panels alike, so these must stay in the same order.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;
using Tarvolin.People.Street;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Marketing;
using Tarvolin.UI.Widgets.Stats;

namespace Tarvolin.Menus.Office;

/// <summary>
/// The main gym's office: a build tab (every area with its build state), a marketing tab (the street's marketing level and the paid campaigns)
/// and a statistics tab (the gym's flows and one line per area, best and worst marked).
/// </summary>
public sealed class OfficeMenu : GymMenu
{
    public const string OBJECT_NAME = "OfficeMenu";
    private const float PANEL_WIDTH = 1000f;
    private const float TABS_TOP = 170f;
    /// <summary>
    /// Distance from the panel's top to the tab bodies; it has to stay larger than TABS_TOP by at
    /// least the strip's height, or the bodies would run under the buttons.
    /// </summary>
    private const float BODY_TOP = 310f;

    /// <summary>The three tabs, in their order on the strip.</summary>
    public enum Tabs
    {
        Build = 0,
        Marketing = 1,
        Stats = 2,
    }

    private GameMenuServices? _services;
    private IStreetSystem? _street;
    private TabNonBinaryController? _tabController;
    private readonly List<Button> _tabButtons = new();
    private readonly TabContentPanels _tabPanels = new();
    private OfficeBuildContent? _buildContent;
    private OfficeStatsContent? _statsContent;
    private OfficeMarketingContent? _marketingContent;
    private IStreetModels? _streets;
    private IMessageBus? _messageBus;
    private AreaStatsWidgetPool? _statsPool;
    private BuildZoneWidgetPool? _buildPool;

    [Inject]
    public void LoadOfficeMenu(GameMenuServices services, AreaStatsWidgetPool statsPool, BuildZoneWidgetPool buildPool, IStreetSystem? street = null, IStreetModels? streets = null, IMessageBus? messageBus = null)
    {
        // Only stored here; the content objects that use these are made later, in BuildContent.
        // The street and the message bus may be null and are passed on as such.
        _services = services;
        _statsPool = statsPool;
        _buildPool = buildPool;
        _street = street;
        _streets = streets;
        _messageBus = messageBus;
    }

    /// <summary>The tab shown; set before showing.</summary>
    public Tabs TabSelected { get; set; } = Tabs.Build;
    public int TabSelectedIndex => (int)TabSelected;
    public OfficeBuildContent? BuildContentTab => _buildContent;
    public OfficeStatsContent? StatsContent => _statsContent;
    public OfficeMarketingContent? MarketingContent => _marketingContent;
    public MarketingCampaignWidget? CampaignWidget => _marketingContent?.CampaignWidget;
    public MarketingWidget? StreetMarketingWidget => _marketingContent?.MarketingWidget;
    public IReadOnlyList<Button> TabButtons => _tabButtons;
    public bool IsTabPanelActive(Tabs tab) => _tabPanels.IsActive((int)tab);

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, 1580f), new Vector2(0.5f, 0.44f)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_OFFICE_TITLE", "UI", "Office"));
        closeButton = build.CloseButton(panel);
        // The padding is taken off both sides, so the contents lay out their cards in the same
        // width that the tab panels leave them.
        var inner = PANEL_WIDTH - 2f * ui.Theme.Padding;
        BuildTabs(panel, inner);

        // One panel per value of Tabs; a new tab needs this count, the strip, the callbacks and a
        // content object changed together.
        var tabPanels = new UiElement[3];
        for (var i = 0; i < 3; i++)
            tabPanels[i] = UiBuilder.Panel(panel, ((Tabs)i) + "Content", ui.Theme.Padding, ui.Theme.Padding, ui.Theme.Padding, BODY_TOP);
        _buildContent = new OfficeBuildContent(ui, _services!, _buildPool!, tabPanels[0], inner);
        _marketingContent = new OfficeMarketingContent(ui, _streets, _services!.Marketing, _services.Currency, _messageBus, tabPanels[1], inner);
        _statsContent = new OfficeStatsContent(ui, _services, _statsPool!, _street, tabPanels[2], inner, _streets);
        // Handed over last, in Tabs order, because IsTabPanelActive, SelectContentInstantly and
        // OnTabSelected address the panels by that index.
        _tabPanels.Set(tabPanels);
    }

    private void BuildTabs(UiElement panel, float width) =>
        _tabController = OfficeTabStrip.Build(Ui!, panel, width, TABS_TOP,
        [
            new((Tabs)0 + "Tab", "UI_OFFICE_BUILD", "Build"),
            new((Tabs)1 + "Tab", "UI_OFFICE_MARKETING", "Marketing"),
            new((Tabs)2 + "Tab", "UI_OFFICE_STATS", "Stats"),
        ], _tabButtons);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Initialize appends to the list, so a second call on a filled one would double the cards.
        // The list stays empty when the gym was not found, and PreShow then tries again.
        if (_buildContent is { Widgets.Count: 0 }) _buildContent.Initialize();
        if (_statsContent is { Widgets.Count: 0 }) _statsContent.Initialize();
        _marketingContent?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The areas are made again after an evolution: the lines follow the new models.
        _buildContent?.ClearWidgets();
        // Emptying the list is also what lets the zero-count checks fill it with widgets for the
        // new areas.
        _statsContent?.ClearWidgets();
    }

    protected override void SubscribeToEventsInternal()
    {
        // Matched to the buttons by position: the first callback belongs to the first button on
        // the strip.
        _tabController?.Init(new Action?[] { () => OnTabSelected(Tabs.Build), () => OnTabSelected(Tabs.Marketing), () => OnTabSelected(Tabs.Stats) });
        _marketingContent?.SubscribeToEvents();
    }

    protected override void UnSubscribeToEventsInternal() => _marketingContent?.UnsubscribeToEvents();

    protected override void PreShow()
    {
        if (_buildContent is { Widgets.Count: 0 }) _buildContent.Initialize();
        if (_statsContent is { Widgets.Count: 0 }) _statsContent.Initialize();
        // Refreshed before the tab is picked, so the statistics lines are already placed and
        // marked when their panel appears.
        RefreshContents();
        _tabController?.SelectTabInstantly(TabSelectedIndex);
        SelectContentInstantly(TabSelected);
    }

    protected override void ShowInstantlyInternal() => RefreshContents();

    protected override void TickInternal(float deltaTime)
    {
        _buildContent?.Tick();
        _marketingContent?.Tick();
        // Only the summary is renewed on a tick. The per-area lines and their marks change in
        // RefreshContents, which runs on showing and on a tab switch.
        _statsContent?.Refresh();
    }

    public void RefreshContents()
    {
        _buildContent?.RefreshWidgets();
        _marketingContent?.RefreshWidgets();
        _statsContent?.RefreshWidgets();
    }

    private void SelectContentInstantly(Tabs tab)
    {
        _tabPanels.ShowInstantly((int)tab);
        TabSelected = tab;
        // The build list is scrolled to the next area only on this instant path; a slide back to
        // the tab keeps the scroll position the player left.
        if (tab == Tabs.Build) _buildContent?.CenterContent();
    }

    private void OnTabSelected(Tabs tab)
    {
        Debug.Log("#Office Menu# " + tab + " tab selected");
        // Done before the slide, so the incoming panel moves in with current values. When Slide
        // returns null, no callback is added and TabSelected keeps its value.
        RefreshContents();
        // The index moves only when the slide is done, so a quick second switch starts from the last reached tab.
        _tabPanels.Slide(Tweens, TabSelectedIndex, (int)tab)?.AppendCallback(() => TabSelected = tab);
    }
}
