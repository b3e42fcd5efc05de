using Platform.Hosting;
using Platform.Routines;

namespace Tarvolin.Services.Timing;

/// <summary>Delayed calls as host routines (resumed on later frames of the main loop).</summary>
public sealed class RoutineDelayedCalls : IDelayedCalls
{
    private readonly Host _host;

    public RoutineDelayedCalls(Host host) => _host = host;

    public IDisposable After(float seconds, Action action) => new Handle(_host.Routines.Delay(this, seconds, action));

    private sealed class Handle(Routine routine) : IDisposable
    {
        public void Dispose() => routine.Stop();
    }
}
