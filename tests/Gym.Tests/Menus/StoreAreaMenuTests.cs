using Tarvolin.Gym.Events;
using Tarvolin.Menus.StoreAreas;

namespace Gym.Tests.Menus;

/// <summary>The locker-room and parking menus pressed through their price buttons.</summary>
public sealed class StoreAreaMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    private StoreAreaMenu Open(bool lockers)
    {
        StoreAreaMenu menu = lockers
            ? _game.Menu<LockerMenu>(LockerMenu.OBJECT_NAME, m => m.LoadStoreAreaMenu(_game.Services))
            : _game.Menu<ParkingMenu>(ParkingMenu.OBJECT_NAME, m => m.LoadStoreAreaMenu(_game.Services));
        _game.Open(menu);
        return menu;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressing_upgrade_levels_the_area_pays_the_price_and_shows_the_level_counted_from_one(bool lockers)
    {
        var area = lockers ? _game.Main.lockerRoomModel! : _game.Main.parkingModel!;
        var upgraded = 0;
        _game.Bus.Subscribe<StoreAreaUpgradedEvent>(_ => upgraded++);
        var menu = Open(lockers);
        var level = area.level;
        var price = area.GetLevelUpPrice();
        _game.SetMoney(price);
        _game.Run(0.05f);

        _game.Press(menu.UpgradeWidget!.Button.button);

        Assert.Equal(level + 1, area.level);
        Assert.Equal(0d, _game.Money, 6);
        Assert.Equal(1, upgraded);
        Assert.Equal($"Level {area.level + 1}/{area.MaxLevel + 1}", menu.UpgradeWidget.Level);
        Assert.Equal($"{area.AvailableSpots}/{area.spots}", menu.UpgradeWidget.Occupancy.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_up_that_cannot_be_paid_changes_nothing_even_when_the_button_was_drawn_affordable(bool lockers)
    {
        var area = lockers ? _game.Main.lockerRoomModel! : _game.Main.parkingModel!;
        var menu = Open(lockers);
        var level = area.level;
        _game.SetMoney(area.GetLevelUpPrice());
        _game.Run(0.05f);
        _game.SetMoney(1d);

        menu.UpgradeWidget!.Button.button.onClick.Invoke();

        Assert.Equal(level, area.level);
        Assert.Equal(1d, _game.Money);
    }
}
