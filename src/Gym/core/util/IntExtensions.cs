using System.Globalization;
using System.Text;

namespace Tarvolin.Core.Util;

/// <summary>Number and duration texts of whole numbers.</summary>
public static class IntExtensions
{
    /// <summary>Called once per unit by <see cref="ProcessTime"/>; returns whether it wrote something.</summary>
    public delegate bool OnProcessTimeUnit(StringBuilder builder, int count, TIME_UNIT unit);

    /// <summary>The invariant number format with a single space as group separator.</summary>
    internal static readonly NumberFormatInfo SpaceSeparated = CreateSpaceSeparated();

    /// <summary>
    /// The specific culture of the device's system language (by English name), or the current
    /// culture when the platform knows no such culture.
    /// </summary>
    public static CultureInfo GetCurrentCultureInfo(string systemLanguageName)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            if (culture.EnglishName != systemLanguageName) continue;
            try
            {
                return CultureInfo.CreateSpecificCulture(culture.TwoLetterISOLanguageName);
            }
            catch (CultureNotFoundException)
            {
                break;
            }
        }
        return CultureInfo.CurrentCulture;
    }

    /// <summary>1970-01-01 plus <paramref name="timestamp"/> seconds.</summary>
    public static DateTime ToDate(this int timestamp) => DateTimeExtensions.ToDateTime(timestamp);

    /// <summary>The number in the current culture.</summary>
    public static string ToDotSeparated(this int value, string format) => value.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>The number with a space between digit groups ("1 234 567" for "N0").</summary>
    public static string ToSpaceSeparated(this int value, string format) => value.ToString(format, SpaceSeparated);

    /// <summary>Clock style: "1:02:05"; the highest unit without a leading zero.</summary>
    public static string ToCronometer(this int value, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        ProcessTime(value, -1, lowestTimeUnit, highestTimeUnit, (builder, count, _) =>
        {
            if (builder.Length == 0) builder.Append(count.ToString("#0", CultureInfo.InvariantCulture));
            else builder.Append(':').Append(count.ToString("00", CultureInfo.InvariantCulture));
            return true;
        });

    /// <summary>Short form: "1h 2m", units that are zero left out, "0s" for nothing at all.</summary>
    public static string ToShortReadableTime(this int value, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit) =>
        ProcessTime(value, maxTimeUnits, lowestTimeUnit, highestTimeUnit, (builder, count, unit) =>
            WriteUnit(builder, count, unit, lowestTimeUnit, TimeExtensionsUtil.GetTimeUnitShortName(count, unit)));

    /// <summary>Long form: "1 minute 5 seconds" from the translated unit names.</summary>
    public static string ToLongReadableTime(this int value, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, TextLocalizer localize) =>
        ProcessTime(value, maxTimeUnits, lowestTimeUnit, highestTimeUnit, (builder, count, unit) =>
            WriteUnit(builder, count, unit, lowestTimeUnit, TimeExtensionsUtil.GetTimeUnitLongName(count, unit, localize)));

    /// <summary>
    /// The unit-by-unit routine: from the highest unit down, the count of each unit is handed to
    /// the callback; stops once <paramref name="maxTimeUnits"/> units were written (never when negative).
    /// </summary>
    public static string ProcessTime(int value, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, OnProcessTimeUnit onProcessTimeUnit)
    {
        var builder = new StringBuilder(Math.Max(3 * (highestTimeUnit - lowestTimeUnit) + 3, 3));
        var written = 0;
        for (var unit = highestTimeUnit; unit >= lowestTimeUnit; unit--)
        {
            var duration = TimeExtensionsUtil.GetTimeUnitDuration(unit);
            if (duration == 0) continue;
            var count = value / duration;
            if (onProcessTimeUnit(builder, count, unit))
            {
                written++;
                if (maxTimeUnits >= 0 && written >= maxTimeUnits) break;
            }
            value -= count * duration;
        }
        return builder.ToString();
    }

    private static bool WriteUnit(StringBuilder builder, int count, TIME_UNIT unit, TIME_UNIT lowestTimeUnit, string name)
    {
        if (count <= 0 && !(unit == lowestTimeUnit && builder.Length == 0)) return false;
        if (builder.Length > 0) builder.Append(' ');
        builder.Append(count.ToString(CultureInfo.InvariantCulture)).Append(name);
        return true;
    }

    private static NumberFormatInfo CreateSpaceSeparated()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }
}
