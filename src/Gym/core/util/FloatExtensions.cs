using System.Globalization;

namespace Tarvolin.Core.Util;

/// <summary>Number and duration texts of fractional numbers; durations are floored to whole seconds.</summary>
public static class FloatExtensions
{
    /// <summary>Key of the per-minute text in the "COMMON" sheet; its {0} takes the number.</summary>
    public const string PER_MINUTE_KEY = "CM_PER_MIN_FORMAT";

    public static string ToDotSeparated(this float value, string format) => value.ToString(format, CultureInfo.CurrentCulture);

    public static string ToSpaceSeparated(this float value, string format) => value.ToString(format, IntExtensions.SpaceSeparated);

    public static string ToCronometer(this float value, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        Seconds(value).ToCronometer(lowestTimeUnit, highestTimeUnit);

    public static string ToShortReadableTime(this float value, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        Seconds(value).ToShortReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit);

    public static string ToLongReadableTime(this float value, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, TextLocalizer localize) =>
        Seconds(value).ToLongReadableTime(maxTimeUnits, lowestTimeUnit, highestTimeUnit, localize);

    /// <summary>The space-separated number put into the translated per-minute text.</summary>
    public static string ToPerMinute(this float value, string format, TextLocalizer localize)
    {
        var pattern = localize(PER_MINUTE_KEY, TimeExtensionsUtil.COMMON_SHEET);
        var number = value.ToSpaceSeparated(format);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, number);
        }
        catch (FormatException)
        {
            // A broken translation shows the number rather than failing the menu.
            return number;
        }
    }

    private static int Seconds(float value) => (int)Math.Floor(value);
}
