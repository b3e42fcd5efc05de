using System.Runtime.InteropServices;

namespace GymApp.Startup;

/// <summary>
/// Turns SIGTERM and Ctrl+C (SIGINT) into a quit request: the signal does not end the process at once, the frame
/// loop sees <see cref="Requested"/> and quits the way a closed window does, so the game saves on the way out.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            // A platform without that signal simply has nothing to turn into a quit.
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>True once a quit signal arrived (set on the signal's thread, read by the frame loop).</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // The loop ends the process itself once the game has saved.
        context.Cancel = true;
        if (_requested) return;
        _requested = true;
        Console.Error.WriteLine($"GymGame: {context.Signal} received, quitting");
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
