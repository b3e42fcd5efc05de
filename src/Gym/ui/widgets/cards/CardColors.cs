using Platform.Graphics;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.UI.Widgets.Cards;

/// <summary>
/// The cards' colours by state, read from the colour library under their keys: a card to build (or a research still
/// to buy), a built zone or class (or a research at its top level), and the statistics rows of zones and classes.
/// Without a library the game's own palette gives them.
/// </summary>
public sealed class CardColors
{
    public const string BUILD_INCOMPLETED = "BuildWidgetIncompleted";
    public const string BUILD_COMPLETED_ZONE = "BuildWidgetCompletedZone";
    public const string BUILD_COMPLETED_CLASS = "BuildWidgetCompletedClass";
    public const string ZONE_STATS_DARK = "ZoneStatsWidgetDark";
    public const string ZONE_STATS_BRIGHT = "ZoneStatsWidgetBright";
    public const string CLASS_STATS_DARK = "ClassStatsWidgetDark";
    public const string CLASS_STATS_BRIGHT = "ClassStatsWidgetBright";

    private readonly IColorLibrary _library;

    public CardColors(IColorLibrary? library = null) => _library = library ?? new ColorLibrary();

    public Color Get(string key) => _library.GetAssociatedColor(key);
}
