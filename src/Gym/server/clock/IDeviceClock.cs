namespace Tarvolin.Server;

/// <summary>The device's clock: UTC now and the local time-zone offset. Replaced by a fake in tests.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time minus UTC, now.</summary>
    TimeSpan LocalOffset { get; }
}
