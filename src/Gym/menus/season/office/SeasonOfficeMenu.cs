using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Menus.Composition;
using Tarvolin.People.Street;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

using Tarvolin.Menus.Office;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// The season gym's office: a build tab (every area, built or to build), a marketing tab (the season street's marketing
/// level and the season gym's entry desks) and an evolution tab (the prestige and its reopening, free or for gems). Opened on the build tab by a tap
/// on a season area, on the marketing tab by a tap on a season desk and on the evolution tab from the home screen.
/// </summary>
public sealed class SeasonOfficeMenu : GymMenu
{
    public const string OBJECT_NAME = "SeasonOfficeMenu";
    private const float PANEL_WIDTH = 1000f;
    // Lower and shorter than the main office: the top bar's second line (the season money) sits above it.
    private const float PANEL_HEIGHT = 1400f;
    private const float PANEL_CENTRE = 0.37f;
    private const float TABS_TOP = 170f;
    private const float BODY_TOP = 310f;

    public enum Tabs
    {
        Build = 0,
        Marketing = 1,
        Evolution = 2,
    }

    private readonly string _gymId = GymGeneralModel.SEASON_GYM_ID;
    private GameMenuServices? _services;
    private IGymPrestige? _prestige;
    private IInGameSystem? _inGameSystem;
    private IStreetModels? _streets;
    private TabNonBinaryController? _tabController;
    private readonly List<Button> _tabButtons = new();
    private readonly TabContentPanels _tabPanels = new();
    private SeasonOfficeBuildContent? _buildContent;
    private SeasonOfficeMarketingContent? _marketingContent;
    private SeasonOfficeEvolutionContent? _evolutionContent;

    [Inject]
    public void LoadSeasonOfficeMenu(GameMenuServices services, IGymPrestige prestige, IInGameSystem? inGameSystem = null,
        IStreetModels? streets = null)
    {
        _services = services;
        _prestige = prestige;
        _inGameSystem = inGameSystem;
        _streets = streets;
    }

    /// <summary>The tab to show, then the tab shown (during a slide still the old one).</summary>
    public Tabs TabSelected { get; set; } = Tabs.Build;

    /// <summary>The area the build tab scrolls to; empty for the first area to build.</summary>
    public string areaId { get; set; } = "";

    public int TabSelectedIndex => (int)TabSelected;
    public SeasonOfficeBuildContent? BuildTab => _buildContent;
    public SeasonOfficeMarketingContent? MarketingContent => _marketingContent;
    public SeasonOfficeEvolutionContent? EvolutionContent => _evolutionContent;
    public IReadOnlyList<Button> TabButtons => _tabButtons;
    public bool IsTabPanelActive(Tabs tab) => _tabPanels.IsActive((int)tab);

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, PANEL_HEIGHT), new Vector2(0.5f, PANEL_CENTRE)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_SEASON_OFFICE_TITLE", "UI", "Season office"));
        closeButton = build.CloseButton(panel);
        var inner = PANEL_WIDTH - 2f * ui.Theme.Padding;
        BuildTabs(panel, inner);
        var tabPanels = new UiElement[3];
        for (var i = 0; i < 3; i++)
            tabPanels[i] = UiBuilder.Panel(panel, ((Tabs)i) + "Content", ui.Theme.Padding, ui.Theme.Padding, ui.Theme.Padding, BODY_TOP);
        _buildContent = new SeasonOfficeBuildContent(ui, _services!, tabPanels[0], inner, _gymId);
        _marketingContent = new SeasonOfficeMarketingContent(ui, _services!, _streets, tabPanels[1], inner, _gymId,
            GymConfigurationStaticModel.MAX_CASHIERS);
        _evolutionContent = new SeasonOfficeEvolutionContent(ui, _services!, _prestige!, _inGameSystem, UiSystem, tabPanels[2], inner, _gymId);
        _tabPanels.Set(tabPanels);
    }

    private void BuildTabs(UiElement panel, float width) =>
        _tabController = OfficeTabStrip.Build(Ui!, panel, width, TABS_TOP,
        [
            new((Tabs)0 + "Tab", "UI_OFFICE_BUILD", "Build"),
            new((Tabs)1 + "Tab", "UI_OFFICE_MARKETING", "Marketing"),
            new((Tabs)2 + "Tab", "UI_OFFICE_EVOLUTION", "Reopen"),
        ], _tabButtons);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (_buildContent is { RowCount: 0 }) _buildContent.PopulateWidgets();
        _evolutionContent?.UpdateLabelsAndPrices();
        _marketingContent?.Initialize();
    }

    // The areas are made again after a reopening: the rows follow the new models.
    protected override void DisposeInternal() => _buildContent?.ClearWidgets();

    protected override void SubscribeToEventsInternal()
    {
        _tabController?.Init(new Action?[] { () => OnTabSelected(Tabs.Build), () => OnTabSelected(Tabs.Marketing), () => OnTabSelected(Tabs.Evolution) });
        _marketingContent?.SubscribeToEvents();
        _evolutionContent?.SubscribeToEvents();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _marketingContent?.UnSubscribeToEvents();
        _evolutionContent?.UnSubscribeToEvents();
    }

    protected override void PreShow()
    {
        if (_buildContent is { RowCount: 0 }) _buildContent.PopulateWidgets();
        RefreshContents();
        _tabController?.SelectTabInstantly(TabSelectedIndex);
        SelectContentInstantly(TabSelected);
    }

    protected override void ShowInstantlyInternal() => RefreshContents();

    protected override void TickInternal(float deltaTime)
    {
        _buildContent?.Tick();
        _marketingContent?.Tick();
        _evolutionContent?.Tick();
    }

    public void RefreshContents()
    {
        _buildContent?.RefreshWidgets();
        // The desks too: a reopening makes the season gym's models anew.
        _marketingContent?.RefreshInfo();
        _marketingContent?.RefreshWidgets();
    }

    private void SelectContentInstantly(Tabs tab)
    {
        _tabPanels.ShowInstantly((int)tab);
        TabSelected = tab;
        if (tab == Tabs.Evolution) _evolutionContent?.PreShow();
        else if (tab == Tabs.Build) _buildContent?.CenterContent(areaId);
    }

    private void OnTabSelected(Tabs tab)
    {
        Debug.Log("#Season Office# " + tab + " tab selected");
        RefreshContents();
        if (tab == Tabs.Evolution) _evolutionContent?.UpdateLabelsAndPrices();
        // The index moves only when the slide is done, so a quick second switch starts from the last reached tab.
        _tabPanels.Slide(Tweens, TabSelectedIndex, (int)tab)?.AppendCallback(() => TabSelected = tab);
    }
}
