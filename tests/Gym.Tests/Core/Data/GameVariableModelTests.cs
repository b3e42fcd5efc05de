/*
 * Pins how a GameVariableModel turns its text value into a typed result, and when the caller's
 * default comes back instead. A read succeeds only if the declared type fits the getter and the
 * text parses.
 */
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Data;

public class GameVariableModelTests
{
    private static GameVariableModel Variable(string type, string value) => new() { Name = "V", Type = type, Value = value };

    [Theory]
    [InlineData("long", "12", 12L)]
    [InlineData("long", "-3", -3L)]
    [InlineData("long", "twelve", 7L)]
    [InlineData("string", "12", 7L)]
    public void Long_reads_fall_back_to_the_default_on_wrong_type_or_text(string type, string value, long expected) =>
        Assert.Equal(expected, Variable(type, value).GetAsLong(7));

    /// <summary>
    /// The last case holds text that would parse as 0.02, yet the type "long" does not fit a double
    /// read, so the default 9.5 is returned.
    /// </summary>
    [Theory]
    [InlineData("float", "0.02", 0.02)]
    [InlineData("float", "1e3", 1000.0)]
    [InlineData("float", "no number", 9.5)]
    [InlineData("long", "0.02", 9.5)]
    public void Double_reads_parse_the_servers_dot_notation(string type, string value, double expected) =>
        Assert.Equal(expected, Variable(type, value).GetAsDouble(9.5));

    [Fact]
    public void A_string_read_of_a_long_variable_gives_the_default() =>
        Assert.Equal("dflt", Variable("long", "12").GetAsString("dflt"));

    /// <summary>
    /// With no AM or PM mark, 12 counts as hour zero, so 12:30 becomes 00:30 while 11:30 stays as
    /// it is. An hour of 15 does not exist on this clock and gives the default.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05 11:30", 11, 30)]
    [InlineData("2024-03-05 12:30", 0, 30)]
    public void Datetimes_use_a_twelve_hour_clock_without_a_mark(string value, int hour, int minute) =>
        Assert.Equal(new DateTime(2024, 3, 5, hour, minute, 0), Variable("datetime", value).GetAsDateTime(DateTime.MinValue));

    [Theory]
    [InlineData("2024-03-05 15:30")]
    [InlineData("5 March 2024")]
    public void An_unreadable_datetime_gives_the_default(string value) =>
        Assert.Equal(DateTime.MinValue, Variable("datetime", value).GetAsDateTime(DateTime.MinValue));

    [Fact]
    public void An_image_without_a_loaded_picture_gives_the_default_until_one_is_set()
    {
        var variable = Variable("image", "icons/x.png");
        Assert.Equal("none", variable.GetAsSprite<object>("none"));
        variable.SetFinalImage("picture");
        Assert.Equal("picture", variable.GetAsSprite<object>("none"));
    }
}
