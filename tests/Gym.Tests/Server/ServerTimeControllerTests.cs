/*
 * Tests the server clock, which takes a reference timestamp and moves it on by the advance of a
 * device clock. Most tests set the reference first, then advance a fake clock and compare whole
 * seconds, since elapsed time counts from the moment the reference is set. The rest cover the
 * capped save stamp and the second events, which come from ticks and not from the clock's reading.
 * The last test runs the clock and its ticker inside a headless host.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;

namespace Gym.Tests.Server;

public class ServerTimeControllerTests
{
    /// <summary>
    /// Device times are built from this date, so the seconds added to it are the expected
    /// timestamp.
    /// </summary>
    private static readonly DateTime EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly FakeDeviceClock _device = new() { UtcNow = EPOCH.AddSeconds(900_000) };
    private readonly MessageBusController _bus = new(new MessageBus());
    private readonly ServerTimeController _clock;

    public ServerTimeControllerTests() => _clock = new ServerTimeController(_bus, _device);

    [Fact]
    public void Before_login_the_server_time_is_the_device_time()
    {
        Assert.Equal(900_000, _clock.GetServerTimestamp());
        Assert.Equal(900_000, _clock.Time);
    }

    [Fact]
    public void After_a_reference_the_clock_runs_on_the_device_clocks_advance()
    {
        _clock.ServerReferenceTime = 1_000_000;
        _device.Advance(10.7);
        Assert.Equal(1_000_010, _clock.GetServerTimestamp());
        // The total advance is now -9.3 s, so the exact time is 999,990.7 and the fraction is
        // dropped from the sum.
        _device.Advance(-20);
        Assert.Equal(999_990, _clock.GetServerTimestamp());
    }

    /// <summary>
    /// The stamp adds the smaller of the two advances: 3600 s of frames against 5 s of wall time
    /// gives 1,000,005.
    /// </summary>
    [Theory]
    [InlineData(3600, 5, 1_000_005)]
    [InlineData(5, 3600, 1_000_005)]
    [InlineData(60, 60, 1_000_060)]
    public void A_headless_hosts_save_stamp_never_runs_ahead_of_its_wall_clock(double frameSeconds, double wallSeconds, int stamp)
    {
        // The wall clock starts far from the device clock to show that only its advance counts,
        // not its reading.
        var wall = new FakeDeviceClock { UtcNow = EPOCH.AddSeconds(5_000_000) };
        using var host = new HeadlessHost(new HostOptions { DeviceClock = _device, WallClock = wall });
        var clock = new ServerTimeController(_bus, _device, host) { ServerReferenceTime = 1_000_000 };

        _device.Advance(frameSeconds);
        wall.Advance(wallSeconds);

        Assert.Equal(stamp, clock.GetSaveTimestamp());
        Assert.Equal(1_000_000 + (int)frameSeconds, clock.GetServerTimestamp());
    }

    [Fact]
    public void Without_a_wall_clock_the_save_stamp_is_the_server_time()
    {
        _clock.ServerReferenceTime = 1_000_000;
        _device.Advance(3600);
        Assert.Equal(1_003_600, _clock.GetSaveTimestamp());
    }

    [Fact]
    public void The_server_date_of_a_timestamp_is_counted_from_1970_utc()
    {
        _clock.ServerReferenceTime = 86_400;
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), _clock.GetServerTime());
    }

    [Fact]
    public void A_long_frame_publishes_one_event_per_frame_until_the_backlog_is_used_up()
    {
        var times = new List<int>();
        _bus.Subscribe<ServerTimeController.SecondElapsedEvent>(e => times.Add(e.Time));
        // This one tick leaves a backlog of 3.5 s. Counting starts after it: three short frames
        // publish one event each, and the remaining half second plus the short frames stays below
        // a second.
        _clock.Tick(3.5f);
        var perFrame = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            int before = times.Count;
            _clock.Tick(0.016f);
            perFrame.Add(times.Count - before);
        }
        Assert.Equal([1, 1, 1, 0, 0, 0], perFrame);
        Assert.All(times, t => Assert.Equal(900_000, t));
    }

    [Fact]
    public void An_hour_of_headless_frames_moves_the_server_clock_by_an_hour_whatever_the_game_speed()
    {
        using var host = new HeadlessHost(new HostOptions { DeviceClockStartUtc = EPOCH.AddSeconds(900_000) });
        host.Scenes.Register("S", scene => scene.Install(new DelegateInstaller(services =>
        {
            services.AddSingleton<IMessageBusGlobalSubscriber>(_bus);
            services.BindSingle<ServerTimeController>();
            services.BindInterfacesAndSelf<ServerClockTicker>();
        })));
        var clock = host.Scenes.Load("S")!.Services!.GetRequiredService<ServerTimeController>();
        clock.ServerReferenceTime = 1_000_000;
        var seconds = new List<int>();
        _bus.Subscribe<ServerTimeController.SecondElapsedEvent>(e => seconds.Add(e.Time));
        host.Time.TimeScale = 0.5f;

        // At 0.25 s a frame this is 14,400 frames; one event per five frames gives the 2880 below.
        // The halved time scale affects neither number.
        host.RunFor(3600, 0.25f);

        Assert.Equal(1_003_600, clock.GetServerTimestamp());
        // Four frames make a second and the fifth publishes it: one event per 1.25 s of frames.
        Assert.Equal(2880, seconds.Count);
        Assert.InRange(seconds[^1], 1_003_598, 1_003_600);
    }
}
