using System.Globalization;
using System.Text;
using Tarvolin.Core.Util;

namespace Tarvolin.Gym.Texts;

/// <summary>
/// The texts of money, counts and production: values below one hundred million are written in full, larger ones
/// are scaled to millions and on by powers of a thousand with a unit ("123.457 M", "5B"), up to the translated
/// "a lot" beyond the last unit. Whole values are written in the device's culture, scaled ones in single precision.
/// Long unit names are looked up through the given localiser (the key itself without one).
/// </summary>
public static partial class ExtensionsUtil
{
    /// <summary>Writes one value in its unit (<see cref="UNIT.NONE"/> below one hundred million).</summary>
    public delegate void OnProcessUnit(StringBuilder stringBuilder, double unitValue, UNIT unit);

    public const string COMMON_SHEET = "COMMON";
    public const string A_LOT_KEY = "CM_A_LOT";
    public const double FULL_TEXT_LIMIT = 100_000_000d;
    public const string PER_SECOND = "/sec";
    public const string PER_MINUTE = "/min";

    // Not 1000: a value just short of the next unit (999.999999 B) is written in it (1 T).
    internal const double NEXT_UNIT_THRESHOLD = 999.99999999d;
    private const int UNIT_COUNT = 30;
    private const int INITIAL_CAPACITY = 8;

    private static readonly string[] _unitShortNames =
    [
        "M", "B", "T", "q", "Q", "s", "S", "o", "N", "d", "U", "D", "Td", "qd", "Qd", "sd", "Sd", "Od", "Nd", "V",
        "Uv", "Dv", "Tv", "qv", "Qv", "sv", "Sv", "Ov", "Nv", "[X]",
    ];

    private static readonly string[] _unitLongNameKeys = CreateLongNameKeys();

    /// <summary>The scaling step: calls <paramref name="processUnitCallback"/> with the value in its unit; "a lot" alone past the last unit.</summary>
    public static string ProcessUnit(double value, OnProcessUnit processUnitCallback, TextLocalizer? localize = null)
    {
        var builder = new StringBuilder(INITIAL_CAPACITY);
        ProcessUnitSB(builder, value, processUnitCallback, localize);
        return builder.ToString();
    }

    /// <summary>The scaling step into the caller's builder (not cleared first, except for "a lot", which replaces its text).</summary>
    public static void ProcessUnitSB(StringBuilder builder, double value, OnProcessUnit processUnitCallback, TextLocalizer? localize = null)
    {
        if (value < FULL_TEXT_LIMIT)
        {
            processUnitCallback(builder, value, UNIT.NONE);
            return;
        }
        var unit = ScaleToUnit(value, out var unitValue);
        if (unit == UNIT.A_LOT)
        {
            builder.Clear().Append(Localize(localize, A_LOT_KEY));
            return;
        }
        processUnitCallback(builder, unitValue, unit);
    }

    /// <summary>The unit a value of one hundred million or more is written in, from millions up, and the value in it.</summary>
    internal static UNIT ScaleToUnit(double value, out double unitValue)
    {
        unitValue = value / 1_000_000d;
        var unit = (int)UNIT.MILLION;
        while (unitValue >= NEXT_UNIT_THRESHOLD && unit < (int)UNIT.A_LOT)
        {
            unitValue /= 1000d;
            unit++;
        }
        return (UNIT)unit;
    }

    /// <summary>The short suffix of the unit ("M", "B"...); the value plays no part.</summary>
    public static string GetUnitShortName(double unitValue, UNIT unit) => InTable(unit) ? _unitShortNames[(int)unit] : "";

    /// <summary>The translated long name: the unit's key, with "S" appended unless the value is exactly 1.</summary>
    public static string GetUnitLongName(double unitValue, UNIT unit, TextLocalizer? localize = null)
    {
        if (!InTable(unit)) return "";
        var key = _unitLongNameKeys[(int)unit] + (unitValue == 1d ? "" : "S");
        return Localize(localize, key);
    }

    /// <summary>Developer routine (nothing calls it): logs sixty values from 1.21 up, each ten times the last plus 0.011, in every form.</summary>
    public static void TestUnits()
    {
        var unitValue = 1.21d;
        for (var i = 0; i < 60; i++)
        {
            var perSecond = unitValue.ToPerSecondUnit(out var perSecondUnit);
            Debug.LogError("unitValue: " + unitValue.ToString(CultureInfo.InvariantCulture) + ", short: " + unitValue.ToShortUnit()
                + ", nodecimals: " + unitValue.ToShortNoDecimalsInUnit() + ", perSec: " + perSecond + perSecondUnit
                + ", long: " + unitValue.ToLongUnit() + ", noDecimalsNoUnit: " + unitValue.ToNoDecimalsNoUnit());
            unitValue = unitValue * 10d + 0.011d;
        }
    }

    private static string Localize(TextLocalizer? localize, string key) => localize is null ? key : localize(key, COMMON_SHEET);

    private static bool InTable(UNIT unit) => unit >= UNIT.MILLION && (int)unit < UNIT_COUNT;

    private static string[] CreateLongNameKeys()
    {
        var keys = new string[UNIT_COUNT];
        for (var unit = 0; unit < UNIT_COUNT; unit++) keys[unit] = "CM_" + (UNIT)unit;
        return keys;
    }

    // Whole values in the device's culture.
    private static string Whole(double value, string format) => value.ToDotSeparated(format);

    // Scaled values in single precision and the current culture.
    private static string Scaled(double value, string format) => ((float)value).ToString(format, CultureInfo.CurrentCulture);
}
