using System.Globalization;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>The number a desk shows: the first run of digits in its id ("ENTRY3" shows 3); 0 without digits.</summary>
public static class EntryDeskNumber
{
    public static string Of(string id)
    {
        var start = 0;
        while (start < id.Length && !char.IsAsciiDigit(id[start])) start++;
        var end = start;
        while (end < id.Length && char.IsAsciiDigit(id[end])) end++;
        var number = end > start && long.TryParse(id.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0L;
        return number.ToString("N0", CultureInfo.CurrentCulture);
    }
}
