/*
 * Checks the home screen's timer lists: a running boost gets a sliding timer, and one that ends
 * shows zero, slides out and leaves the list. Two kinds of time are at work and are moved
 * separately: the fake device clock sets how long a boost has left, while the headless host's
 * frames play the slides. The lists read their boosts from BoosterSource and StatueSource, whose
 * dictionaries the tests edit between ticks. The last two tests drive a single widget without a
 * list, to check its slides when they overlap or when the tween engine reuses them.
 */
using Gym.Tests.Server.Support;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;

namespace Gym.Tests.Menus.Home;

/// <summary>The home screen's season-booster and statue-boost lists on stand-in sources and a clock the test moves.</summary>
public sealed class BoostTimerListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiElement _column = new("BoostTimers");
    private readonly BoosterSource _boosters = new();
    private readonly StatueSource _statues = new();
    private readonly FakeDeviceClock _device = new();
    private readonly ServerTimeController _server;

    public BoostTimerListTests() =>
        _server = new ServerTimeController(new MessageBusController(new MessageBus()), _device) { ServerReferenceTime = 1000 };

    public void Dispose() => _host.Dispose();

    // The season boosters run on the server clock, the statue boosts on the device's local clock.
    private int ServerNow => _server.GetServerTimestamp();
    /// <summary>
    /// Adds the offset before converting, so with an offset of two hours this runs 7200 seconds
    /// ahead of the UTC timestamp.
    /// </summary>
    private int DeviceNow => TimeUtils.GetCurrentTimestamp(_device.UtcNow + _device.LocalOffset);

    private MainMenuSeasonBoosterContent SeasonList()
    {
        var list = new MainMenuSeasonBoosterContent(_boosters, _server);
        // The list gets a factory instead of widgets and makes a timer when a booster needs one.
        // Place comes before Init, and both before the first tick.
        list.Place(() => SlidingTimerWidget.Create<SeasonBoosterWidget>(_host.Tweens, null, Color.Black, Color.White), _column);
        list.Init();
        return list;
    }

    /// <summary>
    /// Moves the clock first so that the tick sees the new time, then plays a few frames. The clock
    /// step does not play the slides, so even a 59-second step leaves a slide-out barely begun.
    /// </summary>
    private void Tick(BoostTimerList<SeasonBoosterModel, SeasonBoosterWidget> list, int seconds = 0)
    {
        _device.Advance(seconds);
        list.Tick();
        _host.RunFor(0.05f);
    }

    [Fact]
    public void Two_running_season_boosters_give_two_timers_the_newest_last_and_one_that_ends_leaves_after_its_slide()
    {
        var list = SeasonList();
        _boosters.Active["booster_x2"] = new SeasonBoosterModel("booster_x2", ServerNow + 60);
        Tick(list);
        _boosters.Active["booster_+25"] = new SeasonBoosterModel("booster_+25", ServerNow + 3700);
        Tick(list);

        var first = list.ActiveWidgets["booster_x2"];
        var second = list.ActiveWidgets["booster_+25"];
        Assert.True(first.Element.SiblingIndex < second.Element.SiblingIndex);
        Tick(list, 1);
        Assert.Equal("0:00:59", first.TimeText);
        // 3700 - 1 = 3699 seconds, which is 1 hour, 1 minute and 39 seconds.
        Assert.Equal("1:01:39", second.TimeText);

        // The booster's source drops it as it ends; its timer shows zero and slides out before it leaves the list.
        _boosters.Active.Remove("booster_x2");
        // With the one second above this makes 60, the booster's whole time, so the text reaches
        // zero while the widget is still listed.
        Tick(list, 59);
        Assert.Equal("0:00:00", first.TimeText);
        Assert.True(list.ActiveWidgets.ContainsKey("booster_x2"));
        _host.RunFor(SlidingTimerWidget.SLIDE_DURATION + 0.1f);
        Tick(list);
        Assert.False(list.ActiveWidgets.ContainsKey("booster_x2"));
        Assert.False(first.IsVisible);
        Assert.True(second.IsVisible);
    }

    [Fact]
    public void A_statue_boost_that_runs_out_is_marked_inactive_by_its_timer_and_leaves_the_list()
    {
        // Tells local time from UTC: a list reading UTC would see the start 7200 seconds ahead
        // and, after the 30 minutes below, still count 7200 seconds left.
        _device.LocalOffset = TimeSpan.FromHours(2);
        var list = new MainMenuStatueBoosterContent(_statues, _device);
        list.Place(() => SlidingTimerWidget.Create<StatueBoosterWidget>(_host.Tweens, null, Color.Black, Color.White), _column);
        list.Init();
        var statue = new StatueModel("LOVE", 1, 1.5f, 30, "icon_effect_money") { boostActive = true, boostStartTimestamp = DeviceNow };
        _statues.All["LOVE"] = statue;
        // Never activated, so it must get no timer; the Single check below covers it.
        _statues.All["IDLE"] = new StatueModel("IDLE", 0, 1.2f, 30, "icon_effect_money");

        list.Tick();
        Assert.Single(list.ActiveWidgets);
        _device.Advance(30 * 60);
        list.Tick();
        // Checked before the slide has played: the model is switched off at the tick that finds
        // the time gone, not when the timer leaves the list.
        Assert.False(statue.boostActive);
        _host.RunFor(SlidingTimerWidget.SLIDE_DURATION + 0.1f);
        list.Tick();
        Assert.Empty(list.ActiveWidgets);
    }

    [Fact]
    public void A_timer_shown_again_while_it_slides_out_stays_on_screen()
    {
        var widget = SlidingTimerWidget.Create<SeasonBoosterWidget>(_host.Tweens, null, Color.Black, Color.White);
        _column.AddChild(widget.Element);
        widget.Init(new SeasonBoosterModel("booster_x3", ServerNow + 10));
        _host.RunFor(0.5f);

        widget.Hide();
        _host.RunFor(0.1f);
        // Interrupts the slide-out. The second run afterwards is there to expose a leftover end of
        // that slide, which would hide the widget again.
        widget.Init(new SeasonBoosterModel("booster_x3", ServerNow + 600));
        _host.RunFor(1f);

        Assert.True(widget.IsVisible);
        Assert.Equal(0f, widget.BackgroundX, 0.01f);
        widget.Tick(ServerNow);
        Assert.Equal("0:10:00", widget.TimeText);
    }

    // A slide's sequence goes back to the tween engine when it ends and may be handed to anyone: the widget's later
    // stop or slide must not reach it, and a slide-out that ended long ago must not switch the widget off.
    [Fact]
    public void A_timer_whose_slide_ended_cannot_stop_the_tween_its_slide_became_for_someone_else()
    {
        var widget = SlidingTimerWidget.Create<SeasonBoosterWidget>(_host.Tweens, null, Color.Black, Color.White);
        _column.AddChild(widget.Element);
        widget.Init(new SeasonBoosterModel("booster_x3", ServerNow + 10));
        _host.RunFor(1f);
        // Guards the test: unless a finished sequence has gone back to the engine, the next one
        // could not be a reused one and the rest would prove nothing.
        Assert.True(_host.Tweens.RecycledCount > 0);

        var othersRan = false;
        var others = _host.Tweens.Sequence().SetRecyclable().AppendInterval(0.5f).AppendCallback(() => othersRan = true);
        // Comes while the other sequence is still waiting, so a widget that kept its old reference
        // would stop that sequence here.
        widget.Hide();
        Assert.True(others.IsActive);
        _host.RunFor(1f);
        Assert.True(othersRan);
        Assert.False(widget.IsVisible);
        _ = others;

        widget.Init(new SeasonBoosterModel("booster_x3", ServerNow + 600));
        _host.RunFor(2f);
        Assert.True(widget.IsVisible);
        Assert.Equal(0f, widget.BackgroundX, 0.01f);
    }

    /// <summary>
    /// Hands out its own dictionary as the read-only view, so boosters a test adds or removes are
    /// seen at the next tick.
    /// </summary>
    private sealed class BoosterSource : IRunningSeasonBoosters
    {
        public Dictionary<string, SeasonBoosterModel> Active { get; } = new();
        public IReadOnlyDictionary<string, SeasonBoosterModel> ActiveBoosters => Active;
    }

    private sealed class StatueSource : IStatueBoosts
    {
        public Dictionary<string, StatueModel> All { get; } = new();
        public IReadOnlyDictionary<string, StatueModel> Statues => All;
    }
}
