using Platform.UI;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Season;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's list of running season boosters, one timer each, on the server clock.</summary>
public sealed class MainMenuSeasonBoosterContent : BoostTimerList<SeasonBoosterModel, SeasonBoosterWidget>
{
    private readonly IRunningSeasonBoosters _seasonBoosterController;

    public MainMenuSeasonBoosterContent(IRunningSeasonBoosters boosters, Func<int> serverClock, Func<SeasonBoosterWidget> template, UiElement widgetContent)
        : base(template, widgetContent, serverClock) =>
        _seasonBoosterController = boosters;

    protected override void CheckEntries()
    {
        var boosters = _seasonBoosterController.ActiveBoosters;
        if (boosters.Count == 0) return;
        foreach (var (id, booster) in boosters) AddWidget(id, booster);
    }

    protected override void InitWidget(SeasonBoosterWidget widget, SeasonBoosterModel model) => widget.Init(model);

    protected override void TickWidget(SeasonBoosterWidget widget, int now) => widget.Tick(now);
}
