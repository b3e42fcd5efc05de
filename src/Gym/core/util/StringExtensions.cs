using System.Text;

namespace Tarvolin.Core.Util;

/// <summary>Text helpers: tolerant enumeration parsing and event-name identifiers.</summary>
public static class StringExtensions
{
    /// <summary>
    /// The value named as written, else in upper case, else in lower case;
    /// <paramref name="defaultValue"/> for null or an unknown name. Numbers are not names.
    /// </summary>
    public static T ToEnum<T>(this string? strEnumValue, T defaultValue) where T : struct, Enum
    {
        if (strEnumValue is null) return defaultValue;
        if (Enum.IsDefined(typeof(T), strEnumValue)) return Enum.Parse<T>(strEnumValue);
        var upper = strEnumValue.ToUpperInvariant();
        if (Enum.IsDefined(typeof(T), upper)) return Enum.Parse<T>(upper);
        var lower = strEnumValue.ToLowerInvariant();
        if (Enum.IsDefined(typeof(T), lower)) return Enum.Parse<T>(lower);
        // A name in mixed case ("other" for "Other") is not one of the three forms and gives the default.
        return defaultValue;
    }

    /// <summary>
    /// "LevelUp Done" becomes "Level_Up_Done": an underscore before an upper-case letter that
    /// follows a lower-case one, and in place of white space; first and last characters kept.
    /// </summary>
    public static string ToDashSeparated(this string text)
    {
        if (text is null || text.Length < 2) return text ?? string.Empty;
        var builder = new StringBuilder(text.Length + 8);
        builder.Append(text[0]);
        for (var i = 1; i < text.Length - 1; i++)
        {
            var current = text[i];
            if ((char.IsUpper(current) && char.IsLower(text[i - 1])) || char.IsWhiteSpace(current)) builder.Append('_');
            if (!char.IsWhiteSpace(current)) builder.Append(current);
        }
        builder.Append(text[^1]);
        return builder.ToString();
    }
}
