using Platform.Graphics;

namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>
/// The game's keyed colours: the backdrop's background and pattern colours of every theme, in the palette of the
/// menus (deep navy for the ordinary menus, warm golds and greens for the offers, the seasons' own tints).
/// </summary>
public sealed class ColorLibrary : IColorLibrary
{
    /// <summary>What a key the library does not hold reads as.</summary>
    public static readonly Color DEFAULT_COLOR = new(28, 32, 46);

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal)
    {
        ["Background_NORMAL"] = new(24, 29, 45),
        ["Parallax_NORMAL"] = new(58, 68, 100),
        ["Background_GOLDEN_STATUE"] = new(92, 62, 12),
        ["Parallax_GOLDEN_STATUE"] = new(255, 196, 64),
        ["Background_GENERAL_MANAGER"] = new(20, 64, 54),
        ["Parallax_GENERAL_MANAGER"] = new(86, 206, 150),
        ["Background_ADS_DISABLE"] = new(70, 22, 40),
        ["Parallax_ADS_DISABLE"] = new(236, 84, 120),
        ["Background_CHINESE_YEAR"] = new(110, 16, 20),
        ["Parallax_CHINESE_YEAR"] = new(255, 190, 60),
        ["Background_ST_VALENTIN"] = new(120, 30, 70),
        ["Parallax_ST_VALENTIN"] = new(255, 140, 180),
        ["Background_SPRING"] = new(36, 92, 60),
        ["Parallax_SPRING"] = new(170, 230, 140),
        ["Background_EASTER"] = new(84, 60, 120),
        ["Parallax_EASTER"] = new(250, 210, 120),
        ["Background_SUMMER"] = new(14, 86, 130),
        ["Parallax_SUMMER"] = new(255, 214, 90),
        ["Background_FIREWORKS"] = new(16, 18, 50),
        ["Parallax_FIREWORKS"] = new(150, 120, 255),
        ["Background_SEASON_PASS_WINTER"] = new(22, 56, 104),
        ["Parallax_SEASON_PASS_WINTER"] = new(150, 210, 255),
        ["VIP_MoneyTextColor"] = new(112, 220, 120),
    };

    public Color GetAssociatedColor(string key) => _colors.TryGetValue(key, out var color) ? color : DEFAULT_COLOR;

    /// <summary>Adds or replaces a colour (themes of a new season).</summary>
    public void SetColor(string key, Color color) => _colors[key] = color;
}
