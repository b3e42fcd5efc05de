using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.Core.Util;

namespace Tarvolin.UI.Framework.Theme;

/// <summary>
/// Small builders over the canvas UI tree in the game's look (<see cref="UiTheme"/>): panels, title
/// strips, texts and buttons. Menus are built in code with these; every element gets a name so the
/// customization and the tutorial can find it.
/// </summary>
public sealed class MenuBuilder
{
    private readonly UiContext _ui;

    public MenuBuilder(UiContext ui) => _ui = ui;

    public UiTheme Theme => _ui.Theme;

    /// <summary>The texts as the number formatters take them; null without texts.</summary>
    public TextLocalizer? Localize => _ui.Localize;

    /// <summary>A full-screen veil that takes the touches behind a popup.</summary>
    public Image Veil(UiElement parent, string name = "Veil")
    {
        var element = UiBuilder.Panel(parent, name);
        return element.AddComponent(new Image { Color = Theme.Veil });
    }

    /// <summary>A rounded panel of <paramref name="size"/> centred at <paramref name="anchor"/>.</summary>
    public Image Panel(UiElement parent, string name, Vector2 size, Vector2? anchor = null, Color? color = null) =>
        UiBuilder.Image(parent, name, anchor ?? new Vector2(0.5f, 0.5f), size, color ?? Theme.Panel, cornerRadius: Theme.PanelRadius);

    /// <summary>A title strip across the top of <paramref name="panel"/> with its label (named "Title").</summary>
    public Label Header(UiElement panel, string text, string name = "Header")
    {
        var strip = panel.AddChild(new UiElement(name));
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.Pivot = new Vector2(0.5f, 1f);
        strip.SizeDelta = new Vector2(0f, Theme.HeaderHeight);
        strip.AnchoredPosition = Vector2.Zero;
        // One rounded shape taller than the strip, clipped at the strip's bottom: rounded top
        // corners, square where it meets the panel's body, and no overlap to show through a fade.
        strip.AddComponent<RectMask>();
        var shape = UiBuilder.Panel(strip, "HeaderShape", 0f, -Theme.PanelRadius, 0f, 0f);
        shape.AddComponent(new Image { Color = Theme.Header, CornerRadius = Theme.PanelRadius });
        // The title keeps clear of the close button at the strip's right end (and as far from the left, so
        // it stays centred); a long one shrinks to fit.
        var inset = CloseButtonSize.X * 1.5f + Theme.Spacing * 2f;
        var title = UiBuilder.Panel(strip, "Title", inset, 0f, inset, 0f);
        return title.AddComponent(new Label { Text = text, FontSize = Theme.TitleSize, MaxFontSize = Theme.TitleSize, AutoSize = true, Bold = true, Color = Theme.Text });
    }

    private Vector2 CloseButtonSize => new(Theme.HeaderHeight - 36f, Theme.HeaderHeight - 36f);

    /// <summary>A text block placed at an anchor.</summary>
    public Label Text(UiElement parent, string name, string text, Vector2 anchor, Vector2 size, float? fontSize = null, Color? color = null, Vector2 position = default) =>
        UiBuilder.Label(parent, name, text, anchor, size, fontSize ?? Theme.BodySize, color ?? Theme.Text, position);

    /// <summary>A pressable <see cref="ButtonBase"/>: a rounded background with a caption child named "Label".</summary>
    public ButtonBase Button(UiElement parent, string name, string caption, Vector2 anchor, Vector2 size, Color? color = null, Vector2 position = default) =>
        Button<ButtonBase>(parent, name, caption, anchor, size, color, position);

    /// <summary>A button of the given <see cref="ButtonBase"/> kind (repeatable, checkbox...).</summary>
    public T Button<T>(UiElement parent, string name, string caption, Vector2 anchor, Vector2 size, Color? color = null, Vector2 position = default)
        where T : ButtonBase, new()
    {
        var background = UiBuilder.Image(parent, name, anchor, size, color ?? Theme.Accent, position, Theme.ButtonRadius);
        var label = UiBuilder.Panel(background.Element, "Label", 12f, 0f, 12f, 0f);
        label.AddComponent(new Label { Text = caption, FontSize = Math.Min(Theme.ButtonTextSize, size.Y * 0.45f), Bold = true, Color = Theme.Text });
        var button = background.Element.AddComponent(new T());
        button.Setup(_ui, background, color ?? Theme.Accent, Theme.Disabled);
        return button;
    }

    /// <summary>
    /// The round close button (named "CloseButton") at the right end of the panel's title strip
    /// (<see cref="Header"/>), or in its top-right corner when it has none.
    /// </summary>
    public ButtonBase CloseButton(UiElement panel, string name = "CloseButton", string header = "Header")
    {
        var size = CloseButtonSize;
        var strip = panel.Find(header);
        var button = strip is not null
            ? Button(strip, name, "X", new Vector2(1f, 0.5f), size, Theme.Secondary, new Vector2(-size.X * 0.5f - Theme.Spacing, 0f))
            : Button(panel, name, "X", new Vector2(1f, 1f), size, Theme.Secondary, new Vector2(-size.X * 0.5f - Theme.Spacing, -size.Y * 0.5f - Theme.Spacing));
        button.Background!.CornerRadius = size.X * 0.5f;
        return button;
    }
}
