/*
 * Maps command paths to handlers; adding and looking up both strip leading slashes, so
 * "/User/Login" and "User/Login" reach the same entry, while letter case still counts.
 */
using Newtonsoft.Json.Linq;

namespace GameServer.Protocol;

/// <summary>The server's commands by path ("User/Login"); later features add theirs here.</summary>
public sealed class CommandRegistry
{
    private readonly Dictionary<string, Func<CommandContext, JObject>> _handlers = new(StringComparer.Ordinal);

    /// <summary>
    /// A second handler added for the same path silently replaces the first.
    /// </summary>
    public void Add(string path, Func<CommandContext, JObject> handler) => _handlers[Normalise(path)] = handler;

    public bool TryGet(string path, out Func<CommandContext, JObject> handler) => _handlers.TryGetValue(Normalise(path), out handler!);

    public IReadOnlyCollection<string> Paths => _handlers.Keys;

    private static string Normalise(string path) => path.TrimStart('/');
}
