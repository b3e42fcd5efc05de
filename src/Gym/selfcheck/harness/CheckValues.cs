using System.Globalization;

namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Equality and display of the values that checks compare. Numbers compare by value whatever
/// their type, so a real 96 equals an integer 96; everything else compares with Equals.
/// </summary>
public static class CheckValues
{
    /// <summary>Whether the expected and the actual value count as equal.</summary>
    public static bool AreEqual(object? expected, object? actual)
    {
        if (expected == null || actual == null) return expected == null && actual == null;
        if (IsIntegral(expected) && IsIntegral(actual))
            return Convert.ToDecimal(expected, CultureInfo.InvariantCulture) == Convert.ToDecimal(actual, CultureInfo.InvariantCulture);
        if (IsNumber(expected) && IsNumber(actual))
            return Convert.ToDouble(expected, CultureInfo.InvariantCulture) == Convert.ToDouble(actual, CultureInfo.InvariantCulture);
        return expected.Equals(actual);
    }

    /// <summary>The value as a report shows it: numbers in invariant form, texts quoted, null as null.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        float real => real.ToString("R", CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };

    private static bool IsIntegral(object value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong;

    private static bool IsNumber(object value) =>
        IsIntegral(value) || value is float or double or decimal;
}
