/*
 * Builds one circular button with two labels laid over it and hands back the button, leaving the
 * caller to attach the click handling.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>A round button of the home screen's left column: a glyph over a short caption, centred on the column at the given height from the top.</summary>
public static class HomeColumnButton
{
    /// <summary>
    /// Width of the square column button, 140; both the corner radius and the label widths derive
    /// from it.
    /// </summary>
    private static readonly float SIZE = HomeLayout.COLUMN_BUTTON_SIZE.X;

    public static ButtonBase Build(MenuBuilder build, UiElement parent, string name, string glyph, string caption, Color color, float y)
    {
        var button = build.Button(parent, name, "", new Vector2(0f, 1f), HomeLayout.COLUMN_BUTTON_SIZE, color, new Vector2(HomeLayout.COLUMN_X, y));
        // With the pivot centred, the anchored position (100, y) from the parent's top-left corner
        // marks the button's middle; y is negative to go down.
        button.Element.Pivot = new Vector2(0.5f, 0.5f);
        var background = button.Element.GetComponent<Image>();
        // Half of 140 gives a radius of 70, which turns the square into a circle.
        if (background is not null) background.CornerRadius = SIZE * 0.5f;
        var glyphLabel = build.Text(button.Element, "Glyph", glyph, new Vector2(0.5f, 0.5f), new Vector2(SIZE, 70f), 52f, Color.White, new Vector2(0f, 14f));
        glyphLabel.Bold = true;
        // The labels ignore raycasts, so a tap on the text reaches the button.
        glyphLabel.RaycastTarget = false;
        var captionLabel = build.Text(button.Element, "Caption", caption, new Vector2(0.5f, 0f), new Vector2(SIZE + 40f, 40f), 24f, Color.White, new Vector2(0f, 30f));
        captionLabel.Bold = true;
        captionLabel.RaycastTarget = false;
        return button;
    }
}
