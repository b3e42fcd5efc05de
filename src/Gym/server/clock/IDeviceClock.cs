namespace Tarvolin.Server;

/// <summary>The device's clock: UTC now and the local time-zone offset. Replaced by a fake in tests.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time minus UTC, now.</summary>
    TimeSpan LocalOffset { get; }
}

/// <summary>The real device clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
