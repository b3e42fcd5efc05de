/*
 * Tests RestartRules without a host by passing it every time as an argument: a UTC date for pauses
 * and a count of seconds for the inactivity clock. Two callbacks count the restarts and the
 * inactivity runs. The rules remember the last pause, the last touch and their switches, so the
 * order of calls in each test matters. The flags of OnFrame stand, in order, for a touch edge, a
 * held touch, a present user and a running tutorial.
 */
using Tarvolin.Core.Kernel;

namespace Gym.Tests.Core.Kernel;

public class RestartRulesTests
{
    private static readonly DateTime T0 = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private int _restarts;
    private int _inactivity;
    /// <summary>
    /// Built on default KernelSettings, so the 60 second limits the tests count on come from there.
    /// </summary>
    private readonly RestartRules _rules;

    public RestartRulesTests() => _rules = new RestartRules(new KernelSettings(), () => _restarts++, () => _inactivity++);

    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(3600, 1)]
    public void A_return_restarts_only_after_a_pause_of_the_maximum_minimised_duration(int pausedSeconds, int restarts)
    {
        _rules.OnPause(true, T0, 10);
        // The seconds argument moves by just 1, so only the UTC dates can cause the restart.
        _rules.OnPause(false, T0.AddSeconds(pausedSeconds), 11);
        Assert.Equal(restarts, _restarts);
    }

    [Fact]
    public void A_short_pause_restarts_the_inactivity_clock_at_the_return()
    {
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.OnPause(true, T0, 50);
        _rules.OnPause(false, T0.AddSeconds(59), 55);
        // The return at 55 restarted the clock, so 45 seconds have passed at 100 and the full 60
        // at 115.
        _rules.OnFrame(100, false, false, true, false);
        Assert.Equal(0, _inactivity);
        _rules.OnFrame(115, false, false, true, false);
        Assert.Equal(1, _inactivity);
    }

    [Fact]
    public void No_restart_while_the_minimise_check_is_off_or_before_any_pause_was_seen()
    {
        // A return with no pause before it has nothing to measure from and is ignored.
        _rules.OnPause(false, T0.AddHours(1), 0);
        _rules.isMinimizedCheckDisabled = true;
        _rules.OnPause(true, T0, 0);
        _rules.OnPause(false, T0.AddHours(1), 0);
        Assert.Equal(0, _restarts);
    }

    [Fact]
    public void Restart_switches_the_inactivity_check_off_and_the_minimise_check_on()
    {
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.isMinimizedCheckDisabled = true;
        // Called twice to show that a restart does not block the next one.
        _rules.Restart();
        _rules.Restart();
        Assert.Equal(2, _restarts);
        Assert.True(_rules.isInactivityCheckDisabled);
        Assert.False(_rules.isMinimizedCheckDisabled);
    }

    [Fact]
    public void Inactivity_runs_once_per_switch_on_after_the_maximum_time_without_touch()
    {
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.OnFrame(59.9, false, false, true, false);
        Assert.Equal(0, _inactivity);
        // The limit is inclusive: 59.9 does not run it, 60 does. The frame at 200 adds nothing,
        // because the check has already run once.
        _rules.OnFrame(60, false, false, true, false);
        _rules.OnFrame(200, false, false, true, false);
        Assert.Equal(1, _inactivity);

        // Switching on again restarts the clock at 200, so the next run is due at 260.
        _rules.SetInactivityCheckDisabled(false, 200);
        _rules.OnFrame(260, false, false, true, false);
        Assert.Equal(2, _inactivity);
    }

    [Fact]
    public void A_running_tutorial_holds_inactivity_back_counted_from_the_last_touch()
    {
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.OnFrame(120, false, false, true, true);
        Assert.Equal(0, _inactivity);
        // The tutorial delays the run but does not reset the clock, so the first frame after it
        // runs at once, 121 seconds after the start.
        _rules.OnFrame(121, false, false, true, false);
        Assert.Equal(1, _inactivity);
    }

    [Fact]
    public void A_held_touch_never_counts_and_touch_edges_refresh_the_clock()
    {
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.OnFrame(500, false, true, true, false);
        Assert.Equal(0, _inactivity);
        // The touch edge sets the clock to 501, so 560 is 59 seconds later and 561 is 60.
        _rules.OnFrame(501, true, false, true, false);
        _rules.OnFrame(560, false, false, true, false);
        Assert.Equal(0, _inactivity);
        _rules.OnFrame(561, false, false, true, false);
        Assert.Equal(1, _inactivity);
    }

    [Fact]
    public void Without_a_user_or_with_the_check_off_nothing_is_counted()
    {
        // The check has not been switched on yet, so even 1000 seconds count for nothing.
        _rules.OnFrame(1000, false, false, true, false);
        _rules.SetInactivityCheckDisabled(false, 0);
        _rules.OnFrame(1000, false, false, false, false);
        Assert.Equal(0, _inactivity);
    }
}
