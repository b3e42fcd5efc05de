using Platform.Graphics;
using Platform.UI;

namespace Tarvolin.DevTools.Gui;

/// <summary>
/// The look of the immediate-mode GUI: font size, paddings and colours. Mutable on purpose: a caller may
/// change the button alignment for a few controls and set it back, as the editor's widgets do.
/// </summary>
public sealed class GuiSkin
{
    public float FontSize { get; set; } = 15f;

    /// <summary>Inner padding of a check box on each side.</summary>
    public float ToggleSize { get; set; } = 10f;

    /// <summary>Space between a group's frame and its controls.</summary>
    public float Padding { get; set; } = 4f;

    /// <summary>Space between two controls of a group.</summary>
    public float Spacing { get; set; } = 3f;

    /// <summary>Text margin inside buttons, labels and fields.</summary>
    public float TextMargin { get; set; } = 5f;

    public TextAlignment ButtonAlignment { get; set; } = TextAlignment.Center;

    public Color Text { get; set; } = new(235, 235, 235);
    public Color Box { get; set; } = new(28, 30, 36, 240);
    public Color Button { get; set; } = new(70, 74, 84);
    public Color ButtonHot { get; set; } = new(96, 101, 114);
    public Color ButtonActive { get; set; } = new(50, 53, 61);
    public Color Field { get; set; } = new(16, 17, 20);
    public Color FieldFocused { get; set; } = new(10, 30, 52);
    public Color Accent { get; set; } = new(90, 170, 255);

    /// <summary>Height of one line of controls.</summary>
    public float LineHeight => FontSize + 2f * TextMargin;
}
