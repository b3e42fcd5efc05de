using Tarvolin.Menus.Competitions;
using Tarvolin.Progression.Competitions;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>The home screen's tab of the running competition booster: slides in while it runs, with its icon and clock.</summary>
public sealed class CompetitionBoosterWidget : SlidingTimerWidget
{
    private CompetitionBoosterController? _competitionBoosterController;
    private bool _visible;

    public bool Visible => _visible;

    public void Init(CompetitionBoosterController? controller)
    {
        _competitionBoosterController = controller;
        _visible = false;
        Element.SetActive(false);
    }

    /// <summary>Shows a booster that has started; the tick on which it ends shows 0 while the tab slides out.</summary>
    public void Tick()
    {
        if (_competitionBoosterController is not { } booster) return;
        int left = booster.GetBoosterTimeLeft();
        bool active = booster.IsActive();
        if (_visible)
        {
            if (!active)
            {
                Hide();
                left = 0;
            }
            ShowTimeLeft(left);
        }
        else if (active) Show();
    }

    public void Show()
    {
        _visible = true;
        var booster = _competitionBoosterController!;
        SetIcon(CompetitionBoosterIcons.GetBoosterIcon(booster.BoosterID, booster.Multiplier),
            CompetitionBoosterIcons.ShortText(booster.BoosterID, booster.Multiplier));
        SlideIn();
        ShowTimeLeft(Math.Max(0, booster.GetBoosterTimeLeft()));
    }

    public void Hide()
    {
        _visible = false;
        SlideOut();
    }
}
