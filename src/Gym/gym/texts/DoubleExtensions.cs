using System.Globalization;

namespace Tarvolin.Gym.Texts;

/// <summary>Number texts of doubles in the device's culture or with spaces between digit groups, and two rounding helpers.</summary>
public static class DoubleExtensions
{
    private static readonly NumberFormatInfo _nfi = CreateSpaceSeparated();

    /// <summary>The value in the device's culture ("N0", "N2", "N3"...).</summary>
    public static string ToDotSeparated(this double value, string format) => value.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>The value with a single space between digit groups, invariant otherwise.</summary>
    public static string ToSpaceSeparated(this double value, string format) => value.ToString(format, _nfi);

    /// <summary>The value cut down to its most significant figures (1299 to 2 figures is 1200).</summary>
    public static double TruncateToMostSignificantFigures(this double value, int significantDigits)
    {
        var p = SignificantScale(value, significantDigits);
        return p * Math.Truncate(value / p);
    }

    /// <summary>The value rounded to its most significant figures, a half to the even neighbour (1250 to 2 figures is 1200).</summary>
    public static double RoundToMostSignificantFigures(this double value, int significantDigits)
    {
        var p = SignificantScale(value, significantDigits);
        return p * Math.Round(value / p, MidpointRounding.ToEven);
    }

    private static double SignificantScale(double value, int significantDigits) =>
        Math.Pow(10d, Math.Floor(Math.Floor(Math.Log10(value) + 1d) - significantDigits));

    private static NumberFormatInfo CreateSpaceSeparated()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }
}
