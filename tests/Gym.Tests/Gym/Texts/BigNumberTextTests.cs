/*
 * Pins how amounts, dates and durations are turned into text: the short, long, per-second and
 * per-minute forms of a double, the buffered writer behind a counter label, figure rounding, and
 * the timestamp and clock helpers. The string form serves as the reference for the buffered one,
 * which must read the same for every listed value. Long names go through a TextLocalizer delegate,
 * so the tests pass small lambdas in place of real sheets. Expected texts hold commas and points,
 * so the constructor sets the invariant culture and Dispose puts the previous one back.
 */
using System.Globalization;
using System.Text;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Texts;

namespace Gym.Tests.Gym.Texts;

public sealed class BigNumberTextTests : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    // The digits follow the device's culture (the game runs without culture data, so it is the invariant one).
    public BigNumberTextTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;

    /// <summary>
    /// The rows sit on the edges: 99,999,999 is written in full and 100,000,000 turns into "100 M".
    /// A whole number of units drops its decimals ("2 B"), others keep three. 999,999,999,999 is
    /// 999.999999999 B, which rounds up to 1000 B and so must carry into "1 T". A negative amount
    /// keeps two decimals even at -250.
    /// </summary>
    [Theory]
    [InlineData(99.5, "99.50")]
    [InlineData(12_345.6, "12,346")]
    [InlineData(99_999_999, "99,999,999")]
    [InlineData(100_000_000, "100 M")]
    [InlineData(123_456_789, "123.457 M")]
    [InlineData(1_500_000_000, "1.500 B")]
    [InlineData(2_000_000_000, "2 B")]
    [InlineData(999_999_999_999, "1 T")]
    [InlineData(-250, "-250.00")]
    public void Short_texts_are_written_in_full_below_a_hundred_million_and_in_units_above(double value, string text) =>
        Assert.Equal(text, value.ToShortUnit());

    // The counter's text written into a kept buffer and handed to its label reads as the string form, for every
    // branch of it (a lot included), whatever the label showed before.
    [Theory]
    [InlineData(0d)]
    [InlineData(99.5)]
    [InlineData(99.999)]
    [InlineData(100d)]
    [InlineData(12_345.6)]
    [InlineData(99_999_999.5)]
    [InlineData(100_000_000)]
    [InlineData(123_456_789)]
    [InlineData(2_000_000_000)]
    [InlineData(999_999_999_999)]
    [InlineData(-250)]
    [InlineData(1e95)]
    [InlineData(1e300)]
    public void The_buffered_short_text_reads_as_the_string_form(double value)
    {
        Assert.True(ShortUnitText.TryWrite(value, new char[64], out _));
        var text = new ShortUnitText();
        // Label and buffer both start out holding "-1.500 B", so characters left over from a
        // longer text would show up behind a short value such as "0.00".
        var label = new Label { Text = "-1.500 B" };
        text.Write(-1_500_000_000d);
        label.SetText(text.Write(value));
        Assert.Equal(value.ToShortUnit(), label.Text);
    }

    [Fact]
    public void The_label_keeps_its_string_while_the_buffered_text_reads_the_same_and_too_small_a_buffer_is_refused()
    {
        var text = new ShortUnitText();
        var label = new Label();
        label.SetText(text.Write(12_345.6));
        var first = label.Text;
        label.SetText(text.Write(12_345.7));
        // 12,345.6 and 12,345.7 both round to "12,346", so the label must keep the very same
        // string object instead of allocating an equal one; Equal would not notice the difference.
        Assert.Same(first, label.Text);
        Assert.Equal("12,346", first);
        label.SetText(text.Write(12_346.6));
        Assert.Equal("12,347", label.Text);
        // "123.457 M" takes nine characters, so a buffer of four makes TryWrite return false
        // instead of throwing or cutting the text.
        Assert.False(ShortUnitText.TryWrite(123_456_789, new char[4], out _));
    }

    [Fact]
    public void Each_form_keeps_its_own_decimals_and_unit_text()
    {
        // The forms differ in small ways that callers rely on: this one puts no space before the
        // unit, the prestige form drops the decimals of 50, and the last one drops the unit
        // altogether, leaving "7" for seven billion.
        Assert.Equal("5B", 5_000_000_000d.ToShortUnitWithUnits());
        Assert.Equal("50.00", 50d.ToShortUnitWithUnits());
        Assert.Equal("50", 50d.ToPrestigetUnit());
        Assert.Equal("2 B", 1_500_000_000d.ToShortNeverDecimalsInUnit());
        Assert.Equal("2 B", 1_500_000_000d.ToShortNoDecimalsInUnit());
        Assert.Equal("7", 7_000_000_000d.ToNoDecimalsNoUnit());

        // Per-second and per-minute forms return the number and hand the unit out separately, so a
        // label can style them apart. Three billion keeps its decimals here ("3.000" and "B/sec"),
        // unlike the short form, which gives a whole "2 B".
        Assert.Equal("12.50", 12.5d.ToPerSecondUnit(out var perSecond));
        Assert.Equal("/sec", perSecond);
        Assert.Equal("3.000", 3_000_000_000d.ToPerSecondUnit(out perSecond));
        Assert.Equal("B/sec", perSecond);
        Assert.Equal("40", 40.4d.ToNoDecimalsPerMinuteUnit(out var perMinute));
        Assert.Equal("/min", perMinute);

        Assert.Equal("120", 120d.ToShortUnit(out var none));
        Assert.Equal("", none);
    }

    [Fact]
    public void Long_names_are_translated_and_plural_unless_the_value_is_exactly_one()
    {
        // Echoes sheet and key, so the expected text shows which key was asked for: CM_BILLION for
        // exactly one, CM_BILLIONS otherwise.
        TextLocalizer localize = (key, sheet) => sheet + ":" + key;

        Assert.Equal("2.000 COMMON:CM_BILLIONS", 2_000_000_000d.ToLongUnit(localize));
        Assert.Equal("1.000 COMMON:CM_BILLION", 1_000_000_000d.ToLongUnit(localize));
        var builder = new StringBuilder("x");
        // The number is appended to the builder, after the "x" already there, and the unit name
        // comes back as the return value.
        Assert.Equal("COMMON:CM_MILLIONS", 150_000_000d.ToLongUnitSB(builder, localize));
        Assert.Equal("x150.000", builder.ToString());
    }

    [Fact]
    public void A_value_past_the_last_unit_is_a_lot_in_every_form()
    {
        TextLocalizer localize = (key, _) => key == ExtensionsUtil.A_LOT_KEY ? "A LOT" : key;
        const double huge = 1e95;

        // Without a localizer the key itself is the text; ToLongUnit, given one, returns the
        // translation.
        Assert.Equal(ExtensionsUtil.A_LOT_KEY, huge.ToShortUnit());
        Assert.Equal(ExtensionsUtil.A_LOT_KEY, huge.ToShortUnitWithUnits());
        Assert.Equal(ExtensionsUtil.A_LOT_KEY, huge.ToNoDecimalsNoUnit());
        Assert.Equal("A LOT", huge.ToLongUnit(localize));
        Assert.Equal(ExtensionsUtil.A_LOT_KEY, huge.ToPerSecondUnit(out var unit));
        // The unit is empty here, so nothing like "/sec" is left to stand behind "a lot".
        Assert.Equal("", unit);
    }

    [Fact]
    public void Figures_round_half_to_even_or_truncate()
    {
        // At two figures 1250 is 12.5 hundreds and 1350 is 13.5; both ties go to the even
        // neighbour, 12 and 14. Truncation takes 12.99 hundreds down to 12.
        Assert.Equal(1200d, 1250d.RoundToMostSignificantFigures(2));
        Assert.Equal(1400d, 1350d.RoundToMostSignificantFigures(2));
        Assert.Equal(1200d, 1299d.TruncateToMostSignificantFigures(2));
        Assert.Equal("1 234 567", 1_234_567d.ToSpaceSeparated("N0"));
    }

    [Fact]
    public void Timestamps_turn_into_days_at_midnight()
    {
        // 86,399 is the last second of the first day of 1970 and 86,400 the first of the second.
        // The way back drops the half second.
        Assert.Equal(new DateTime(1970, 1, 1), TimeUtils.GetShortDateFromTimestamp(86_399));
        Assert.Equal(new DateTime(1970, 1, 2), TimeUtils.GetShortDateFromTimestamp(86_400));
        Assert.Equal(86_400, TimeUtils.GetTimestampFromDate(new DateTime(1970, 1, 2, 0, 0, 0, 500)));
    }

    [Fact]
    public void Durations_read_as_a_clock_and_unit_by_unit()
    {
        // 3725 is 3600 + 2 * 60 + 5, and 90,061 below is 86,400 + 3600 + 60 + 1, one of each unit.
        Assert.Equal("1:02:05", 3725.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.HOUR));
        Assert.Equal("1d 1h 1m 1s", 90_061.ToShortReadableTime(-1, TIME_UNIT.SECOND, TIME_UNIT.DAY));
    }
}
