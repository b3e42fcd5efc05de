/*
 * Presses the buttons of an entry menu running on a MenusFixture game and checks desk levels,
 * money and visible slots afterwards. The constructor loads, populates and opens the menu, and
 * xUnit builds the class anew for each test, so a test starts with a new game and the menu on
 * screen. The usual order is to set the money, tick a slot or run frames so that its button
 * follows that money, and then press. Desk reads the same models the menu works on, so a press can
 * be checked on both sides.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Menus.Entry;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Framework.Buttons;

namespace Gym.Tests.Menus;

/// <summary>The entry menu pressed through its buttons: levelling desks, installing the next one, the slots shown.</summary>
public sealed class EntryMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly EntryMenu _menu;

    public EntryMenuTests()
    {
        _menu = _game.Menu<EntryMenu>(EntryMenu.OBJECT_NAME, m => m.LoadEntryMenu(_game.Services, _game.Pool<UpgradeEntryWidgetPool>()));
        _menu.Populate();
        _game.Open(_menu);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks the model up at each call, so after a test replaces a dictionary entry it returns the
    /// new object, while a variable taken earlier keeps the old one.
    /// </summary>
    private EntryModel Desk(int n) => (EntryModel)_game.Main.generatorModels["ENTRY" + n];

    [Fact]
    public void A_new_game_shows_its_one_desk_and_the_slot_that_installs_desk_two()
    {
        Assert.True(_menu.UpgradeSlots[0].Root.ActiveSelf);
        Assert.All(_menu.UpgradeSlots.Skip(1), slot => Assert.False(slot.Root.ActiveSelf));
        Assert.Equal("1", _menu.UpgradeSlots[0].Index);
        Assert.True(_menu.InstallWidget!.Root.ActiveSelf);
        Assert.Equal("2", _menu.InstallWidget.Index);
        // The order counts here: the built desk's slot comes first and the install slot last, and
        // the hidden slots are left out of the list.
        Assert.Equal(new[] { _menu.UpgradeSlots[0].Group, _menu.InstallWidget.Group }, _menu.AnimatedSlots);
        Assert.All(_menu.AnimatedSlots, group => Assert.Equal(1f, group.Alpha));
    }

    [Fact]
    public void Pressing_upgrade_levels_the_desk_and_pays_its_price_and_a_refused_press_spends_nothing()
    {
        var desk = Desk(1);
        var price = desk.GetLevelUpPrice();
        // Holding exactly the price makes the expected remainder zero, so a wrong price or a
        // double charge shows up.
        _game.SetMoney(price);
        _menu.UpgradeSlots[0].Tick();

        _game.Press(_menu.UpgradeSlots[0].Button.button);

        Assert.Equal(2, desk.level);
        Assert.Equal(0d, _game.Money, 6);
        Assert.Equal("Level 2", _menu.UpgradeSlots[0].Level);

        // Drawn as affordable, then the money goes before the press: the gym system asks again and refuses.
        _game.SetMoney(desk.GetLevelUpPrice());
        _menu.UpgradeSlots[0].Tick();
        _game.SetMoney(1d);
        // No tick follows the drop to 1, so the handler runs behind a button last drawn as
        // affordable; the refusal has to come from the purchase itself.
        _menu.UpgradeSlots[0].Button.button.onClick.Invoke();

        Assert.Equal(2, desk.level);
        Assert.Equal(1d, _game.Money);
    }

    [Fact]
    public void Installing_builds_the_next_desk_shows_its_slot_at_once_and_moves_the_install_slot_on()
    {
        // Level 0 is an unbuilt desk, so its level-up price is the price of installing it. The
        // extra 5 must be what is left.
        _game.SetMoney(Desk(2).GetLevelUpPriceForLevel(0) + 5d);
        _menu.InstallWidget!.Tick();

        _game.Press(_menu.InstallWidget.Button.button);

        Assert.Equal(1, Desk(2).level);
        Assert.Equal(5d, _game.Money, 6);
        Assert.True(_menu.UpgradeSlots[1].Root.ActiveSelf);
        Assert.Equal(1f, _menu.UpgradeSlots[1].Group.Alpha);
        // The same install widget is reused: it offered desk 2 and now offers desk 3.
        Assert.Equal("3", _menu.InstallWidget.Index);
        Assert.Contains(EntryMenu.BUILD_SOUND, _game.Sounds.Played);
    }

    [Fact]
    public void With_every_desk_built_the_install_slot_is_hidden()
    {
        _game.SetMoney(1e12);
        // Starts at 2 because a new game already has desk 1. Each pass ticks the install slot,
        // buys desk n, and the loop ends at the first missing key, so the ids must run without
        // gaps.
        for (var n = 2; _game.Main.generatorModels.ContainsKey("ENTRY" + n); n++)
        {
            _menu.InstallWidget!.Tick();
            _game.Press(_menu.InstallWidget.Button.button);
        }

        Assert.False(_menu.InstallWidget!.Root.ActiveSelf);
        Assert.Equal(_menu.EntryCount, _menu.UpgradeSlots.Count(slot => slot.Root.ActiveSelf));
    }

    [Fact]
    public void Without_money_the_buttons_are_disabled_and_a_tap_changes_nothing()
    {
        _game.SetMoney(0d);
        _game.Run(0.1f);

        _game.Press(_menu.UpgradeSlots[0].Button.button);
        _game.Press(_menu.InstallWidget!.Button.button);

        Assert.False(_menu.UpgradeSlots[0].Button.interactable);
        Assert.Equal((1, 0), (Desk(1).level, Desk(2).level));
    }

    [Fact]
    public void The_ticket_price_follows_the_areas_built_and_the_customers_per_minute_add_up_over_the_desks()
    {
        Assert.Equal(Desk(1).GetTicketCost(_game.Main.areasBuilt), _menu.TicketPrice);
        // One desk is built, so the sum over the desks must equal desk 1's own figure.
        Assert.Equal(Desk(1).GetClientsPerMinute(), _menu.ClientsPerMinute);
        Assert.EndsWith("/min", _menu.RatioText);
    }

    [Fact]
    public void Reading_the_desk_count_leaves_the_figures_on_the_last_refresh()
    {
        // An evolution or a reopening makes the gym's models anew; the menu follows only at its next refresh.
        var old = Desk(1);
        var anew = new EntryModel(old.StaticModel, old.GymModel, new IncomeBonuses(MenusFixture.Data)) { id = old.id, level = 3 };
        // Guards the test: if levels 1 and 3 gave equal figures, the later checks could not tell a
        // stale menu from a refreshed one.
        Assert.NotEqual(old.GetClientsPerMinute(), anew.GetClientsPerMinute());
        _game.Main.generatorModels["ENTRY1"] = anew;

        // Must be read before ClientsPerMinute and the slot's Model, since the point is that this
        // read does not refresh them.
        Assert.Equal(1, _menu.EntryCount);
        Assert.Equal(old.GetClientsPerMinute(), _menu.ClientsPerMinute);
        Assert.Same(old, _menu.UpgradeSlots[0].Model);

        _menu.RefreshInfo(false);

        Assert.Equal(anew.GetClientsPerMinute(), _menu.ClientsPerMinute);
        Assert.Same(anew, _menu.UpgradeSlots[0].Model);
    }
}
