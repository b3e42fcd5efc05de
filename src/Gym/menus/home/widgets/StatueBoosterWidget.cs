using System.Globalization;
using Tarvolin.Progression.Statues;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>The timer of one running statue boost on the home screen, counted on the device clock the boost started on.</summary>
public sealed class StatueBoosterWidget : SlidingTimerWidget
{
    private StatueModel? _statue;

    public StatueModel? Statue => _statue;

    /// <summary>Keeps the statue; with one, shows its level's effect icon and slides in.</summary>
    public void Init(StatueModel? statue)
    {
        _statue = statue;
        if (statue is null) return;
        SetIcon(statue.EffectIconName, "x" + statue.Value.ToString(CultureInfo.InvariantCulture));
        SlideIn();
    }

    /// <summary>Writes the time left; a boost that has run out is marked inactive on its statue, shows zero and slides out.</summary>
    public void Tick(int currentTimestamp)
    {
        if (_statue is null) return;
        var left = _statue.boostStartTimestamp + _statue.DurationInMin * 60 - currentTimestamp;
        if (left <= 0)
        {
            _statue.boostActive = false;
            Hide();
            left = 0;
        }
        ShowTimeLeft(left);
    }

    /// <summary>Drops the statue and slides out.</summary>
    public void Hide()
    {
        _statue = null;
        SlideOut();
    }

    public void ChangeStatueModel(StatueModel? statue) => _statue = statue;
}
