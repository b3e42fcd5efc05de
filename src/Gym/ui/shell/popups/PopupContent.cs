using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>The parts the generic popups share: a localised title strip, a localised body text and localised buttons.</summary>
public static class PopupContent
{
    /// <summary>The title strip with its label localised from <paramref name="key"/>.</summary>
    public static TextLocalize Title(MenuBuilder build, UiContext ui, UiElement panel, string key)
    {
        var label = build.Header(panel, key);
        return label.Element.AddComponent(new TextLocalize(ui.Localization, key));
    }

    /// <summary>A wrapped body text filling the panel between its title strip and its buttons.</summary>
    public static TextLocalize Body(MenuBuilder build, UiContext ui, UiElement panel, string key, float bottom)
    {
        var theme = build.Theme;
        var body = UiBuilder.Panel(panel, "Description", theme.Padding, bottom, theme.Padding, theme.HeaderHeight + theme.Spacing);
        var label = body.AddComponent(new Label { Text = key, FontSize = theme.BodySize, Color = theme.TextMuted, WordWrap = true });
        return body.AddComponent(new TextLocalize(ui.Localization, key));
    }

    /// <summary>A button whose caption is localised from <paramref name="key"/>.</summary>
    public static Framework.Buttons.ButtonBase Button(MenuBuilder build, UiContext ui, UiElement panel, string name, string key,
        Vector2 anchor, Vector2 size, Platform.Graphics.Color color, Vector2 position = default)
    {
        var button = build.Button(panel, name, key, anchor, size, color, position);
        var caption = button.Element.Find("Label");
        caption?.AddComponent(new TextLocalize(ui.Localization, key));
        return button;
    }
}
