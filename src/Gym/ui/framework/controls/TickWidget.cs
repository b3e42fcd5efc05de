/*
 * Keeps one mark's checked flag and brings its tick and background colour into line at each
 * change, skipping either part if it is null.
 */
using Platform.UI;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>One check mark: ticked it shows its tick and the checked colour, cleared it hides the tick.</summary>
public sealed class TickWidget : UiComponent
{
    private GraphicsColor _checkedColor = GraphicsColor.Green;
    private GraphicsColor _uncheckedColor = GraphicsColor.Gray;

    public Image? background { get; set; }

    public UiElement? tick { get; set; }

    public bool IsChecked { get; private set; }

    public void SetColors(GraphicsColor checkedColor, GraphicsColor uncheckedColor)
    {
        _checkedColor = checkedColor;
        _uncheckedColor = uncheckedColor;
        // Runs the current state again so the new colours show at once; otherwise the old one
        // would stay until the next Check or Uncheck.
        if (IsChecked) Check();
        else Uncheck();
    }

    public void Check()
    {
        IsChecked = true;
        tick?.SetActive(true);
        if (background is not null) background.Color = _checkedColor;
    }

    public void Uncheck()
    {
        IsChecked = false;
        tick?.SetActive(false);
        if (background is not null) background.Color = _uncheckedColor;
    }
}
