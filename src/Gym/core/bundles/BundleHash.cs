/*
 * Converts a bundle's version hash between text and number, so equality ignores the text's letter
 * case.
 */
using System.Globalization;

namespace Tarvolin.Core.Bundles;

/// <summary>A 128-bit bundle version hash, written as 32 hexadecimal digits (lower case).</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public static BundleHash Parse(string text)
    {
        if (text is null || text.Length != 32)
            throw new FormatException("A bundle hash is 32 hexadecimal digits.");
        return new BundleHash(UInt128.Parse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Zero-padding keeps the 32 digits Parse demands: 255 becomes thirty zeros, then "ff".
    /// </summary>
    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
