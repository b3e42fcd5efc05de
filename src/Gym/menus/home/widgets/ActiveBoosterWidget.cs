using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Neighbours;
using Tarvolin.UI.Framework;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>
/// The home screen's timer of a running booster, a tag at the left edge: it slides in while the booster runs in the
/// main gym and shows the seconds left clock style (up to minutes), and slides out when the boost is over. Its
/// owner refreshes it on the home screen's tick; the bus never runs a timed boost, so its timer never shows.
/// </summary>
public sealed class ActiveBoosterWidget : SlidingTimerWidget
{
    public const string GYM_ID = "MAIN";

    private IBoostersSystem? _boostersSystem;
    private bool _visible;
    private EBoosterType _type;

    /// <summary>A timer on <paramref name="parent"/>'s left edge, centred <paramref name="y"/> below its top.</summary>
    public static ActiveBoosterWidget Create(UiContext ui, IAssetProvider? assets, UiElement parent, string name, float y, IBoostersSystem? boostersSystem)
    {
        var widget = Create<ActiveBoosterWidget>(ui.Tweens, assets, ui.Theme.Panel, ui.Theme.Text);
        widget._boostersSystem = boostersSystem;
        widget.Element.Name = name;
        parent.AddChild(widget.Element).Place(new Vector2(0f, 1f), new Vector2(WIDTH, HEIGHT), new Vector2(0f, 0.5f), new Vector2(0f, y));
        return widget;
    }

    /// <summary>Shown by its own rule (the element stays active until its slide-out has ended).</summary>
    public bool IsShown => _visible;

    public EBoosterType Type => _type;

    /// <summary>Takes the booster kind; the timer starts hidden.</summary>
    public void Init(EBoosterType type)
    {
        _type = type;
        SetIcon(IconName(type), Glyph(type), textStandsIn: true);
        Element.SetActive(false);
        _visible = false;
    }

    /// <summary>Every home-screen tick: shows itself when the booster runs, else hides; the label follows the seconds left.</summary>
    public void Tick()
    {
        var remaining = _boostersSystem?.GetRemainingTime(_type, GYM_ID) ?? 0f;
        var seconds = (int)remaining;
        var active = (_boostersSystem?.IsBoosterActive(_type, GYM_ID) ?? false) && !float.IsPositiveInfinity(remaining) && seconds > 0;
        if (!_visible)
        {
            // The label is written from the next tick on.
            if (active) Show();
            return;
        }
        if (!active)
        {
            Hide();
            seconds = 0;
        }
        ShowTimeLeft(seconds, TIME_UNIT.MINUTE);
    }

    public void Show()
    {
        _visible = true;
        SlideIn();
    }

    public void Hide()
    {
        _visible = false;
        SlideOut();
    }

    internal static string IconName(EBoosterType type) => type switch
    {
        EBoosterType.BUS => "icon_booster_bus",
        EBoosterType.EXERCISES => "icon_booster_speed",
        EBoosterType.ENTRIES => "icon_booster_doors",
        _ => "",
    };

    private static string Glyph(EBoosterType type) => type switch
    {
        EBoosterType.BUS => "BUS",
        EBoosterType.EXERCISES => ">>",
        EBoosterType.ENTRIES => "IN",
        _ => "",
    };
}
