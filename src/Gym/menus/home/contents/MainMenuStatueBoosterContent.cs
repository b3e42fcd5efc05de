using Platform.UI;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Statues;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's list of running statue boosts, one timer each, on the device clock the boosts start on.</summary>
public sealed class MainMenuStatueBoosterContent : BoostTimerList<StatueModel, StatueBoosterWidget>
{
    private readonly IStatueBoosts _statueSystem;

    public MainMenuStatueBoosterContent(IStatueBoosts statues, Func<int> deviceClock, Func<StatueBoosterWidget> template, UiElement widgetContent)
        : base(template, widgetContent, deviceClock) =>
        _statueSystem = statues;

    protected override void CheckEntries()
    {
        var statues = _statueSystem.Statues;
        if (statues.Count == 0) return;
        foreach (var (id, statue) in statues)
            if (statue.boostActive) AddWidget(id, statue);
    }

    protected override void InitWidget(StatueBoosterWidget widget, StatueModel model) => widget.Init(model);

    protected override void TickWidget(StatueBoosterWidget widget, int now) => widget.Tick(now);
}
