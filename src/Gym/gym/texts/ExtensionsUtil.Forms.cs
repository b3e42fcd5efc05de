using System.Text;
using Tarvolin.Core.Util;

namespace Tarvolin.Gym.Texts;

// The formatting forms: which number format below and above one hundred million, and which unit text.
public static partial class ExtensionsUtil
{
    /// <summary>"99.50", "12,346", "123.457 M", "2 B"; past the last unit the translated "a lot" (its key without a localiser).</summary>
    public static string ToShortUnit(this double value, TextLocalizer? localize = null) => Wrap(ToShortUnit(value, out var unit, localize), unit);

    public static string ToShortUnit(this double value, out string unitStr, TextLocalizer? localize = null) =>
        Format(value, SmallFormat(value), fractional: true, scaledFormat: "N3", Short, out unitStr, localize);

    /// <summary>The number and the suffix without a space ("5B", "50.00").</summary>
    public static string ToShortUnitWithUnits(this double value, TextLocalizer? localize = null) => ToShortUnit(value, out var unit, localize) + unit;

    /// <summary>Whole below one hundred million ("50"), else as <see cref="ToShortUnit(double, TextLocalizer?)"/>.</summary>
    public static string ToPrestigetUnit(this double value, TextLocalizer? localize = null) => Wrap(ToPrestigetUnit(value, out var unit, localize), unit);

    public static string ToPrestigetUnit(this double value, out string unitStr, TextLocalizer? localize = null) =>
        Format(value, "N0", fractional: true, scaledFormat: "N3", Short, out unitStr, localize);

    /// <summary>As <see cref="ToShortUnit(double, TextLocalizer?)"/> below one hundred million, whole in a unit ("2 B" for 1.5 billion).</summary>
    public static string ToShortNoDecimalsInUnit(this double value, TextLocalizer? localize = null) => Wrap(ToShortNoDecimalsInUnit(value, out var unit, localize), unit);

    public static string ToShortNoDecimalsInUnit(this double value, out string unitStr, TextLocalizer? localize = null) =>
        Format(value, SmallFormat(value), fractional: false, scaledFormat: "N0", Short, out unitStr, localize);

    /// <summary>Never a decimal ("13" for 12.7, "2 B" for 1.5 billion).</summary>
    public static string ToShortNeverDecimalsInUnit(this double value, TextLocalizer? localize = null) =>
        Wrap(ToShortNeverDecimalsInUnit(value, out var unit, localize), unit);

    public static string ToShortNeverDecimalsInUnit(this double value, out string unitStr, TextLocalizer? localize = null) =>
        Format(value, "N0", fractional: false, scaledFormat: "N0", Short, out unitStr, localize);

    public static string ToShortNoDecimalsUnit(this double value, out string unitStr, TextLocalizer? localize = null) =>
        Format(value, "N0", fractional: false, scaledFormat: "N0", Short, out unitStr, localize);

    /// <summary>Three decimals in a unit, with the unit's translated long name ("2.000 BILLIONS").</summary>
    public static string ToLongUnit(this double value, TextLocalizer? localize = null) => Wrap(ToLongUnit(value, out var unit, localize), unit);

    public static string ToLongUnit(this double value, out string unitStr, TextLocalizer? localize = null)
    {
        string unitText = "";
        var text = ProcessUnit(value, (builder, unitValue, unit) =>
        {
            builder.Append(unit == UNIT.NONE ? Whole(unitValue, SmallFormat(unitValue)) : Scaled(unitValue, "N3"));
            unitText = unit == UNIT.NONE ? "" : GetUnitLongName(unitValue, unit, localize);
        }, localize);
        unitStr = unitText;
        return text;
    }

    /// <summary>As <see cref="ToLongUnit(double, TextLocalizer?)"/>, appended to the caller's builder; returns the long name.</summary>
    public static string ToLongUnitSB(this double value, StringBuilder valueResult, TextLocalizer? localize = null)
    {
        string unitText = "";
        ProcessUnitSB(valueResult, value, (builder, unitValue, unit) =>
        {
            builder.Append(unit == UNIT.NONE ? Whole(unitValue, SmallFormat(unitValue)) : Scaled(unitValue, "N3"));
            unitText = unit == UNIT.NONE ? "" : GetUnitLongName(unitValue, unit, localize);
        }, localize);
        return unitText;
    }

    public static string ToLongNoDecimalsUnit(this double value, out string unitStr, TextLocalizer? localize = null)
    {
        string unitText = "";
        var text = ProcessUnit(value, (builder, unitValue, unit) =>
        {
            builder.Append(unit == UNIT.NONE ? Whole(unitValue, "N0") : Scaled(unitValue, "N0"));
            unitText = unit == UNIT.NONE ? "" : GetUnitLongName(unitValue, unit, localize);
        }, localize);
        unitStr = unitText;
        return text;
    }

    /// <summary>Three decimals in a unit; the unit text is the suffix + "/sec" ("/sec" alone below one hundred million).</summary>
    public static string ToPerSecondUnit(this double value, out string unitStr, TextLocalizer? localize = null)
    {
        var text = Format(value, SmallFormat(value), fractional: false, scaledFormat: "N3", Short, out var unit, localize);
        unitStr = IsALot(value) ? "" : unit + PER_SECOND;
        return text;
    }

    /// <summary>Never a decimal; the unit text is the suffix + "/min" ("/min" alone below one hundred million).</summary>
    public static string ToNoDecimalsPerMinuteUnit(this double value, out string unitStr, TextLocalizer? localize = null)
    {
        var text = Format(value, "N0", fractional: false, scaledFormat: "N0", Short, out var unit, localize);
        unitStr = IsALot(value) ? "" : unit + PER_MINUTE;
        return text;
    }

    /// <summary>The scaled number alone ("7" for seven billion).</summary>
    public static string ToNoDecimalsNoUnit(this double value, TextLocalizer? localize = null) =>
        Format(value, "N0", fractional: false, scaledFormat: "N0", static (_, _) => "", out _, localize);

    private static string SmallFormat(double value) => value < 100d ? "N2" : "N0";

    private static string Short(double unitValue, UNIT unit) => GetUnitShortName(unitValue, unit);

    private static string Wrap(string number, string unit) => unit.Length == 0 ? number : number + " " + unit;

    private static bool IsALot(double value) => value >= FULL_TEXT_LIMIT && ScaleToUnit(value, out _) == UNIT.A_LOT;

    // One form: the format below one hundred million, the format in a unit (or the fractional rule), the unit text.
    private static string Format(double value, string smallFormat, bool fractional, string scaledFormat, Func<double, UNIT, string> unitText,
        out string unitStr, TextLocalizer? localize = null)
    {
        string unitResult = "";
        var text = ProcessUnit(value, (builder, unitValue, unit) =>
        {
            if (unit == UNIT.NONE)
            {
                builder.Append(Whole(unitValue, smallFormat));
                return;
            }
            builder.Append(fractional ? Fractional(unitValue) : Scaled(unitValue, scaledFormat));
            unitResult = unitText(unitValue, unit);
        }, localize);
        unitStr = unitResult;
        return text;
    }

    // Whole when the single-precision fraction is below a thousandth, else three decimals.
    private static string Fractional(double unitValue)
    {
        var f = (float)unitValue;
        return f - MathF.Floor(f) < 0.001f ? Scaled(MathF.Floor(f), "N0") : Scaled(f, "N3");
    }
}
