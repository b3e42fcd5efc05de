namespace GameServer.Protocol;

/// <summary>The server's clock in whole seconds since 1970 UTC; replaceable so tests can fix the time.</summary>
public sealed class ServerClock
{
    private readonly Func<DateTimeOffset> _now;

    public ServerClock(Func<DateTimeOffset>? now = null) => _now = now ?? (() => DateTimeOffset.UtcNow);

    public DateTimeOffset Now => _now();

    public int Timestamp => (int)_now().ToUnixTimeSeconds();
}
