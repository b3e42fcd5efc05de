using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>Makes check marks in the game's look: a round background with a round tick inside (drawn as a shape, no glyph needed).</summary>
public sealed class TickWidgetFactory : IFactory<TickWidget>
{
    public const float SIZE = 44f;

    private readonly UiTheme _theme;
    private readonly UiElement? _widgetParent;

    public TickWidgetFactory(UiTheme theme, UiElement? widgetParent = null)
    {
        _theme = theme;
        _widgetParent = widgetParent;
    }

    public TickWidget Create()
    {
        var element = new UiElement("Tick");
        element.SizeDelta = new Vector2(SIZE, SIZE);
        var tick = element.AddComponent(new TickWidget());
        tick.background = element.AddComponent(new Image { Color = _theme.Disabled, CornerRadius = SIZE / 2f });
        var mark = UiBuilder.Image(element, "Mark", new Vector2(0.5f, 0.5f), new Vector2(SIZE * 0.5f, SIZE * 0.5f), _theme.Text, cornerRadius: SIZE / 4f);
        tick.tick = mark.Element;
        if (_widgetParent is not null) element.SetParent(_widgetParent);
        return tick;
    }
}
