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
    /// read in UTC whatever the machine's zone; seconds since 1970. Null for a cell that is no such date.
    /// </summary>
    public static long? Date(string text)
    {
        if (text.Length < 19)
            return null;
        string iso = text.Substring(6, 4) + "-" + text.Substring(3, 2) + "-" + text.Substring(0, 2) + " " + text.Substring(11, 8);
        return DateTime.TryParseExact(iso, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? new DateTimeOffset(date, TimeSpan.Zero).ToUnixTimeSeconds()
            : null;
    }

    [GeneratedRegex(@"^\s*[+-]?\d+")]
    private static partial Regex LEADING_INTEGER();
}
