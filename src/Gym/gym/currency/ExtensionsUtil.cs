using System.Globalization;

namespace Tarvolin.Gym.Currency;

/// <summary>Short price texts: "950.5", "1.5K", "12.35M", rounded down; gems never with decimals below a thousand.</summary>
public static class ExtensionsUtil
{
    private static readonly string[] Units = ["", "K", "M", "B", "T", "Q"];

    /// <summary>The amount with a thousands unit and at most two decimals ("1.25K", "999.99").</summary>
    public static string ToShortUnit(this double value) => Format(value, wholeBelowThousand: false);

    /// <summary>Like <see cref="ToShortUnit"/> but rounded down to a whole number below a thousand ("12" for 12.7).</summary>
    public static string ToShortNeverDecimalsInUnit(this double value) => Format(value, wholeBelowThousand: true);

    private static string Format(double value, bool wholeBelowThousand)
    {
        if (!double.IsFinite(value)) return "0";
        var sign = value < 0 ? "-" : string.Empty;
        value = Math.Abs(value);
        var unit = 0;
        while (value >= 1000d && unit < Units.Length - 1)
        {
            value /= 1000d;
            unit++;
        }
        if (unit == 0 && wholeBelowThousand) return sign + Math.Floor(value).ToString("0", CultureInfo.InvariantCulture);
        // Rounded down: "1.99K" for 1999, never "2K" for a price the player may not reach yet.
        var shown = Math.Floor(value * 100d) / 100d;
        return sign + shown.ToString("0.##", CultureInfo.InvariantCulture) + Units[unit];
    }
}
