/*
 * Opens and closes three menus a hundred times against their widget pools and compares the pools'
 * total and active counts, so that a menu which fails to hand a widget back shows up as a growing
 * total. Each test loads its menu through the fixture, drives it with Cycle and then reads both
 * the pool and the menu's own widget list. The test framework makes a new instance for each test,
 * so no pool is shared between tests.
 */
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Evolution;
using Tarvolin.Menus.Office;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Widgets.Stats;

namespace Gym.Tests.Menus;

/// <summary>The menus take their cards from the scene's pools and give them back: a hundred openings make no new card.</summary>
public sealed class WidgetPoolsTests : IDisposable
{
    private const int CYCLES = 100;
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    private void Cycle(Tarvolin.UI.Shell.Bases.GymMenu menu)
    {
        _game.Open(menu);
        _game.UiSystem.HideAllMenus();
        // A second passes after hiding, so closing work spread over later frames is done before
        // the next opening or count.
        _game.Run(1f);
    }

    [Fact]
    public void The_evolution_pages_are_spawned_on_each_opening_and_given_back_so_the_pool_never_grows()
    {
        var pool = _game.Pool<BlueprintWidgetPool>();
        var menu = _game.Menu<EvolutionMenu>(EvolutionMenu.OBJECT_NAME, m => m.LoadEvolutionMenu(_game.Services, pool, null, null));
        Cycle(menu);
        // Taken after one full cycle, because the pages are spawned by the opening; a total read
        // earlier would not include them.
        var total = pool.NumTotal;

        for (var i = 0; i < CYCLES; i++) Cycle(menu);

        Assert.Equal(total, pool.NumTotal);
        Assert.Equal(menu.Blueprints.Count, pool.NumActive);
        Assert.All(menu.Blueprints, page => Assert.True(page.Root.ActiveSelf));
        // A page handed out twice would stand twice in the list, which the counts alone would not
        // show.
        Assert.Equal(menu.Blueprints.Count, menu.Blueprints.Distinct().Count());
    }

    [Fact]
    public void The_office_rows_and_cards_go_back_when_the_menu_clears_its_lists_and_the_next_opening_reuses_them()
    {
        var stats = _game.Pool<AreaStatsWidgetPool>();
        var build = _game.Pool<BuildZoneWidgetPool>();
        var menu = _game.Menu<OfficeMenu>(OfficeMenu.OBJECT_NAME, m => m.LoadOfficeMenu(_game.Services, stats, build));
        Cycle(menu);
        var areas = _game.Main.areas.Count;
        Assert.Equal(areas, stats.NumActive);
        Assert.Equal(areas, build.NumActive);
        var first = menu.BuildContentTab!.Widgets[0];

        for (var i = 0; i < CYCLES; i++)
        {
            // After an evolution the office makes its lists again for the new areas.
            menu.Dispose();
            Assert.Equal(0, build.NumActive);
            Cycle(menu);
        }

        Assert.Equal(areas, stats.NumTotal);
        Assert.Equal(areas, build.NumTotal);
        // Finding the same instance proves reuse. Its index is left open, as the pool may hand
        // cards out in another order.
        Assert.Contains(first, menu.BuildContentTab!.Widgets);
        Assert.Equal(_game.Main.areas.Select(a => "BuildZone_" + a.id), menu.BuildContentTab.Widgets.Select(w => w.Root.Name));
        Assert.All(menu.StatsContent!.Widgets, row => Assert.Same(menu.StatsContent.Widgets[0].Root.Parent, row.Root.Parent));
    }

    [Fact]
    public void The_entry_menu_holds_one_card_per_built_desk_and_a_new_desk_takes_one_more_from_the_pool()
    {
        var pool = _game.Pool<UpgradeEntryWidgetPool>();
        var menu = _game.Menu<EntryMenu>(EntryMenu.OBJECT_NAME, m => m.LoadEntryMenu(_game.Services, pool));
        for (var i = 0; i < CYCLES; i++)
        {
            menu.Populate();
            Cycle(menu);
        }
        Assert.Equal(menu.EntryCount, menu.UpgradeSlots.Count);
        Assert.Equal(menu.EntryCount, pool.NumTotal);

        _game.SetMoney(1e9);
        menu.Populate();
        _game.Open(menu);
        menu.InstallWidget!.Tick();
        _game.Press(menu.InstallWidget!.Button.button);

        Assert.Equal(menu.EntryCount, menu.UpgradeSlots.Count);
        Assert.Equal(menu.EntryCount, pool.NumActive);
        // The last slot carries the count itself as its number: with 3 desks the slot at index 2
        // is "EntrySlot3".
        Assert.Equal("EntrySlot" + menu.EntryCount, menu.UpgradeSlots[^1].Root.Name);
        Assert.Equal(1f, menu.UpgradeSlots[^1].Group.Alpha);
    }
}
