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
        // The cards: to build (or a research to buy), built (or a research at its top level), and the statistics rows.
        ["BuildWidgetIncompleted"] = new(48, 55, 78),
        ["BuildWidgetCompletedZone"] = new(46, 110, 72),
        ["BuildWidgetCompletedClass"] = new(92, 64, 140),
        ["ZoneStatsWidgetDark"] = new(40, 70, 96),
        ["ZoneStatsWidgetBright"] = new(150, 210, 255),
        ["ClassStatsWidgetDark"] = new(70, 48, 100),
        ["ClassStatsWidgetBright"] = new(214, 176, 255),
        // The home screen's sign-in icon, signed in and not.
        ["googlePlayButtonConnected"] = new(0, 193, 68),
        ["googlePlayButtonDisconnected"] = new(87, 85, 112),
        // The season sales: the offer's accent (buy button, glows, bonus texts), its banner and the home button's timer.
        ["GYM_CHINESE_NEW_YEAR"] = new(232, 64, 52),
        ["GYM_CHINESE_NEW_YEAR_banner"] = new(150, 24, 28),
        ["GYM_CHINESE_NEW_YEAR_crono"] = new(255, 226, 120),
        ["GYM_ST_VALENTINE"] = new(236, 84, 140),
        ["GYM_ST_VALENTINE_banner"] = new(160, 40, 90),
        ["GYM_ST_VALENTINE_crono"] = new(255, 236, 244),
        ["GYM_SPRING"] = new(92, 196, 104),
        ["GYM_SPRING_banner"] = new(40, 120, 70),
        ["GYM_SPRING_crono"] = new(255, 255, 255),
        ["GYM_EASTER"] = new(176, 126, 236),
        ["GYM_EASTER_banner"] = new(110, 76, 160),
        ["GYM_EASTER_crono"] = new(255, 240, 170),
        ["GYM_SUMMER"] = new(255, 170, 40),
        ["GYM_SUMMER_banner"] = new(20, 120, 170),
        ["GYM_SUMMER_crono"] = new(255, 255, 255),
        ["GYM_FIREWORKS"] = new(120, 200, 255),
        ["GYM_FIREWORKS_banner"] = new(90, 60, 200),
        ["GYM_FIREWORKS_crono"] = new(255, 236, 120),
    };

    public Color GetAssociatedColor(string key) => _colors.TryGetValue(key, out var color) ? color : DEFAULT_COLOR;

    /// <summary>Adds or replaces a colour (themes of a new season).</summary>
    public void SetColor(string key, Color color) => _colors[key] = color;
}
