using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.DevTools.Examples;

/// <summary>The plain look of the example menus, built in code with the game's menu builder.</summary>
public sealed class ExamplePanels
{
    private readonly MenuBuilder _build;

    public ExamplePanels(UiContext ui) => _build = new MenuBuilder(ui);

    public MenuBuilder Build => _build;

    public UiTheme Theme => _build.Theme;

    /// <summary>A titled panel of <paramref name="size"/> at <paramref name="anchor"/> of the menu's canvas.</summary>
    public UiElement Panel(UiElement root, string title, Vector2 size, Vector2 anchor)
    {
        var panel = _build.Panel(root, "Panel", size, anchor).Element;
        _build.Header(panel, title);
        return panel;
    }

    public Label Text(UiElement parent, string name, string text, Vector2 anchor, Vector2 size, float? fontSize = null) =>
        _build.Text(parent, name, text, anchor, size, fontSize ?? Theme.BodySize * 0.8f);

    public ButtonBase Button(UiElement parent, string name, string caption, Vector2 anchor, Vector2 size) =>
        _build.Button(parent, name, caption, anchor, size, Theme.Secondary);
}
