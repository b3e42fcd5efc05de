/*
 * Pins the command line contract of AppOptions.TryParse without starting the game: good arguments
 * give true and filled options, bad ones give false and one exact message. The accepted cases
 * cover the defaults, both ways of writing a value and the arguments passed on to the self-check.
 * The refused cases cover missing or malformed values, unknown options and options that exclude
 * one another.
 */
using GymApp.Startup;

namespace Window.Tests.Startup;

public class AppOptionsTests
{
    [Fact]
    public void No_arguments_open_the_window_until_it_is_closed()
    {
        Assert.True(AppOptions.TryParse([], out var options, out var error));
        Assert.Null(error);
        // The comparison is with a freshly built instance, so parsing nothing must leave the
        // options at their defaults.
        Assert.Equal(new AppOptions(), options);
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // A value may follow as its own argument or after an equals sign; both forms are mixed in
        // one line to show that they can be combined.
        Assert.True(AppOptions.TryParse(["--screenshot", "out/shot.png", "--frames=12", "--data-dir=/tmp/gym", "--content-dir", "c"], out var options, out _));
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal(12, options.Frames);
        Assert.Equal("/tmp/gym", options.DataDirectory);
        Assert.Equal("c", options.ContentDirectory);
        Assert.False(options.Headless);

        Assert.True(AppOptions.TryParse(["--window-size", "960x540"], out options, out _));
        Assert.Equal((960, 540), options.WindowSize);

        Assert.True(AppOptions.TryParse(["--headless", "--frames", "5"], out options, out _));
        Assert.True(options.Headless);
        Assert.Equal(5, options.Frames);
    }

    [Fact]
    public void The_self_check_takes_its_base_path_and_scenario_and_hands_them_to_the_self_check_command()
    {
        Assert.True(AppOptions.TryParse(["--selfcheck", "--base-path", "data", "--scenario=testCreate"], out var options, out _));
        Assert.True(options.SelfCheck);
        // The arguments are rebuilt in the separate form whatever was typed: --scenario=testCreate
        // comes back as two entries.
        Assert.Equal(["--selfcheck", "--base-path", "data", "--scenario", "testCreate"], options.SelfCheckArguments());

        Assert.True(AppOptions.TryParse(["--selfcheck"], out options, out _));
        // Absent values add nothing, neither an option name nor an empty entry.
        Assert.Equal(["--selfcheck"], options.SelfCheckArguments());
    }

    /// <summary>
    /// A following option is not taken as a value, so --frames --headless reports a missing value,
    /// while -3 is taken and then refused as a number. An empty value after the equals sign counts
    /// as missing too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--base-path", "data" }, "--base-path and --scenario belong to --selfcheck")]
    [InlineData(new[] { "--scenario", "testCreate" }, "--base-path and --scenario belong to --selfcheck")]
    [InlineData(new[] { "--selfcheck", "--base-path" }, "--base-path needs a value")]
    [InlineData(new[] { "--selfcheck", "--screenshot", "a.png" }, "--selfcheck runs without the game; it cannot be combined with --screenshot, --frames or --ui-preview")]
    [InlineData(new[] { "--selfcheck", "--frames", "3" }, "--selfcheck runs without the game; it cannot be combined with --screenshot, --frames or --ui-preview")]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "headless" }, "unknown option 'headless'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--frames=" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not '0'")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of at least 1, not '-3'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of at least 1, not 'ten'")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window; it cannot be combined with --headless")]
    [InlineData(new[] { "--window-size", "720" }, "--window-size needs a width and a height such as 720x900, not '720'")]
    [InlineData(new[] { "--window-size", "0x900" }, "--window-size needs a width and a height such as 720x900, not '0x900'")]
    [InlineData(new[] { "--window-size", "720x-9" }, "--window-size needs a width and a height such as 720x900, not '720x-9'")]
    [InlineData(new[] { "--headless", "--window-size", "720x900" }, "--window-size needs the window; it cannot be combined with --headless")]
    public void Bad_command_lines_are_refused_with_a_clear_error(string[] args, string expected)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        // The whole message is compared, so any change of wording in the parser must be made here
        // as well.
        Assert.Equal(expected, error);
    }
}
