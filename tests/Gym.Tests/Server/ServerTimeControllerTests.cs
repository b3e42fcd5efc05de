using Gym.Tests.Server.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;

namespace Gym.Tests.Server;

public class ServerTimeControllerTests
{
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
        _device.Advance(-20);
        Assert.Equal(999_990, _clock.GetServerTimestamp());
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
}
