using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>Small helpers for building UI trees in code (menus are built this way, not from layout files).</summary>
public static class UiBuilder
{
    /// <summary>A child element filling <paramref name="parent"/> with the given insets.</summary>
    public static UiElement Panel(UiElement parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        parent.AddChild(new UiElement(name)).Stretch(left, bottom, right, top);

    /// <summary>A child element with an image, placed at an anchor with a size.</summary>
    public static Image Image(UiElement parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 position = default, float cornerRadius = 0f)
    {
        var element = parent.AddChild(new UiElement(name)).Place(anchor, size, position: position);
        return element.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
    }

    /// <summary>A child element with a label, placed at an anchor with a size.</summary>
    public static Label Label(UiElement parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize = 36f, Color? color = null, Vector2 position = default)
    {
        var element = parent.AddChild(new UiElement(name)).Place(anchor, size, position: position);
        return element.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? Color.White });
    }

    /// <summary>A button: an image with a centred label child named "Label".</summary>
    public static Button Button(UiElement parent, string name, string text, Vector2 anchor, Vector2 size, Color color, Vector2 position = default, float cornerRadius = 16f)
    {
        var image = Image(parent, name, anchor, size, color, position, cornerRadius);
        var label = image.Element.AddChild(new UiElement("Label")).Stretch();
        label.AddComponent(new Label { Text = text, FontSize = Math.Min(48f, size.Y * 0.5f), Color = Color.White });
        return image.Element.AddComponent<Button>();
    }
}
