/*
 * Checks which device clock a host ends up with: one driven by frame time in a headless host, the
 * machine's own in a windowed one, or the one handed in through the options.
 */
using Platform.Hosting;

namespace Platform.Tests.Hosting;

public sealed class DeviceClockTests
{
    private static readonly DateTime START = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_headless_clock_moves_with_the_unscaled_frame_time_whatever_the_time_scale()
    {
        using var host = new HeadlessHost(new HostOptions { DeviceClockStartUtc = START });
        host.Time.TimeScale = 0.25f;

        // 3600 unscaled seconds at scale 0.25 are 900 scaled ones, so a clock that followed scaled
        // time would show 08:15 and not 09:00.
        host.RunFor(3600, 1f);

        Assert.IsType<FrameTimeDeviceClock>(host.DeviceClock);
        Assert.Equal(START.AddHours(1), host.DeviceClock.UtcNow);
    }

    [Fact]
    public void The_window_host_reads_the_machines_clock_and_a_given_clock_wins_everywhere()
    {
        using var window = new Host(new NullBackend(), new HostOptions { DataDirectory = Path.GetTempPath() });
        Assert.IsType<SystemDeviceClock>(window.DeviceClock);

        var given = new FrameTimeDeviceClock(new FrameTime(), START, TimeSpan.FromHours(-3));
        using var headless = new HeadlessHost(new HostOptions { DeviceClock = given });
        Assert.Same(given, headless.DeviceClock);
        // A refused install gives null here, which fails the assertion instead of reaching into
        // missing services.
        Assert.Same(given, headless.Scenes.Persistent.Install() ? headless.Scenes.Persistent.Services!.GetService(typeof(IDeviceClock)) : null);
    }
}
