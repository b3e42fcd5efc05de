/*
 * Each public method reduces the span to whole seconds through one shared helper, then hands that
 * int and its unit limits unchanged to the int extension of the same name.
 */
namespace Tarvolin.Core.Util;

/// <summary>Duration texts of time spans: their total seconds, floored.</summary>
public static class TimeSpanExtensions
{
    public static string ToCronometer(this TimeSpan span, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        Seconds(span).ToCronometer(lowestTimeUnit, highestTimeUnit);

    public static string ToShortReadableTime(this TimeSpan span, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        Seconds(span).ToShortReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit);

    public static string ToLongReadableTime(this TimeSpan span, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, TextLocalizer localize) =>
        Seconds(span).ToLongReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, localize);

    /// <summary>
    /// Floor rounds down before the cast, so 1.9 s gives 1 and -0.5 s gives -1, where the cast
    /// alone would give 0.
    /// </summary>
    private static int Seconds(TimeSpan span) => (int)Math.Floor(span.TotalSeconds);
}
