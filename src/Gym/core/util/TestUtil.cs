namespace Tarvolin.Core.Util;

/// <summary>Helpers of the developer tools.</summary>
public static class TestUtil
{
    /// <summary>Seconds from 1970-01-01 to the date as a 64-bit number, truncated toward zero.</summary>
    public static long UnixTimestampFromDateTime(DateTime date) => (date.Ticks - DateTimeExtensions.startDate.Ticks) / TimeSpan.TicksPerSecond;
}
