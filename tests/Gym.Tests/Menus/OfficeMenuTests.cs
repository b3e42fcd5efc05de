/*
 * Drives the office menu in a simulated game and compares its widgets with the game's model: build
 * cards, statistics rows, marketing campaigns and the customers gauge. A test prepares money,
 * levels or built areas, chooses a tab, opens the menu, and then presses buttons or moves time on.
 * Areas form an ordered list in which the one before must be built first, and the tests count on a
 * new game starting with the first area built. xUnit makes a new instance of the class per test,
 * so no test sees another's money, areas or clock.
 */
using Platform.Graphics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Menus.Office;
using Tarvolin.UI.Widgets.Stats;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Cards;

namespace Gym.Tests.Menus;

/// <summary>The office pressed through its buttons: build cards and their notes, the campaigns, the statistics' marks.</summary>
public sealed class OfficeMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly OfficeMenu _menu;

    public OfficeMenuTests()
    {
        _menu = _game.Menu<OfficeMenu>(OfficeMenu.OBJECT_NAME, m => m.LoadOfficeMenu(_game.Services, _game.Pool<AreaStatsWidgetPool>(), _game.Pool<BuildZoneWidgetPool>()));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Single throws when no card or more than one has the id, so the lookup also checks that the
    /// area has exactly one card.
    /// </summary>
    private BuildZoneWidget Card(string id) => _menu.BuildContentTab!.Widgets.Single(w => w.Area!.id == id);

    private void Open(OfficeMenu.Tabs tab)
    {
        // The tab is chosen before the menu opens, so the tests see what opening on that tab does,
        // which differs from switching to it later.
        _menu.TabSelected = tab;
        _game.Open(_menu);
    }

    [Fact]
    public void The_build_tab_has_a_card_per_area_in_order_the_next_one_buyable_and_the_later_ones_waiting_for_it()
    {
        Open(OfficeMenu.Tabs.Build);

        Assert.Equal(_game.Main.areas.Select(a => a.id), _menu.BuildContentTab!.Widgets.Select(w => w.Area!.id));
        var built = Card(_game.Main.areas[0].id);
        Assert.False(built.Button.interactable);
        var next = Card(_game.Main.areas[1].id);
        Assert.True(next.IsBuildButtonShown);
        var later = Card(_game.Main.areas[2].id);
        Assert.False(later.IsBuildButtonShown);
        // The area before this one is not built yet, so the note about the previous area shows and
        // the evolution note stays hidden.
        Assert.True(later.IsNeedLastZoneShown);
        Assert.False(later.IsNeedToEvolveShown);
        // The note says which area to build first: the one before it, by its name in the list.
        Assert.Equal("Build " + next.Title + " first", later.NeedLastZoneText);
        Assert.Equal("Build_" + next.Area!.id + "_Button", next.Button.button.Element.Name);
    }

    [Fact]
    public void An_area_after_a_built_one_but_above_the_gyms_evolution_asks_to_evolve()
    {
        // The first area that needs an evolution is the subject. All areas before it get built
        // below, so a missing predecessor cannot be what blocks it and the evolution is the reason
        // left.
        var locked = _game.Main.areas.First(a => a.MinEvolutionNeeded > 0);
        var index = _game.Main.areas.IndexOf(locked);
        _game.SetMoney(1e12);
        foreach (var area in _game.Main.areas.Take(index).Where(a => !a.IsBuilt)) _game.GymSystem.BuildGeneratorOnGym(area.id, "MAIN");
        Open(OfficeMenu.Tabs.Build);

        Assert.False(Card(locked.id).IsBuildButtonShown);
        Assert.True(Card(locked.id).IsNeedToEvolveShown);
        Assert.False(Card(locked.id).IsNeedLastZoneShown);
    }

    [Fact]
    public void Pressing_build_builds_the_area_pays_once_refreshes_every_card_and_a_refused_build_spends_nothing()
    {
        Open(OfficeMenu.Tabs.Build);
        var next = _game.Main.areas[1];
        var price = next.GetLevelUpPriceForLevel(0);
        // The balance is set to exactly the price, so one payment must leave zero.
        _game.SetMoney(price);
        _game.Run(0.05f);

        _game.Press(Card(next.id).Button.button);

        Assert.True(next.IsBuilt);
        Assert.Equal(0d, _game.Money, 6);
        Assert.Contains(BuildZoneWidget.BUILD_SOUND, _game.Sounds.Played);
        var third = Card(_game.Main.areas[2].id);
        Assert.True(third.IsBuildButtonShown);

        // The card ticks while the money suffices, and then the balance drops to 1 with no further
        // tick. Invoking onClick calls the handlers directly, so the refusal has to come from a
        // check made at the moment of buying, not from a button state worked out earlier.
        _game.SetMoney(third.Area!.GetLevelUpPriceForLevel(0));
        third.Tick();
        _game.SetMoney(1d);
        third.Button.button.onClick.Invoke();
        Assert.False(third.Area.IsBuilt);
        Assert.Equal(1d, _game.Money);
    }

    [Fact]
    public void The_build_and_statistics_cards_take_their_state_colours_from_the_colour_library()
    {
        var keys = new[]
        {
            CardColors.BUILD_INCOMPLETED, CardColors.BUILD_COMPLETED_ZONE, CardColors.BUILD_COMPLETED_CLASS,
            CardColors.ZONE_STATS_DARK, CardColors.ZONE_STATS_BRIGHT, CardColors.CLASS_STATS_DARK, CardColors.CLASS_STATS_BRIGHT,
        };
        // Red runs from 10 for the first key to 16 for the seventh, so no two keys share a colour
        // and a widget that reads the wrong key fails.
        for (var i = 0; i < keys.Length; i++) _game.Colors.SetColor(keys[i], new Color((byte)(10 + i), 20, 30));
        Color Of(string key) => _game.Colors.GetAssociatedColor(key);
        var zone = _game.Main.areas.First(a => !a.IsClass);
        var builtClass = _game.Main.areas.First(a => a.IsClass);
        // The area left unbuilt must differ from the zone chosen above, or setting its level to 0
        // would undo that zone's level 1.
        var notBuilt = _game.Main.areas.Last(a => !a.IsClass && a != zone);
        zone.level = 1;
        builtClass.level = 1;
        notBuilt.level = 0;

        // The statistics rows take their colours when the office fills them: a second office, made after the library changed.
        var office = _game.Menu<OfficeMenu>("ColouredOffice", m => m.LoadOfficeMenu(_game.Services, _game.Pool<AreaStatsWidgetPool>(), _game.Pool<BuildZoneWidgetPool>()));
        office.TabSelected = OfficeMenu.Tabs.Build;
        _game.Open(office);
        BuildZoneWidget CardOf(AreaModel area) => office.BuildContentTab!.Widgets.Single(w => w.Area == area);
        Assert.Equal(Of(CardColors.BUILD_COMPLETED_ZONE), CardOf(zone).CardColor);
        Assert.Equal(Of(CardColors.BUILD_COMPLETED_CLASS), CardOf(builtClass).CardColor);
        Assert.Equal(Of(CardColors.BUILD_INCOMPLETED), CardOf(notBuilt).CardColor);

        // The rows are read from the office that was opened on the build tab, so they must have
        // their colours without the statistics tab being selected.
        var rows = office.StatsContent!.Widgets;
        var zoneRow = rows.Single(r => r.Area == zone);
        var classRow = rows.Single(r => r.Area == builtClass);
        Assert.Equal((Of(CardColors.ZONE_STATS_DARK), Of(CardColors.ZONE_STATS_BRIGHT)), (zoneRow.CardColor, zoneRow.ValueColor));
        Assert.Equal((Of(CardColors.CLASS_STATS_DARK), Of(CardColors.CLASS_STATS_BRIGHT)), (classRow.CardColor, classRow.ValueColor));
    }

    [Fact]
    public void Every_cards_icon_stands_out_from_its_card_built_or_not_zone_or_class()
    {
        // A built class's card once took the class icon's own purple, and its icon vanished.
        foreach (var area in _game.Main.areas) area.level = 1;
        Open(OfficeMenu.Tabs.Build);
        // Without a class in the list the loops would pass without testing the class colours, so
        // its presence is checked first.
        Assert.Contains(_game.Main.areas, a => a.IsClass);
        foreach (var card in _menu.BuildContentTab!.Widgets)
            Assert.True(card.IconColor != card.CardColor, card.Area!.id + " built: its icon has its card's colour");

        foreach (var area in _game.Main.areas.Skip(1)) area.level = 0;
        // The levels were changed directly on the models, with no purchase to announce them, so
        // the cards are told to read them again.
        foreach (var card in _menu.BuildContentTab.Widgets) card.RefreshInfo();
        foreach (var card in _menu.BuildContentTab.Widgets)
            Assert.True(card.IconColor != card.CardColor, card.Area!.id + " not built: its icon has its card's colour");
    }

    [Fact]
    public void Opening_on_build_scrolls_to_the_last_built_area_and_switching_back_to_build_does_not_scroll()
    {
        _game.SetMoney(1e12);
        foreach (var area in _game.Main.areas.Take(2).Where(a => !a.IsBuilt)) _game.GymSystem.BuildGeneratorOnGym(area.id, "MAIN");
        Open(OfficeMenu.Tabs.Build);
        // One row takes a card's height plus the gap after it, so a scroll of h moves the list by
        // one card.
        var h = BuildZoneWidget.HEIGHT + OfficeBuildContent.SPACING;
        // The second area, the last of the built run, at the top; the third, to build next, under it.
        Assert.Equal(h, _menu.BuildContentTab!.ScrollPosition, 3);
        // Zero differs from the h reached on opening, so a second automatic scroll would show up
        // in the last assertion.
        _menu.BuildContentTab.Scroll.Content!.AnchoredPosition = System.Numerics.Vector2.Zero;

        _game.UiSystem.HideMenu(_menu);
        _game.Run(1f);
        // The menu opens on the statistics this time, which makes the tap on the first tab button
        // a switch to build and not an opening on it.
        Open(OfficeMenu.Tabs.Stats);
        _game.Tap(_menu.TabButtons[0].Element);
        _game.Run(1f);

        Assert.Equal(OfficeMenu.Tabs.Build, _menu.TabSelected);
        Assert.True(_menu.IsTabPanelActive(OfficeMenu.Tabs.Build));
        Assert.False(_menu.IsTabPanelActive(OfficeMenu.Tabs.Stats));
        Assert.Equal(0f, _menu.BuildContentTab.ScrollPosition);
    }

    [Fact]
    public void Near_the_end_of_the_list_the_build_tab_opens_on_a_whole_card_at_the_top()
    {
        _game.SetMoney(1e12);
        var areas = _game.Main.areas;
        // Later areas can require an evolution, so it is raised before they are built.
        _game.Main.evolution = 3;
        foreach (var area in areas.Take(areas.Count - 1).Where(a => !a.IsBuilt)) _game.GymSystem.BuildGeneratorOnGym(area.id, "MAIN");
        Open(OfficeMenu.Tabs.Build);
        _game.Run(0.5f);
        _menu.BuildContentTab!.CenterContent();

        // With ten built areas, the position must lie between h and 8h, while scrolling to the
        // last built card, at index 9, would ask for 9h.
        var h = BuildZoneWidget.HEIGHT + OfficeBuildContent.SPACING;
        // Converts the scroll position to rows. The top padding plus 4h gives 4, a card's edge at
        // the top; half a row further gives 4.5 and fails the rounding check.
        var rows = (_menu.BuildContentTab!.ScrollPosition - OfficeBuildContent.TOP_PADDING) / h;
        Assert.Equal(MathF.Round(rows), rows, 3);
        // Clamped at the list's end, not at the leading run's last card.
        Assert.InRange(_menu.BuildContentTab.ScrollPosition, h, h * (areas.Count(a => a.IsBuilt) - 2));
    }

    [Fact]
    public void The_statistics_mark_the_most_and_least_profitable_built_areas_and_a_single_area_neither()
    {
        Open(OfficeMenu.Tabs.Stats);
        var rows = _menu.StatsContent!.Widgets;
        // Unbuilt areas keep a row in the list with an inactive root, so the tests filter on
        // ActiveSelf before counting. With one built area there is nothing to compare, hence no
        // mark.
        Assert.Single(rows, r => r.Root.ActiveSelf);
        Assert.DoesNotContain(rows, r => r.IsMarkedBest || r.IsMarkedWorst);

        _game.SetMoney(1e12);
        foreach (var area in _game.Main.areas.Take(3).Where(a => !a.IsBuilt)) _game.GymSystem.BuildGeneratorOnGym(area.id, "MAIN");
        // These builds went through the gym system and not through the menu's cards, so the open
        // menu is refreshed before its rows are read.
        _menu.RefreshContents();

        var shown = rows.Where(r => r.Root.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // The expected best and worst come from the rows' own production per minute, and the
        // Single checks below make sure no second row carries either mark.
        var best = shown.OrderByDescending(r => r.GetTotalProductionPerMinute()).First();
        var worst = shown.OrderBy(r => r.GetTotalProductionPerMinute()).First();
        Assert.True(best.IsMarkedBest);
        Assert.True(worst.IsMarkedWorst);
        Assert.Single(shown, r => r.IsMarkedBest);
        Assert.Single(shown, r => r.IsMarkedWorst);
    }

    [Fact]
    public void Buying_a_campaign_spends_its_price_locks_the_tabs_and_unlocks_them_when_it_ends()
    {
        // The campaign's price is seconds of the gym's production.
        _game.SetMoney(1e9);
        Open(OfficeMenu.Tabs.Marketing);
        var widget = _menu.CampaignWidget!;
        var purchased = 0;
        // Counting the events, rather than noting that one came, makes a purchase announced twice
        // fail.
        _game.Bus.Subscribe<CampaignPurchasedEvent>(_ => purchased++);
        // The campaign buttons are indexed by the numeric value of MarketingType.
        _game.Press(widget.CampaignButtons[(int)MarketingType.TV]);
        Assert.Equal(MarketingType.TV, widget.Selected);
        // The cost is read before the purchase, so the balance is compared with the price in force
        // when the button was pressed.
        var cost = _game.Marketing.GetCampaignCost(MarketingType.TV);
        Assert.True(cost > 0d);

        _game.Press(widget.StartButton.button);

        Assert.Equal(1, purchased);
        Assert.Equal(1e9 - cost, _game.Money, 3);
        Assert.Equal(MarketingType.TV, _game.Marketing.ActiveCampaign);
        Assert.False(widget.IsStartShown);
        Assert.False(widget.CampaignButtons[0].interactable);
        Assert.Contains("marketing_tv", _game.Sounds.Played);

        // The clock goes one second past the campaign's duration. The run that follows gives the
        // widget its chance to notice the end and unlock.
        _game.Now += _game.Marketing.GetMarketingCampaignDuration(MarketingType.TV) + 1;
        _game.Run(0.1f);
        Assert.True(widget.IsStartShown);
        Assert.True(widget.CampaignButtons[0].interactable);
        Assert.Equal(MarketingType.TV, widget.Selected);
    }

    [Fact]
    public void A_campaign_that_cannot_be_paid_starts_nothing_and_spends_nothing()
    {
        _game.SetMoney(0d);
        Open(OfficeMenu.Tabs.Marketing);

        // Invoking onClick calls the handlers directly, so the start itself must refuse when the
        // money is short, whatever the button looks like.
        _menu.CampaignWidget!.StartButton.button.onClick.Invoke();

        Assert.False(_game.Marketing.IsCampaignActive);
        Assert.Equal(0d, _game.Money);
    }
}
/// <summary>The statistics tab's customers gauge: the street's rate now against the rate of its top level.</summary>
public sealed class OfficeCustomersGaugeTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Serves the given street for the main gym and null for any other id. LevelUp refuses, so the
    /// street stays at the level the test gave it.
    /// </summary>
    private sealed class OneStreet(Tarvolin.People.Street.StreetModel street) : Tarvolin.People.Street.IStreetModels
    {
        public Tarvolin.People.Street.StreetModel? GetModel(string gymId) => gymId == Tarvolin.Gym.Models.GymGeneralModel.MAIN_GYM_ID ? street : null;
        public bool LevelUp(string gymId) => false;
    }

    [Fact]
    public void The_customers_gauge_shows_the_streets_rate_in_percent_of_its_top_levels()
    {
        // The fixed seed keeps the street's random numbers the same from run to run.
        var street = new Tarvolin.People.Street.StreetModel(MenusFixture.Data.GetStreetStaticModel(Tarvolin.Gym.Configuration.StreetIds.MAIN_STREET_ID)!, _game.Marketing,
            new Platform.Mathematics.RandomSource(1)) { gymId = Tarvolin.Gym.Models.GymGeneralModel.MAIN_GYM_ID, level = 1 };
        var menu = _game.Menu<OfficeMenu>(OfficeMenu.OBJECT_NAME, m => m.LoadOfficeMenu(_game.Services, _game.Pool<AreaStatsWidgetPool>(),
            _game.Pool<BuildZoneWidgetPool>(), null, new OneStreet(street)));
        menu.TabSelected = OfficeMenu.Tabs.Stats;
        _game.Open(menu);

        var gauge = menu.StatsContent!.ClientRatio;
        // The current rate as a percentage of the top level's rate: 5 against 20 would give 25.
        var share = street.GetCurrentPeopleGeneration() / street.GetPeopleGenerationForLevel(street.MaxLevel) * 100f;
        Assert.True(share < 100f, "the first level sends fewer customers than the top one");
        // The states are compared by reference. The second check demands a different state from
        // the one for 100 percent, so a gauge stuck at full would fail.
        Assert.Same(gauge.FindVisualState(share), gauge.Shown);
        Assert.NotSame(gauge.FindVisualState(100f), gauge.Shown);
    }
}
