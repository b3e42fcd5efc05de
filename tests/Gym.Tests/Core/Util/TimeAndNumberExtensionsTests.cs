using System.Globalization;
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

public class TimeAndNumberExtensionsTests
{
    /// <summary>
    /// Echoes sheet and key, so the expected texts show which translation was requested without
    /// needing real ones.
    /// </summary>
    private static string Localize(string key, string sheet) => "<" + sheet + ":" + key + ">";

    /// <summary>
    /// 3725 is 1 hour, 2 minutes and 5 seconds. Units after the first are padded to two digits, and
    /// zero units stay visible, as in 0:00:00. With MINUTE as the lowest unit, 36000 ends at the
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(3725, TIME_UNIT.SECOND, TIME_UNIT.HOUR, "1:02:05")]
    [InlineData(59, TIME_UNIT.SECOND, TIME_UNIT.MINUTE, "0:59")]
    [InlineData(0, TIME_UNIT.SECOND, TIME_UNIT.HOUR, "0:00:00")]
    [InlineData(90061, TIME_UNIT.SECOND, TIME_UNIT.DAY, "1:01:01:01")]
    [InlineData(36000, TIME_UNIT.MINUTE, TIME_UNIT.HOUR, "10:00")]
    public void Cronometer_texts(int seconds, TIME_UNIT lowest, TIME_UNIT highest, string expected)
    {
        Assert.Equal(expected, seconds.ToCronometer(lowest, highest));
    }

    /// <summary>
    /// Units with a zero count are skipped, so 3605 gives "1h 5s", and a limit of -1 shows all that
    /// remain. A limit of 2 cuts the 5 seconds from 3725. If nothing is left, the lowest unit is
    /// written with 0, as for 30 seconds in minutes. Above the highest unit nothing is carried
    /// over, so two days read as 48h.
    /// </summary>
    [Theory]
    [InlineData(3725, 2, TIME_UNIT.SECOND, TIME_UNIT.DAY, "1h 2m")]
    [InlineData(0, 2, TIME_UNIT.SECOND, TIME_UNIT.DAY, "0s")]
    [InlineData(90061, -1, TIME_UNIT.SECOND, TIME_UNIT.DAY, "1d 1h 1m 1s")]
    [InlineData(90061, 1, TIME_UNIT.SECOND, TIME_UNIT.DAY, "1d")]
    [InlineData(3605, -1, TIME_UNIT.SECOND, TIME_UNIT.HOUR, "1h 5s")]
    [InlineData(30, -1, TIME_UNIT.MINUTE, TIME_UNIT.HOUR, "0m")]
    [InlineData(172800, -1, TIME_UNIT.SECOND, TIME_UNIT.HOUR, "48h")]
    public void Short_readable_texts(int seconds, int maxUnits, TIME_UNIT lowest, TIME_UNIT highest, string expected)
    {
        Assert.Equal(expected, seconds.ToShortReadableTime(maxUnits, lowest, highest));
    }

    // A countdown's kept texts read as made each time, and the same second gives back the same string.
    [Theory]
    [InlineData(3725, 2, TIME_UNIT.SECOND, TIME_UNIT.DAY)]
    [InlineData(0, 3, TIME_UNIT.SECOND, TIME_UNIT.DAY)]
    [InlineData(90061, -1, TIME_UNIT.SECOND, TIME_UNIT.DAY)]
    [InlineData(-5, 3, TIME_UNIT.SECOND, TIME_UNIT.DAY)]
    public void Kept_countdown_texts_read_as_the_short_readable_text(int seconds, int maxUnits, TIME_UNIT lowest, TIME_UNIT highest)
    {
        var texts = new ShortTimeTexts(maxUnits, lowest, highest);
        var text = texts.Of(seconds);
        Assert.Equal(seconds.ToShortReadableTime(maxUnits, lowest, highest), text);
        // Assert.Same demands the same string object, so asking again within one second must not
        // build a new text.
        Assert.Same(text, texts.Of(seconds));
    }

    /// <summary>
    /// 86401 is one day and one second; the empty hours and minutes do not count towards the limit
    /// of 2, so the second still appears.
    /// </summary>
    [Theory]
    [InlineData(60, 1, "1 <COMMON:CM_MINUTE>")]
    [InlineData(125, -1, "2 <COMMON:CM_MINUTES> 5 <COMMON:CM_SECONDS>")]
    [InlineData(86401, 2, "1 <COMMON:CM_DAY> 1 <COMMON:CM_SECOND>")]
    public void Long_readable_texts_use_singular_keys_for_one_and_plural_keys_otherwise(int seconds, int maxUnits, string expected)
    {
        Assert.Equal(expected, seconds.ToLongReadableTime(maxUnits, TIME_UNIT.SECOND, TIME_UNIT.DAY, Localize));
    }

    [Fact]
    public void Floats_and_time_spans_are_floored_to_whole_seconds()
    {
        // Rounding would turn 59.99 into a full minute; flooring keeps 0:59.
        Assert.Equal("0:59", 59.99f.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE));
        Assert.Equal("1m 1s", TimeSpan.FromSeconds(61.7).ToShortReadableTime(-1, TIME_UNIT.SECOND, TIME_UNIT.HOUR));
    }

    [Theory]
    [InlineData(1234567, "N0", "1 234 567")]
    [InlineData(999, "N0", "999")]
    [InlineData(-1500, "N0", "-1 500")]
    public void Space_separated_numbers_group_digits_with_a_space(int value, string format, string expected)
    {
        Assert.Equal(expected, value.ToSpaceSeparated(format));
    }

    [Fact]
    public void Per_minute_text_puts_the_space_separated_number_into_the_translation()
    {
        // The number is formatted first, with one decimal for N1, and then placed at {0} in the
        // translation. The lookup ignores its arguments because its text is all that matters here.
        Assert.Equal("12 500.5/min", 12500.5f.ToPerMinute("N1", (_, _) => "{0}/min"));
        Assert.Equal("1 000", 1000f.ToSpaceSeparated("N0"));
    }

    [Fact]
    public void Timestamps_count_whole_seconds_since_1970()
    {
        // The extra 900 milliseconds are dropped, not rounded up to 86401.
        Assert.Equal(86400, new DateTime(1970, 1, 2, 0, 0, 0, 900).ToTimestamp());
        Assert.Equal(new DateTime(1970, 1, 2), DateTimeExtensions.ToDateTime(86400));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 0), 60.ToDate());
        Assert.Equal(86400L, TestUtil.UnixTimestampFromDateTime(new DateTime(1970, 1, 2)));
    }

    /// <summary>
    /// 86399 is the last second of 1 January 1970 and 86400 the first of 2 January: one second
    /// apart, but on different days. 86400 and 172799 are the two ends of the same day.
    /// </summary>
    [Theory]
    [InlineData(86399, 86400, false)]
    [InlineData(86400, 172799, true)]
    [InlineData(0, 0, true)]
    public void Same_day_compares_calendar_dates(int first, int second, bool same)
    {
        Assert.Equal(same, DateTimeExtensions.AreSameDay(first, second));
    }

    [Fact]
    public void Start_of_week_steps_back_to_the_midnight_of_the_given_weekday()
    {
        // This date is a Thursday, so Monday lies three days back, Thursday is the same day with
        // its time removed, and Friday is six days back rather than one ahead.
        var thursday = new DateTime(2026, 12, 24, 15, 30, 0);
        Assert.Equal(new DateTime(2026, 12, 21), thursday.StartOfWeek(DayOfWeek.Monday));
        Assert.Equal(new DateTime(2026, 12, 24), thursday.StartOfWeek(DayOfWeek.Thursday));
        Assert.Equal(new DateTime(2026, 12, 18), thursday.StartOfWeek(DayOfWeek.Friday));
    }

    [Fact]
    public void Number_arrays_parse_in_the_invariant_culture_whatever_the_current_culture()
    {
        // The current culture is saved so that the finally block can restore it even when an
        // assertion fails; otherwise later code on this thread would run with the altered one.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture with a comma as decimal separator must not change how authored data reads.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            // With the dot as group separator, parsing "1.5" in the current culture would give 15,
            // so a parser that forgets the invariant culture fails this test.
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;

            Assert.Equal(new[] { 1.5f, -2f, 1000.25f }, new[] { "1.5", "-2", "1000.25" }.ToFloatArray());
            // A comma is neither a decimal point nor a thousands mark in authored data: "1,5" must not read as 15.
            Assert.Throws<FormatException>(() => new[] { "1", "1,5" }.ToFloatArray());
            Assert.Equal(new[] { 1, -20 }, new[] { "1", "-20" }.ToIntegersArray());
            Assert.True(DateTimeExtensions.TryParseInvariant("2026-03-04 05:06:07", out var date));
            Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), date);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_malformed_number_fails_the_whole_array()
    {
        // The valid "1" is not returned on its own; callers get an exception rather than a shorter
        // or partly filled array.
        Assert.Throws<FormatException>(() => new[] { "1", "x" }.ToIntegersArray());
    }

    [Fact]
    public void Time_unit_tables()
    {
        Assert.Equal(3600, TimeExtensionsUtil.GetTimeUnitDuration(TIME_UNIT.HOUR));
        Assert.Equal("d", TimeExtensionsUtil.GetTimeUnitShortName(5, TIME_UNIT.DAY));
        var span = new TimeSpan(2, 3, 4, 5);
        // GetTimeLapsed gives the component of the span, here 4 minutes, not the whole span in
        // minutes.
        Assert.Equal(4, TimeExtensionsUtil.GetTimeLapsed(span, TIME_UNIT.MINUTE));
        Assert.Equal(2, TimeExtensionsUtil.GetTimeLapsed(span, TIME_UNIT.DAY));
        // MAX_TIME_UNIT has no component of its own in a span and yields 0 instead of an error.
        Assert.Equal(0, TimeExtensionsUtil.GetTimeLapsed(span, TIME_UNIT.MAX_TIME_UNIT));
        // The total form converts the whole span: 2 days and 3 hours make 51 hours, and the 4
        // minutes and 5 seconds add a fraction.
        Assert.Equal(span.TotalHours, TimeExtensionsUtil.GetTotalTimeLapsed(span, TIME_UNIT.HOUR));
    }
}
