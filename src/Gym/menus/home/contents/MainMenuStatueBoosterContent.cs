/*
 * Feeds statues whose boost is active into the inherited timer list, giving it a widget factory
 * and a place at the built step and forwarding the initialised and tick steps to it. Time comes
 * from DeviceNow, which the list reaches through the function passed to its constructor.
 */
using Platform.Hosting;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Statues;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's list of running statue boosts, one timer each, on the device clock the boosts start on.</summary>
public sealed class MainMenuStatueBoosterContent : BoostTimerList<StatueModel, StatueBoosterWidget>,
    INotifyHomeBuilt, INotifyHomeInitialized, IHomeTick
{
    private readonly IStatueBoosts _statueSystem;
    private readonly IAssetProvider? _assets;

    /// <summary>
    /// The clock is passed as a function, so the time is read at each call and not fixed at
    /// construction. DeviceNow adds the local offset to UTC: 10:00 UTC with an offset of two hours
    /// counts as 12:00.
    /// </summary>
    public MainMenuStatueBoosterContent(IStatueBoosts statues, IDeviceClock deviceClock, IAssetProvider? assets = null)
        : base(() => DeviceNow(deviceClock))
    {
        _statueSystem = statues;
        _assets = assets;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var theme = site.Build.Theme;
        Place(() => SlidingTimerWidget.Create<StatueBoosterWidget>(site.Tweens, _assets, theme.Panel, theme.Text), site.BoostTimers);
    }

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void IHomeTick.HomeTick() => Tick();

    protected override void CheckEntries()
    {
        var statues = _statueSystem.Statues;
        if (statues.Count == 0) return;
        // The collection also holds statues without a running boost, so the flag decides which get
        // a timer.
        foreach (var (id, statue) in statues)
            if (statue.boostActive) AddWidget(id, statue);
    }

    protected override void InitWidget(StatueBoosterWidget widget, StatueModel model) => widget.Init(model);

    protected override void TickWidget(StatueBoosterWidget widget, int now) => widget.Tick(now);

    // Statue boosts start on the local calendar clock.
    private static int DeviceNow(IDeviceClock clock) => TimeUtils.GetCurrentTimestamp(clock.UtcNow + clock.LocalOffset);
}
