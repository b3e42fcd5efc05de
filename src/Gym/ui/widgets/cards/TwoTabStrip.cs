using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Controls;

namespace Tarvolin.UI.Widgets.Cards;

/// <summary>
/// The strip of two tabs under a menu's title with its sliding selection bubble (the area menu's general and research
/// tabs, the shop's gems and money tabs): one look, built the same way, driven by a <see cref="TabController"/>.
/// </summary>
public static class TwoTabStrip
{
    public const float HEIGHT = 100f;
    private const float BORDER = 8f;

    /// <summary>The strip, its two buttons and the controller, <paramref name="top"/> below the panel's top edge.</summary>
    public static (TabController Controller, Button Left, Button Right) Build(UiContext ui, UiElement panel, float width, float top,
        (string ObjectName, string Caption) left, (string ObjectName, string Caption) right)
    {
        var theme = ui.Theme;
        var strip = WidgetLook.CentredImage(panel, "Tabs", new Vector2(0.5f, 1f), new Vector2(width, HEIGHT), theme.Panel, new Vector2(0f, -top), HEIGHT * 0.5f).Element;
        var bubble = WidgetLook.CentredImage(strip, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(width * 0.5f, HEIGHT - 2f * BORDER), theme.Accent, default, HEIGHT * 0.5f - BORDER).Element;
        bubble.AnchorMin = new Vector2(0f, 0f);
        bubble.AnchorMax = new Vector2(1f, 1f);
        bubble.OffsetMin = new Vector2(0f, BORDER);
        bubble.OffsetMax = new Vector2(0f, -BORDER);
        var leftButton = TabButton(ui, strip, left.ObjectName, left.Caption, width);
        var rightButton = TabButton(ui, strip, right.ObjectName, right.Caption, width);
        var quarter = width * 0.25f;
        var controller = new TabController(ui.Tweens, leftButton, rightButton, Caption(leftButton), Caption(rightButton), bubble)
        {
            borderUnselectedSize = BORDER,
            tabUnselectedSize = width * 0.5f - BORDER,
            tabSelectedPosition = quarter,
            tabUnselectedPosition = quarter,
        };
        return (controller, leftButton, rightButton);
    }

    private static Button TabButton(UiContext ui, UiElement strip, string name, string caption, float width)
    {
        var button = WidgetLook.Centred(UiBuilder.Button(strip, name, caption, new Vector2(0.5f, 0.5f), new Vector2(width * 0.5f, HEIGHT), Color.Clear, default));
        Caption(button).FontSize = ui.Theme.BodySize;
        return button;
    }

    private static Label Caption(Button button) => button.Element.Find("Label")!.GetComponent<Label>()!;
}
