using Tarvolin.Progression.Season;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>The timer of one running season booster on the home screen, counted on the server clock.</summary>
public sealed class SeasonBoosterWidget : SlidingTimerWidget
{
    private SeasonBoosterModel? _booster;

    public SeasonBoosterModel? Booster => _booster;

    /// <summary>Keeps the booster; with one, shows its icon and slides in.</summary>
    public void Init(SeasonBoosterModel? booster)
    {
        _booster = booster;
        if (booster is null) return;
        SetIcon(SeasonBoosterModel.GetBoosterIcon(booster.Id), ShortText(booster.Id));
        SlideIn();
    }

    /// <summary>Writes the time left; a booster that has run out shows zero and slides out.</summary>
    public void Tick(int currentTimestamp)
    {
        if (_booster is null) return;
        var left = _booster.endTimestamp - currentTimestamp;
        if (left <= 0)
        {
            Hide();
            left = 0;
        }
        ShowTimeLeft(left);
    }

    /// <summary>Drops the booster and slides out.</summary>
    public void Hide()
    {
        _booster = null;
        SlideOut();
    }

    public void ChangeBoosterModel(SeasonBoosterModel? booster) => _booster = booster;

    // "booster_x2" reads "x2", "booster_+25" reads "+25".
    private static string ShortText(string id)
    {
        var cut = id.LastIndexOf('_');
        return cut >= 0 && cut < id.Length - 1 ? id[(cut + 1)..] : id;
    }
}
