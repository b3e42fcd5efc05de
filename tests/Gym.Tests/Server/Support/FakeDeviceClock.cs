using Platform.Hosting;

namespace Gym.Tests.Server.Support;

/// <summary>A device clock the test moves by hand.</summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
