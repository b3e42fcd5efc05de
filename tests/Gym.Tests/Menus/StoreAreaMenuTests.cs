/*
 * Checks the locker-room and parking menus: paying for levels, the parking's offer sign, and the
 * bike campaign with its video start, free start and cooldown. Each class makes its own fixture,
 * and the menus read its money, clock and marketing state. Since buttons are redrawn as the
 * fixture runs, a test changes money or time, runs briefly and then presses or reads. Some tests
 * skip the button and call the handler or the marketing system directly, to check the rule behind
 * what is drawn.
 */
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
        // Both menus share the base type and its loading, so one body can test either area.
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
        // Subscribed before the press, so the single upgrade event is counted.
        _game.Bus.Subscribe<StoreAreaUpgradedEvent>(_ => upgraded++);
        var menu = Open(lockers);
        var level = area.level;
        var price = area.GetLevelUpPrice();
        // Exactly the price, so a correct payment leaves zero.
        _game.SetMoney(price);
        _game.Run(0.05f);

        _game.Press(menu.UpgradeWidget!.Button.button);

        Assert.Equal(level + 1, area.level);
        Assert.Equal(0d, _game.Money, 6);
        Assert.Equal(1, upgraded);
        // Levels are stored from zero and shown from one: an area raised from 0 to 1 reads \"Level
        // 2\", and the maximum is shifted in the same way.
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
        // No run follows, so the button keeps the look it got when the price was in hand. The
        // click is raised directly on it and must be refused by the payment check, with the 1 left
        // untouched.
        _game.SetMoney(1d);

        menu.UpgradeWidget!.Button.button.onClick.Invoke();

        Assert.Equal(level, area.level);
        Assert.Equal(1d, _game.Money);
    }
}

/// <summary>The parking's level-up released: the parking's visuals, then the street's offer sign over them.</summary>
public sealed class ParkingReleaseTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts refreshes, so the test can tell one from none or several.
    /// </summary>
    private sealed class RecordingSign : Tarvolin.People.Street.IParkingOfferSign
    {
        public int Refreshes { get; private set; }
        public void RefreshParkingOfferSign() => Refreshes++;
    }

    [Fact]
    public void Releasing_the_upgrade_button_puts_the_offer_sign_right_again()
    {
        var sign = new RecordingSign();
        var menu = _game.Menu<ParkingMenu>(ParkingMenu.OBJECT_NAME, m =>
        {
            m.LoadStoreAreaMenu(_game.Services);
            // The common load gives the menu its services; this one adds the sign that is the
            // parking's own.
            m.LoadParkingMenu(sign);
        });
        _game.Open(menu);
        _game.SetMoney(_game.Main.parkingModel!.GetLevelUpPrice());
        _game.Run(0.05f);

        _game.Press(menu.UpgradeWidget!.Button.button);
        // The sign is refreshed on the button's release, so time is given for that to come through
        // before the count is read.
        _game.Run(0.5f);

        Assert.Equal(1, sign.Refreshes);
    }
}

/// <summary>The parking's bike campaign pressed through its buttons.</summary>
public sealed class ParkingCampaignTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly ParkingMenu _menu;

    public ParkingCampaignTests()
    {
        _menu = _game.Menu<ParkingMenu>(ParkingMenu.OBJECT_NAME, m => m.LoadStoreAreaMenu(_game.Services));
        _game.Open(_menu);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_video_that_did_not_reward_starts_nothing_and_one_that_did_starts_the_bike_campaign()
    {
        var widget = _menu.CampaignWidget!;
        Assert.True(widget.VideoButton.Element.ActiveSelf);

        // No video system here: the video fails.
        _game.Press(widget.VideoButton);
        Assert.False(_game.Marketing.IsBikeCampaignActive);

        // Reports a rewarded video straight to the menu, as no video can play here.
        _menu.OnVideoAdShown(true);
        Assert.True(_game.Marketing.IsBikeCampaignActive);
        Assert.Contains(Tarvolin.UI.Widgets.Marketing.ParkingCampaignWidget.START_SOUND, _game.Sounds.Played);
        _game.Run(0.05f);
        Assert.True(widget.IsRunningShown);
    }

    [Fact]
    public void The_free_start_waits_for_the_cooldown_after_the_campaign_ends()
    {
        var widget = _menu.CampaignWidget!;
        // Switches the widget to its free button, which the test needs in place of the video.
        widget.PreShow(freeStart: true);
        _game.Press(widget.FreeButton);
        Assert.True(_game.Marketing.IsBikeCampaignActive);

        // Moves the clock by the campaign's full length, so it has just ended and the cooldown is
        // running.
        _game.Now += _game.Marketing.GetMarketingCampaignDuration(Tarvolin.Gym.Configuration.MarketingType.BIKES);
        _game.Run(0.05f);
        Assert.False(widget.IsRunningShown);
        Assert.True(widget.IsCooldownShown);
        Assert.False(widget.FreeButton.interactable);
        // Asks the marketing system itself: the cooldown holds there too, not just in the greyed
        // button.
        Assert.False(_game.Marketing.StartFreeMarketingCampaign(Tarvolin.Gym.Configuration.MarketingType.BIKES));

        // One second past the remaining cooldown, so the check does not hang on the exact
        // boundary.
        _game.Now += _game.Marketing.GetBikeCampaignCooldownTimeLeft() + 1;
        _game.Run(0.05f);
        Assert.True(widget.FreeButton.interactable);
        _game.Press(widget.FreeButton);
        Assert.True(_game.Marketing.IsBikeCampaignActive);
    }
}

/// <summary>Which start the bike campaign offers with the ads on: the video, but the free start while a tutorial plays.</summary>
public sealed class ParkingCampaignStartTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_playing_tutorial_gets_the_free_start(bool tutorialPlays)
    {
        // A copy of the services with one answer replaced; the fixture's own set stays as it was.
        var services = _game.Services with { IsTutorialRunning = () => tutorialPlays };
        var menu = _game.Menu<ParkingMenu>(ParkingMenu.OBJECT_NAME, m => m.LoadStoreAreaMenu(services));
        _game.Open(menu);
        var widget = menu.CampaignWidget!;

        Assert.Equal(tutorialPlays, widget.FreeButton.Element.ActiveSelf);
        Assert.Equal(!tutorialPlays, widget.VideoButton.Element.ActiveSelf);
        // The free button is hidden in this case, so there is nothing to press.
        if (!tutorialPlays) return;
        _game.Press(widget.FreeButton);
        Assert.True(_game.Marketing.IsBikeCampaignActive);
    }
}
