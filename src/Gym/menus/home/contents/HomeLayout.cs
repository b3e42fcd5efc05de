using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// Where the home screen's blocks sit on the 1080x1920 canvas, so that they never overlap: the dock along the
/// bottom, EVOLVE and MARKETING at the bottom right above it, a left and a right column of round buttons
/// under the top bar (centres 100 in from the edge, a 160 pitch), the season row at the bottom left.
/// </summary>
public static class HomeLayout
{
    /// <summary>Height of the dock along the bottom.</summary>
    public const float DOCK_HEIGHT = 230f;

    /// <summary>Size of the EVOLVE and MARKETING buttons.</summary>
    public static readonly Vector2 SIDE_BUTTON_SIZE = new(220f, 110f);

    /// <summary>Centre heights of EVOLVE and MARKETING above the content's bottom.</summary>
    public const float EVOLVE_Y = DOCK_HEIGHT + 110f;
    public const float MARKETING_Y = DOCK_HEIGHT + 240f;

    /// <summary>Size of a column button.</summary>
    public static readonly Vector2 COLUMN_BUTTON_SIZE = new(140f, 140f);

    /// <summary>Centre x of the left column from the left edge (the right column mirrors it).</summary>
    public const float COLUMN_X = 100f;

    /// <summary>The bottom-right button of the home screen: caption-sized text on a coloured tile.</summary>
    public static ButtonBase SideButton(MenuBuilder build, UiElement parent, string name, string caption, Color color, float y)
    {
        var button = build.Button(parent, name, caption, new Vector2(1f, 0f), SIDE_BUTTON_SIZE, color, new Vector2(-140f, y));
        var label = button.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = build.Theme.CaptionSize;
        return button;
    }
}
