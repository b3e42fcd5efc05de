using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// Where the home screen's blocks sit on the 1080x1920 canvas, so that they never overlap: the dock along the
/// bottom, EVOLVE and MARKETING at the bottom right above it, a left and a right column of 140x140 buttons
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

    /// <summary>Right column, centre y below the top edge: the elite button and the season sale button, under the booster offers.</summary>
    public const float ELITE_Y = -1080f;
    public const float SEASON_SALE_Y = -1240f;

    /// <summary>The server sale never shows; it keeps the season sale's slot rather than crowd MARKETING.</summary>
    public const float SALE_Y = SEASON_SALE_Y;

    /// <summary>Left edge: top of the boost timers' column (its first timer centred at -1330) and the timers' pitch.</summary>
    public const float BOOST_TIMERS_TOP = -1290f;
    public const float TIMER_PITCH = 90f;

    /// <summary>The season row: centre height above the content's bottom (just over the dock, under two boost timers) and the first centre x.</summary>
    public const float SEASON_ROW_Y = DOCK_HEIGHT + 110f;
    public const float SEASON_ROW_X = COLUMN_X;
    public const float SEASON_ROW_PITCH = 160f;

    /// <summary>The colour of alert badges and sale buttons.</summary>
    public static readonly Color ALERT_COLOR = new(255, 204, 51);

    /// <summary>
    /// The brighter blue the marketing button blinks to (from its blue, so the blink stays clean halfway); dark enough
    /// that the white caption stays readable at the blink's peak, as on the game's green buttons.
    /// </summary>
    public static readonly Color MARKETING_ALERT_COLOR = new(0, 168, 255);

    /// <summary>The bottom-right button of the home screen: caption-sized text on a coloured tile.</summary>
    public static ButtonBase SideButton(MenuBuilder build, UiElement parent, string name, string caption, Color color, float y) =>
        Captioned(build.Button(parent, name, caption, new Vector2(1f, 0f), SIDE_BUTTON_SIZE, color, new Vector2(-140f, y)), build);

    /// <summary>A button of the right column at a centre y below the top edge.</summary>
    public static ButtonBase RightColumnButton(MenuBuilder build, UiElement parent, string name, string caption, Color color, float y) =>
        Centred(build.Button(parent, name, caption, new Vector2(1f, 1f), COLUMN_BUTTON_SIZE, color), new Vector2(-COLUMN_X, y), build);

    /// <summary>A button of the season row, the <paramref name="index"/>th from the left.</summary>
    public static ButtonBase SeasonRowButton(MenuBuilder build, UiElement parent, string name, string caption, Color color, int index) =>
        Centred(build.Button(parent, name, caption, new Vector2(0f, 0f), COLUMN_BUTTON_SIZE, color),
            new Vector2(SEASON_ROW_X + index * SEASON_ROW_PITCH, SEASON_ROW_Y), build);

    /// <summary>A round badge on a button's top-right corner (an alert or "ready" mark).</summary>
    public static Image Badge(MenuBuilder build, UiElement button, string name, string text, Color color)
    {
        var badge = UiBuilder.Image(button, name, new Vector2(1f, 1f), new Vector2(52f, 52f), color, new Vector2(-8f, -8f), 26f);
        badge.RaycastTarget = false;
        var label = UiBuilder.Label(badge.Element, "Label", text, new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), 34f, build.Theme.Text);
        label.Bold = true;
        return badge;
    }

    // Column and row positions are the buttons' centres.
    private static ButtonBase Centred(ButtonBase button, Vector2 centre, MenuBuilder build)
    {
        button.Element.Pivot = new Vector2(0.5f, 0.5f);
        button.Element.AnchoredPosition = centre;
        return Captioned(button, build);
    }

    private static ButtonBase Captioned(ButtonBase button, MenuBuilder build)
    {
        var label = button.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = build.Theme.CaptionSize;
        return button;
    }
}
