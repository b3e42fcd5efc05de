using System.Globalization;

namespace Tarvolin.Core.Util;

/// <summary>Timestamps in whole seconds since 1970-01-01 00:00, with no time-zone conversion.</summary>
public static class DateTimeExtensions
{
    /// <summary>1970-01-01 00:00.</summary>
    public static readonly DateTime startDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whole seconds since 1970, truncated toward zero (dates before 2038-01-19 fit).</summary>
    public static int ToTimestamp(this DateTime date) => (int)((date.Ticks - startDate.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>1970-01-01 00:00 plus <paramref name="value"/> seconds.</summary>
    public static DateTime ToDateTime(long value) => startDate.AddSeconds(value);

    /// <summary>The midnight of the latest day not after the date that falls on <paramref name="startOfWeek"/>.</summary>
    public static DateTime StartOfWeek(this DateTime dateTime, DayOfWeek startOfWeek)
    {
        var back = (7 + (dateTime.DayOfWeek - startOfWeek)) % 7;
        return dateTime.AddDays(-back).Date;
    }

    /// <summary>Whether two timestamps fall on the same calendar date.</summary>
    public static bool AreSameDay(int first, int second) => ToDateTime(first).Date == ToDateTime(second).Date;

    /// <summary>
    /// Reads a date written in the invariant culture (round-trip or "yyyy-MM-dd HH:mm:ss" forms), so a
    /// stored date reads the same on every device; false for anything else.
    /// </summary>
    public static bool TryParseInvariant(string? text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.RoundtripKind, out date);
}
