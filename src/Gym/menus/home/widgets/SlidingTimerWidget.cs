using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>
/// The shared look of the home screen's boost timers: a tag at the screen's left edge with an icon and the time
/// left, whose background slides in from the left and out again as every home-screen widget does (<see cref="WidgetSlide"/>),
/// after which the widget moves to the last place among its siblings and deactivates.
/// </summary>
public abstract class SlidingTimerWidget : UiComponent
{
    public const float SLIDE_DURATION = WidgetSlide.DURATION;
    public const float WIDTH = 220f;
    public const float HEIGHT = 80f;

    private IAssetProvider? _assetProvider;
    private WidgetSlide _slide = null!;
    private int _shownSeconds = -1;
    private TIME_UNIT _shownMaxUnit;

    protected UiElement Background { get; private set; } = null!;
    protected Image Icon { get; private set; } = null!;
    protected Label IconLabel { get; private set; } = null!;
    private Label _timeLabel = null!;

    /// <summary>The widget counts as visible until its slide-out has ended.</summary>
    public bool IsVisible => Element.ActiveSelf;

    public string TimeText => _timeLabel.Text;
    public float BackgroundX => Background.AnchoredPosition.X;

    /// <summary>Makes a widget of kind <typeparamref name="T"/> on a new element: background, round icon, time text.</summary>
    public static T Create<T>(TweenEngine tweens, IAssetProvider? assets, Color color, Color textColor) where T : SlidingTimerWidget, new()
    {
        var element = new UiElement(typeof(T).Name);
        element.SizeDelta = new Vector2(WIDTH, HEIGHT);
        element.AddComponent(new LayoutElement { PreferredWidth = WIDTH, PreferredHeight = HEIGHT });
        var widget = element.AddComponent(new T());
        widget._assetProvider = assets;
        var background = UiBuilder.Image(element, "Background", new Vector2(0f, 0.5f), new Vector2(WIDTH, HEIGHT), color, default, HEIGHT * 0.5f);
        widget.Background = background.Element;
        widget._slide = new WidgetSlide(tweens, element, background.Element, -WidgetSlide.DISTANCE);
        widget.Icon = UiBuilder.Image(background.Element, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Color(255, 204, 51), new Vector2(10f, 0f), 32f);
        widget.IconLabel = UiBuilder.Label(widget.Icon.Element, "Label", "", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), 26f, new Color(40, 30, 10));
        widget.IconLabel.Bold = true;
        widget._timeLabel = UiBuilder.Label(background.Element, "TimeLabel", "", new Vector2(1f, 0.5f), new Vector2(136f, HEIGHT), 30f, textColor,
            new Vector2(-12f, 0f));
        element.SetActive(false);
        return widget;
    }

    /// <summary>Activates the widget and slides its background in (a slide-out that still runs no longer hides it).</summary>
    protected void SlideIn() => _slide.In();

    /// <summary>Slides the background out; at the end the widget goes last among its siblings and deactivates.</summary>
    protected void SlideOut() => _slide.Out();

    /// <summary>
    /// Shows the sprite of that name, in its own colours, when the asset provider has it; the short text stays either way,
    /// unless it only stands in for the picture (<paramref name="textStandsIn"/>).
    /// </summary>
    protected void SetIcon(string? spriteName, string shortText, bool textStandsIn = false)
    {
        IconLabel.Text = shortText;
        if (string.IsNullOrEmpty(spriteName)) return;
        var sprite = _assetProvider?.ProvideResourceByName<Sprite>(spriteName);
        if (sprite is null) return;
        Icon.Sprite = sprite.Name;
        Icon.Color = Color.White;
        if (textStandsIn) IconLabel.Text = string.Empty;
    }

    /// <summary>
    /// Seconds left, clock style from seconds up to <paramref name="maxUnit"/>. The owner calls it on every home-screen
    /// tick; the text is written only when it would change, so a steady timer makes no new string each frame.
    /// </summary>
    protected void ShowTimeLeft(int seconds, TIME_UNIT maxUnit = TIME_UNIT.HOUR)
    {
        if (seconds == _shownSeconds && maxUnit == _shownMaxUnit) return;
        _shownSeconds = seconds;
        _shownMaxUnit = maxUnit;
        _timeLabel.Text = seconds.ToCronometer(TIME_UNIT.SECOND, maxUnit);
    }
}
