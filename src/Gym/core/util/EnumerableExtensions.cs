using System.Text;

namespace Tarvolin.Core.Util;

/// <summary>Readable joins and disposal of sequences.</summary>
public static class EnumerableExtensions
{
    /// <summary>The elements' texts with the separator between them ("1, 2, 3"); empty for no element.</summary>
    public static string ToReadableString<T>(this IEnumerable<T> enumerable, string separator)
    {
        var builder = new StringBuilder();
        foreach (var element in enumerable) builder.Append(element?.ToString()).Append(separator);
        var text = builder.ToString();
        if (separator.Length == 0) return text;
        var last = text.LastIndexOf(separator, StringComparison.Ordinal);
        return last < 0 ? text : text[..last];
    }

    /// <summary>Disposes every element, in order.</summary>
    public static void Dispose<T>(this IEnumerable<T> enumerables) where T : IDisposable?
    {
        foreach (var element in enumerables) element?.Dispose();
    }
}
