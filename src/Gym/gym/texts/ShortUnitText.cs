using System.Globalization;
using Tarvolin.Core.Util;

namespace Tarvolin.Gym.Texts;

/// <summary>
/// <see cref="ExtensionsUtil.ToShortUnit(double, TextLocalizer?)"/> written into a buffer the caller keeps
/// (past the last unit the translated "a lot", its key without a localiser), so a counter that is told its amount every frame hands its label characters
/// (<see cref="Platform.UI.Label.SetText"/>) and makes no string.
/// </summary>
public sealed class ShortUnitText
{
    // The longest text: "-999,999,999.99" in a wide culture or "999.999 Td"; room to spare.
    private const int CAPACITY = 64;

    private readonly char[] _buffer = new char[CAPACITY];

    /// <summary>The text of <paramref name="value"/> in the kept buffer, valid until the next call.</summary>
    public ReadOnlySpan<char> Write(double value, TextLocalizer? localize = null) =>
        TryWrite(value, _buffer, out var length, localize) ? _buffer.AsSpan(0, length) : value.ToShortUnit(localize);

    /// <summary>Writes the short-unit text of <paramref name="value"/>; false when it does not fit.</summary>
    public static bool TryWrite(double value, Span<char> destination, out int written, TextLocalizer? localize = null)
    {
        written = 0;
        var culture = CultureInfo.CurrentCulture;
        if (value < ExtensionsUtil.FULL_TEXT_LIMIT)
            return value.TryFormat(destination, out written, value < 100d ? "N2" : "N0", culture);
        var unit = ExtensionsUtil.ScaleToUnit(value, out var unitValue);
        if (unit == UNIT.A_LOT)
            return Append(destination, ref written, localize is null ? ExtensionsUtil.A_LOT_KEY : localize(ExtensionsUtil.A_LOT_KEY, ExtensionsUtil.COMMON_SHEET));
        // Whole when the single-precision fraction is below a thousandth, else three decimals.
        var f = (float)unitValue;
        var number = f - MathF.Floor(f) < 0.001f ? MathF.Floor(f).TryFormat(destination, out written, "N0", culture) : f.TryFormat(destination, out written, "N3", culture);
        if (!number) return false;
        var name = ExtensionsUtil.GetUnitShortName(unitValue, unit);
        return name.Length == 0 || (Append(destination, ref written, " ") && Append(destination, ref written, name));
    }

    private static bool Append(Span<char> destination, ref int written, string text)
    {
        if (written + text.Length > destination.Length) return false;
        text.AsSpan().CopyTo(destination[written..]);
        written += text.Length;
        return true;
    }
}
