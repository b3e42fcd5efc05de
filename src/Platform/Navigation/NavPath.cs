using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The answer to one start-to-end path request: the points to walk (start, the graph's nodes, end) or the error
/// flag with an empty point list. Holders claim a result while they use it and release it afterwards. A seeker
/// answers every request of its own in the same object (a walker asks for paths all its life), so an answer holds
/// until that seeker's next request: copy the points to keep them longer.
/// </summary>
public sealed class NavPath
{
    private readonly HashSet<object> _claims = new(ReferenceEqualityComparer.Instance);

    internal NavPath(Vector3 start, Vector3 end, int graphMask) => Reset(start, end, graphMask);

    public Vector3 Start { get; private set; }

    public Vector3 End { get; private set; }

    /// <summary>The graphs the search was allowed to use (bit i = graph i).</summary>
    public int GraphMask { get; private set; }

    /// <summary>The points from start to end; empty when the search failed.</summary>
    public List<Vector3> VectorPath { get; } = new();

    /// <summary>The names of the graph nodes passed, in order (for logs and tests).</summary>
    public List<string> NodeNames { get; } = new();

    /// <summary>True when no way was found (or the request could not be searched).</summary>
    public bool Error { get; internal set; }

    /// <summary>Why the search failed; null on success.</summary>
    public string? ErrorLog { get; internal set; }

    /// <summary>True once the search has run.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the request was cancelled before it was searched.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>Counts the requests this object has carried, so a queue can tell a stale entry from the current one.</summary>
    internal int Request { get; private set; }

    public int ClaimCount => _claims.Count;

    /// <summary>Marks the result as in use by <paramref name="owner"/> (once per owner).</summary>
    public void Claim(object owner) => _claims.Add(owner);

    /// <summary>Ends <paramref name="owner"/>'s claim; false when it held none.</summary>
    public bool Release(object owner) => _claims.Remove(owner);

    /// <summary>Makes the object a fresh, unsearched request (the claims stay with their holders).</summary>
    internal void Reset(Vector3 start, Vector3 end, int graphMask)
    {
        Start = start;
        End = end;
        GraphMask = graphMask;
        VectorPath.Clear();
        NodeNames.Clear();
        Error = false;
        ErrorLog = null;
        IsDone = false;
        IsCancelled = false;
        Request++;
    }

    internal void Fail(string message)
    {
        Error = true;
        ErrorLog = message;
        VectorPath.Clear();
        NodeNames.Clear();
    }
}
