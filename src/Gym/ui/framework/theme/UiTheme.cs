using Platform.Graphics;

namespace Tarvolin.UI.Framework.Theme;

/// <summary>
/// The one look of the game's menus: colours, corner radii, font sizes and spacing in canvas units
/// (a 1080 x 1920 portrait reference). Builders read it so every menu belongs to the same game.
/// </summary>
public sealed record UiTheme
{
    /// <summary>The game's look: dark navy panels with the splash's orange accent.</summary>
    public static UiTheme Default { get; } = new();

    /// <summary>The dimmed veil behind a popup.</summary>
    public Color Veil { get; init; } = new(10, 12, 20, 170);

    /// <summary>A menu's panel.</summary>
    public Color Panel { get; init; } = new(34, 39, 56);

    /// <summary>A raised area inside a panel (rows, cards).</summary>
    public Color PanelRaised { get; init; } = new(48, 55, 78);

    /// <summary>The title strip of a panel.</summary>
    public Color Header { get; init; } = new(255, 138, 36);

    /// <summary>The main action colour (buy, confirm).</summary>
    public Color Accent { get; init; } = new(255, 138, 36);

    /// <summary>A secondary action (tabs, close).</summary>
    public Color Secondary { get; init; } = new(74, 144, 226);

    /// <summary>A positive state (affordable, checked).</summary>
    public Color Positive { get; init; } = new(76, 186, 104);

    /// <summary>A disabled button's background.</summary>
    public Color Disabled { get; init; } = new(96, 100, 112);

    /// <summary>Body text.</summary>
    public Color Text { get; init; } = Color.White;

    /// <summary>Quieter text (hints, captions).</summary>
    public Color TextMuted { get; init; } = new(176, 184, 204);

    /// <summary>Corner radius of panels.</summary>
    public float PanelRadius { get; init; } = 36f;

    /// <summary>Corner radius of buttons.</summary>
    public float ButtonRadius { get; init; } = 24f;

    /// <summary>Font size of a menu's title.</summary>
    public float TitleSize { get; init; } = 64f;

    /// <summary>Font size of body text.</summary>
    public float BodySize { get; init; } = 40f;

    /// <summary>Font size of button captions.</summary>
    public float ButtonTextSize { get; init; } = 44f;

    /// <summary>Font size of small captions.</summary>
    public float CaptionSize { get; init; } = 30f;

    /// <summary>Inner margin of a panel.</summary>
    public float Padding { get; init; } = 40f;

    /// <summary>Gap between stacked elements.</summary>
    public float Spacing { get; init; } = 24f;

    /// <summary>Height of a standard button.</summary>
    public float ButtonHeight { get; init; } = 120f;

    /// <summary>Height of a panel's title strip.</summary>
    public float HeaderHeight { get; init; } = 140f;
}
