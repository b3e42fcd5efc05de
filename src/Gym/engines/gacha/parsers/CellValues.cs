using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>How the parsers read numbers, integers and dates out of a cell's text.</summary>
public static partial class CellValues
{
    /// <summary>The leading integer of the text (blanks before it allowed); null when it has none.</summary>
    public static int? Integer(string text)
    {
        var match = LEADING_INTEGER().Match(text);
        return match.Success && int.TryParse(match.Value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : null;
    }

    /// <summary>The decimal number the text holds (a "." for the fraction); NaN when it holds none.</summary>
    public static double Number(string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : double.NaN;

    /// <summary>
    /// A date cell, day/month/year hours:minutes:seconds at fixed places ("31/12/2026 23:59:00"),
    /// a wall-clock time in <paramref name="zone"/>; seconds since 1970 UTC. Null for a cell that is no such date.
    /// </summary>
    public static long? Date(string text, TimeZoneInfo zone)
    {
        if (text.Length < 19)
            return null;
        string iso = text.Substring(6, 4) + "-" + text.Substring(3, 2) + "-" + text.Substring(0, 2) + " " + text.Substring(11, 8);
        if (!DateTime.TryParseExact(iso, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return null;
        // The sheet's times are the designer's wall-clock times in the given zone.
        return new DateTimeOffset(date, zone.GetUtcOffset(date)).ToUnixTimeSeconds();
    }

    [GeneratedRegex(@"^\s*[+-]?\d+")]
    private static partial Regex LEADING_INTEGER();
}
