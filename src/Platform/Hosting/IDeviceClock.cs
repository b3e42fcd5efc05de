namespace Platform.Hosting;

/// <summary>
/// The device's calendar clock: UTC now and the local time-zone offset. The window host reads the
/// machine's clock (<see cref="SystemDeviceClock"/>); the headless host runs one on its own unscaled frame
/// time (<see cref="FrameTimeDeviceClock"/>), so an hour of stepped frames is an hour on this clock.
/// </summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time minus UTC, now.</summary>
    TimeSpan LocalOffset { get; }
}
