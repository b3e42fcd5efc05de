using System.Runtime;

namespace GymApp.Startup;

/// <summary>
/// Holds the garbage collector off while the game starts. Nearly everything the start allocates (about 32 MB headless:
/// the scenes, their services, the game data) lives on, so a collection during it only copies live objects: two or
/// three of them paused every thread for 60-120 ms of a one-second start. The hold is the runtime's no-collection
/// region with a budget; allocating past the budget ends it early with an ordinary collection, as without the hold.
/// <see cref="End"/> lets collections run again; it is safe to call when the region already ended, and twice.
/// </summary>
public sealed class StartCollectionHold : IDisposable
{
    /// <summary>What the start may allocate before the runtime ends the hold by itself.</summary>
    public const long START_ALLOCATION_BUDGET = 128L << 20;

    private bool _held;

    private StartCollectionHold(bool held) => _held = held;

    /// <summary>Whether the hold is still in force.</summary>
    public bool IsHeld => _held && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Starts the hold; where the runtime refuses (a region already in progress, a budget it cannot give), nothing is held.</summary>
    public static StartCollectionHold Begin(long budget = START_ALLOCATION_BUDGET)
    {
        try
        {
            return new StartCollectionHold(GC.TryStartNoGCRegion(budget));
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentOutOfRangeException)
        {
            return new StartCollectionHold(false);
        }
    }

    /// <summary>Lets collections run again.</summary>
    public void End()
    {
        if (!_held) return;
        _held = false;
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget was spent (or a collection was asked for) meanwhile: the runtime has ended the region itself.
        }
    }

    public void Dispose() => End();
}
