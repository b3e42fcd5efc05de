using Platform.Navigation;

namespace Tarvolin.People.Pathfinding;

/// <summary>
/// Rescans the walkable graphs when the gym's visuals change. The game's initialisation calls <see cref="Init"/>
/// (at start and after every evolution) and, once the visuals are loaded, <see cref="Manage"/>; the gym simulation
/// calls <see cref="Manage"/> again after every visual change. A scan rebuilds every graph from the gym's authored
/// graphs; walks under way keep their points, later requests see the new graphs.
/// </summary>
public sealed class PathFindingSystem
{
    /// <summary>The main gym's resources folder, whose graphs are scanned until another is chosen.</summary>
    public const string MAIN_RESOURCES_FOLDER = "Gym";

    private readonly Pathfinder _pathfinder;
    private readonly WalkGraphLibrary _library;
    private bool _subscribed;

    public PathFindingSystem(Pathfinder pathfinder, WalkGraphLibrary library)
    {
        _pathfinder = pathfinder;
        _library = library;
        _pathfinder.SetGraphSource(() => _library.Load(ResourcesFolder) ?? []);
    }

    /// <summary>Set when the graphs are known to be stale (nothing reads it).</summary>
    public bool pathfindingInvalidated;

    /// <summary>Scans seen since the last <see cref="Init"/>.</summary>
    public int gridVersion { get; private set; }

    /// <summary>The gym whose authored graphs a scan builds.</summary>
    public string ResourcesFolder { get; set; } = MAIN_RESOURCES_FOLDER;

    public void Init()
    {
        gridVersion = 0;
        // Subscribed once however many times the game initialises, so each scan counts once.
        if (!_subscribed) _pathfinder.ScanCompleted += OnRebuildEnds;
        _subscribed = true;
        ResetPathfinding();
    }

    public void ResetPathfinding() => _pathfinder.Scan();

    public void Manage()
    {
        Debug.Log("Rebuilding...");
        _pathfinder.Scan();
        pathfindingInvalidated = false;
    }

    public void InvalidatePathFinding() => pathfindingInvalidated = true;

    public void Dispose()
    {
        if (_subscribed) _pathfinder.ScanCompleted -= OnRebuildEnds;
        _subscribed = false;
    }

    private void OnRebuildEnds(Pathfinder script)
    {
        Debug.Log("Rebuild complete!");
        gridVersion++;
    }
}
