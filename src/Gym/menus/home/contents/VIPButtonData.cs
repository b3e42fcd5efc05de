using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// One VIP button of the home screen's right column: it slides in from the right edge with its glow while the
/// button is meant to show and slides back out, ending deactivated and last among its siblings (<see cref="WidgetSlide"/>).
/// A show that comes while the slide-out runs takes it over, so the slide-out's end never hides a button that was just shown.
/// </summary>
public sealed class VIPButtonData
{
    public const float SIZE = 140f;

    private static readonly Color VIP_GOLD = new(255, 196, 64);

    private readonly WidgetSlide _slide;

    public VIPButtonData(UiContext ui, UiElement parent, string name, Vector2 centreFromTopRight)
    {
        var theme = ui.Theme;
        Holder = UiBuilder.Panel(parent, name, 0f, 0f, 0f, 0f);
        Holder.Place(new Vector2(1f, 1f), new Vector2(SIZE, SIZE), new Vector2(0.5f, 0.5f), centreFromTopRight);
        particles = WidgetLook.CentredImage(Holder, "Glow", new Vector2(0.5f, 0.5f), new Vector2(SIZE + 36f, SIZE + 36f),
            new Color(255, 196, 64, 90), default, (SIZE + 36f) * 0.5f).Element;
        button = WidgetLook.Centred(new MenuBuilder(ui).Button(Holder, "Button", "", new Vector2(0.5f, 0.5f), new Vector2(SIZE, SIZE), VIP_GOLD));
        button.Background!.CornerRadius = SIZE * 0.5f;
        buttonBackground = button.Element;
        buttonIcon = WidgetLook.CentredImage(buttonBackground, "Icon", new Vector2(0.5f, 0.5f), new Vector2(SIZE - 30f, SIZE - 30f), theme.Panel,
            default, (SIZE - 30f) * 0.5f);
        var caption = WidgetLook.CentredLabel(buttonIcon.Element, "Caption", "VIP", new Vector2(0.5f, 0.5f), new Vector2(SIZE - 30f, 60f),
            theme.BodySize + 4f, VIP_GOLD);
        caption.Bold = true;
        _slide = new WidgetSlide(ui.Tweens, Holder, buttonBackground, WidgetSlide.DISTANCE, () => particles.SetActive(false));
    }

    /// <summary>The button's object: active while the button shows.</summary>
    public UiElement Holder { get; }

    /// <summary>The tappable button.</summary>
    public ButtonBase button { get; }

    /// <summary>The glow played while the button shows.</summary>
    public UiElement particles { get; }

    /// <summary>The part that slides in and out.</summary>
    public UiElement buttonBackground { get; }

    public Image buttonIcon { get; }

    /// <summary>Whether the button is meant to show.</summary>
    public bool visible { get; private set; }

    /// <summary>The sprite name the icon was given (drawn as a shape when no picture has that name).</summary>
    public string IconName { get; private set; } = string.Empty;

    public void SetIcon(string name, string? sprite)
    {
        IconName = name;
        if (sprite is null) return;
        // A picture is drawn in its own colours; the caption stays over its middle.
        buttonIcon.Sprite = sprite;
        buttonIcon.Color = Color.White;
    }

    public void Show()
    {
        visible = true;
        particles.SetActive(true);
        _slide.In();
    }

    public void Hide()
    {
        visible = false;
        _slide.Out();
    }

    public void HideInstantly()
    {
        _slide.Stop();
        Holder.SetActive(false);
        visible = false;
    }

    /// <summary>A tap calls <paramref name="onClick"/> when one is given.</summary>
    public void SubscribeToEvents(Action? onClick)
    {
        if (onClick is not null) button.onClick.AddListener(onClick);
    }

    public void UnSubscribeToEvents() => button.onClick.RemoveAllListeners();
}
