using System.Globalization;

namespace Tarvolin.Core.Util;

/// <summary>Text arrays to numbers and enumeration values.</summary>
public static class StringArrayExtensions
{
    /// <summary>
    /// Every element as an int. Parsed in the invariant culture so that authored data reads the
    /// same on every device; a malformed element fails the whole call.
    /// </summary>
    public static int[] ToIntegersArray(this string[] source) =>
        Array.ConvertAll(source, text => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>
    /// Every element as a float, in the invariant culture ("1.5" everywhere); a malformed element
    /// fails the call. No thousands marks: "1,5" is an error, not 15.
    /// </summary>
    public static float[] ToFloatArray(this string[] source) =>
        Array.ConvertAll(source, text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>Every element through <see cref="StringExtensions.ToEnum{T}"/> with the type's default.</summary>
    public static T[] ToEnum<T>(this string[] source) where T : struct, Enum =>
        Array.ConvertAll(source, text => text.ToEnum(default(T)));
}
