/*
 * Feeds the controller's active season boosters into the inherited timer list, which is typed to
 * one model and one widget class. The built step gives the list a widget factory and its place on
 * the home screen, and the initialised and tick steps forward to the inherited Init and Tick. The
 * overrides supply what is particular to season boosters: which entries exist, and how a widget
 * takes its model and the time.
 */
using Tarvolin.Core.Assets;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Season;
using Tarvolin.Server;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's list of running season boosters, one timer each, on the server clock.</summary>
public sealed class MainMenuSeasonBoosterContent : BoostTimerList<SeasonBoosterModel, SeasonBoosterWidget>,
    INotifyHomeBuilt, INotifyHomeInitialized, IHomeTick
{
    private readonly IRunningSeasonBoosters _seasonBoosterController;
    private readonly IAssetProvider? _assets;

    /// <param name="serverTimeController">The server clock; without one the boosters are read at time 0.</param>
    public MainMenuSeasonBoosterContent(IRunningSeasonBoosters boosters, ServerTimeController? serverTimeController = null, IAssetProvider? assets = null)
        : base(() => serverTimeController?.GetServerTimestamp() ?? 0)
    {
        _seasonBoosterController = boosters;
        _assets = assets;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var theme = site.Build.Theme;
        Place(() => SlidingTimerWidget.Create<SeasonBoosterWidget>(site.Tweens, _assets, theme.PanelRaised, theme.Text), site.BoostTimers);
    }

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void IHomeTick.HomeTick() => Tick();

    /// <summary>
    /// Only adds entries: a booster that has left ActiveBoosters is not removed here.
    /// </summary>
    protected override void CheckEntries()
    {
        var boosters = _seasonBoosterController.ActiveBoosters;
        if (boosters.Count == 0) return;
        foreach (var (id, booster) in boosters) AddWidget(id, booster);
    }

    protected override void InitWidget(SeasonBoosterWidget widget, SeasonBoosterModel model) => widget.Init(model);

    protected override void TickWidget(SeasonBoosterWidget widget, int now) => widget.Tick(now);
}
