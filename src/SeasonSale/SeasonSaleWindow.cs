namespace SeasonSale;

/// <summary>A sale's window in a year: from 00:00 UTC of its day and month, for its hours.</summary>
public static class SeasonSaleWindow
{
    /// <summary>
    /// The window of the current cycle at <paramref name="now"/>: this year's, or last year's when that one runs
    /// across New Year and <paramref name="now"/> lies inside it. Null when the day and month form no date that year
    /// (29 February outside a leap year, a day 31 in a month of 30).
    /// </summary>
    public static (DateTime Start, DateTime End)? Find(SeasonSaleStaticModel sale, DateTime now)
    {
        if (Window(sale, now.Year) is not { } current) return null;
        if (current.Start.Year != current.End.Year && Window(sale, now.Year - 1) is { } previous && previous.Start < now && now < previous.End)
            return previous;
        return current;
    }

    public static int ToTimestamp(DateTime time) => (int)(time - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime FromTimestamp(int timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    private static (DateTime Start, DateTime End)? Window(SeasonSaleStaticModel sale, int year)
    {
        if (year < 1 || year > 9998 || sale.sale_begin_month < 1 || sale.sale_begin_month > 12) return null;
        if (sale.sale_begin_day < 1 || sale.sale_begin_day > DateTime.DaysInMonth(year, sale.sale_begin_month)) return null;
        var start = new DateTime(year, sale.sale_begin_month, sale.sale_begin_day, 0, 0, 0, DateTimeKind.Utc);
        return (start, start.AddHours(sale.sale_duration));
    }
}
