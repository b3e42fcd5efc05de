namespace Tarvolin.Gym.Texts;

/// <summary>Timestamps in seconds since 1970-01-01 00:00 and calendar dates, without time-zone conversion.</summary>
public sealed class TimeUtils
{
    private static readonly DateTime EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static DateTime GetLongDateFromTimestamp(long timestamp) => EPOCH.AddSeconds(timestamp);

    public static DateTime GetShortDateFromTimestamp(long timestamp) => GetLongDateFromTimestamp(timestamp).Date;

    public static DateTime GetShortDate(DateTime date) => date.Date;

    /// <summary>Today at 00:00 on the given local clock.</summary>
    public static DateTime TodayShort(DateTime localNow) => localNow.Date;

    /// <summary>Whole seconds from 1970-01-01 to the date, truncated toward zero, as a 32-bit number (truncated past 2038).</summary>
    public static int GetTimestampFromDate(DateTime date) => unchecked((int)(long)(date - EPOCH).TotalSeconds);

    /// <summary>The local date-time now read as if it were UTC; server times come from the server clock instead.</summary>
    public static int GetCurrentTimestamp(DateTime localNow) => GetTimestampFromDate(localNow);
}
