namespace Platform.Hosting;

/// <summary>
/// A device clock that moves only with a host's unscaled frame time: it reads the start time
/// plus <see cref="FrameTime.UnscaledTime"/>. The time scale does not slow it, as it does not slow a real clock.
/// </summary>
public sealed class FrameTimeDeviceClock : IDeviceClock
{
    private readonly FrameTime _time;
    private readonly DateTime _startUtc;

    public FrameTimeDeviceClock(FrameTime time, DateTime startUtc, TimeSpan localOffset)
    {
        _time = time;
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset;
    }

    public DateTime UtcNow => _startUtc.AddSeconds(_time.UnscaledTime);

    public TimeSpan LocalOffset { get; }
}
