namespace Tarvolin.Server;

/// <summary>
/// The list of exchanges a debug page shows; the container holds the one instance. Nothing of the game fills it:
/// a debug page adds the entries it wants to show.
/// </summary>
public sealed class ServerCallDebugModel
{
    public List<ServerCallDebugEntry> calls { get; } = new();

    public void Clear() => calls.Clear();
}
