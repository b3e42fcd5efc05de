using Platform.Hosting;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>Real seconds since start read from the host's unscaled frame clock.</summary>
public sealed class FrameRealtimeSinceStartup : IRealtimeSinceStartup
{
    private readonly FrameTime _frameTime;

    public FrameRealtimeSinceStartup(FrameTime frameTime) => _frameTime = frameTime;

    public double Seconds => _frameTime.UnscaledTime;
}
