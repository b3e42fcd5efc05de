/*
 * Plays two soak runs of 600 game seconds in the test process and checks the counts they report.
 * Both runs must end without an error or a stuck customer, and the customers made must equal those
 * deleted plus those still active. The other tests pass command lines to SoakOptions.TryParse,
 * which must read the good ones and refuse the bad ones.
 */
using Soak;

namespace GameServer.Tests.Client;

/// <summary>The soak tool's short run: the real game headless against its embedded server, the streets at their top rate.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Ten_busy_minutes_of_the_real_game_leave_no_customer_stuck_or_leaked_and_earn_money()
    {
        var result = new SoakRun(new SoakOptions { Seconds = 600d, MaxStreetRate = true }).Run();

        Assert.Null(result.Error);
        // 600 seconds at 1/60 second a frame make 36,000 frames, so a run that stopped early fails
        // here.
        Assert.Equal(36_000, result.Frames);
        Assert.True(result.CustomersCreated > 400, "customers made: " + result.CustomersCreated);
        // A customer who vanished without being counted as deleted breaks this sum, which is how a
        // leak shows.
        Assert.Equal(result.CustomersCreated, result.CustomersDeleted + result.CustomersActive);
        Assert.Equal(0, result.CustomersStuck);
        Assert.InRange(result.PeakCustomers, 1, 1500);
        // How much depends on which places the random customers pick; that they pay at all is the point.
        Assert.True(result.Money["MAIN"] > 0d, "money: " + result.Money["MAIN"]);
    }

    /// <summary>
    /// The last row passes no arguments and so pins the defaults: 3600 seconds, a step of 1/60 and
    /// both switches off.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "90", "--step", "1/30", "--street-rate", "max" }, 90d, 1f / 30f, true, false)]
    [InlineData(new[] { "--built", "--seconds", "60" }, 60d, 1f / 60f, false, true)]
    [InlineData(new string[0], 3600d, 1f / 60f, false, false)]
    public void The_options_read_the_time_the_step_the_street_rate_and_the_built_gym(string[] args, double seconds, float step, bool max, bool built)
    {
        Assert.True(SoakOptions.TryParse(args, out var options, out _));
        Assert.Equal(seconds, options.Seconds);
        Assert.Equal(step, options.Step, 6);
        Assert.Equal(max, options.MaxStreetRate);
        Assert.Equal(built, options.BuildEverything);
    }

    [Fact]
    public void Ten_busy_minutes_in_a_gym_with_every_area_built_leave_no_customer_waiting_or_stuck()
    {
        var result = new SoakRun(new SoakOptions { Seconds = 600d, MaxStreetRate = true, BuildEverything = true }).Run();

        Assert.Null(result.Error);
        Assert.Equal(0, result.CustomersStuck);
        Assert.Equal(result.CustomersCreated, result.CustomersDeleted + result.CustomersActive);
        Assert.True(result.CustomersDeleted > 300, "customers served: " + result.CustomersDeleted);
    }

    /// <summary>
    /// The first two rows fail on their value; "--frames" comes with a plausible number, so there
    /// it is the option itself that is refused.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "-1")]
    [InlineData("--street-rate", "fast")]
    [InlineData("--frames", "10")]
    public void Unknown_or_bad_options_are_refused(string option, string value) =>
        Assert.False(SoakOptions.TryParse(new[] { option, value }, out _, out _));
}
