using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Neighbours;
using Tarvolin.UI.Framework;

namespace Tarvolin.UI.Widgets.MainMenu;

/// <summary>
/// The home screen's timer of a running booster, in the left column: it slides in from the left while the booster
/// runs in the main gym and shows the seconds left clock style, and slides out when the boost is over. Its owner
/// refreshes it on the home screen's tick; the bus never runs a timed boost, so its timer never shows.
/// </summary>
public sealed class ActiveBoosterWidget
{
    public const string GYM_ID = "MAIN";
    public static readonly Vector2 SIZE = new(220f, 80f);

    private readonly IBoostersSystem? _boostersSystem;
    private readonly UiElement _root;
    private readonly UiElement _background;
    private readonly Label _timeLabel;
    private readonly Label _iconLabel;
    private readonly WidgetSlide _slide;
    private bool _visible;
    private EBoosterType _type;

    /// <param name="position">The widget's centre from the parent's top-left corner.</param>
    public ActiveBoosterWidget(UiContext ui, UiElement parent, string name, Vector2 position, IBoostersSystem? boostersSystem)
    {
        _boostersSystem = boostersSystem;
        var theme = ui.Theme;
        _root = parent.AddChild(new UiElement(name)).Place(new Vector2(0f, 1f), SIZE, new Vector2(0.5f, 0.5f), position);
        var background = UiBuilder.Image(_root, "Background", new Vector2(0.5f, 0.5f), SIZE, theme.Panel, new Vector2(-WidgetSlide.DISTANCE, 0f), SIZE.Y * 0.5f);
        _background = background.Element;
        var badge = UiBuilder.Image(_background, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), theme.Accent, new Vector2(8f, 0f), 32f);
        _iconLabel = UiBuilder.Panel(badge.Element, "Glyph").AddComponent(new Label { Text = "", FontSize = 24f, Bold = true, Color = theme.Text });
        _timeLabel = UiBuilder.Label(_background, "Time", "", new Vector2(1f, 0.5f), new Vector2(140f, 64f), theme.CaptionSize + 4f, theme.Text, new Vector2(-8f, 0f));
        _timeLabel.Bold = true;
        _slide = new WidgetSlide(ui.Tweens, _root, _background, -WidgetSlide.DISTANCE);
    }

    public UiElement Element => _root;
    public bool IsVisible => _visible;
    public EBoosterType Type => _type;
    public string TimeText => _timeLabel.Text;

    /// <summary>Takes the booster kind; the timer starts hidden.</summary>
    public void Init(EBoosterType type)
    {
        _type = type;
        _iconLabel.Text = Glyph(type);
        _root.SetActive(false);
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
        _timeLabel.Text = seconds.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE);
    }

    public void Show()
    {
        _visible = true;
        _slide.In();
    }

    public void Hide()
    {
        _visible = false;
        _slide.Out();
    }

    private static string Glyph(EBoosterType type) => type switch
    {
        EBoosterType.BUS => "BUS",
        EBoosterType.EXERCISES => ">>",
        EBoosterType.ENTRIES => "IN",
        _ => "",
    };
}
