using Platform.Hosting;
using Platform.Injection;

namespace Tarvolin.Server;

/// <summary>
/// Ticks the server clock once per frame with the frame's unscaled delta time: the same time that moves the
/// device clock, so the second events keep pace with the timestamps they carry whatever the game speed.
/// </summary>
public sealed class ServerClockTicker : ITickable
{
    private readonly ServerTimeController _clock;
    private readonly FrameTime _time;

    public ServerClockTicker(ServerTimeController clock, FrameTime time)
    {
        _clock = clock;
        _time = time;
    }

    public void Tick() => _clock.Tick(_time.UnscaledDeltaTime);
}
